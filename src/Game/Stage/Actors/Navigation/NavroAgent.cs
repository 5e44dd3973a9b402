namespace Vyr;

/// <summary>Walks its object to a destination: it asks for a path now and then, and steers at a point along it.</summary>
public class NavroAgent : Component
{
    /// <summary>Below this share of its speed, an arriving agent no longer turns.</summary>
    private const float TurningStopsAt = 0.3f;

    /// <summary>The share of its speed that an agent keeps while it faces away from where it goes.</summary>
    private const float SpeedFacingAway = 0.25f;

    /// <summary>Seconds between path requests.</summary>
    public float repathRate = 0.5f;

    /// <summary>How far ahead on the path the agent steers.</summary>
    public float pickNextWaypointDist = 2;
    public float endReachedDistance = 0.2f;
    public CloseToDestinationMode whenCloseToDestination;
    public bool slowWhenNotFacingTarget = true;
    public float maxSpeed = 3.5f;
    public float slowingDistance = 1;

    /// <summary>Units per second squared; a negative value is a multiple of the top speed.</summary>
    public float accelerationRate = 2;

    /// <summary>Degrees per second of the heading, which is never shown by the transform.</summary>
    public float rotateSpeed = 350;
    [Transient] public Vector2 destination = new(float.PositiveInfinity);
    public bool isStopped;

    private readonly PathCursor interpolator = new();

    private Action<bool>? onTargetReached;
    private float lastRepath = float.NegativeInfinity;
    private bool waitingForPathCalculation;
    private float lastDeltaTime;
    private Vector2 lastDeltaPosition;
    private Vector2 prevPosition1;
    private Vector2 prevPosition2;
    private Vector2 velocity2D;
    private float? heading;

    /// <summary>What an agent does once it counts as arrived.</summary>
    public enum CloseToDestinationMode
    {
        Stop,
        ContinueToExactDestination,
    }

    [Transient] public PathSeeker? Seeker { get; private set; }

    [Transient] public bool reachedEndOfPath { get; private set; }

    public Vector2 position => Transform.Position;

    public float rotation => heading ?? 0;

    public Vector2 velocity => lastDeltaTime > 1e-6f ? (prevPosition1 - prevPosition2) / lastDeltaTime : default;

    public Vector2 desiredVelocity => lastDeltaTime > 1e-5f ? lastDeltaPosition / lastDeltaTime : default;

    public float CurrentSpeed => velocity.Length();

    public float remainingDistance =>
        interpolator.HasPath ? interpolator.Remaining + Vector2.Distance(position, steeringTarget) : float.PositiveInfinity;

    public Vector2 steeringTarget => interpolator.HasPath ? interpolator.Position : position;

    protected virtual bool shouldRecalculatePath =>
        Time.Now - lastRepath >= repathRate && !waitingForPathCalculation && HasDestination;

    private bool HasDestination => !float.IsPositiveInfinity(destination.X);

    /// <summary>The callback is told true on arrival, and may be told twice.</summary>
    public void SetDestination(Vector2 goal, Action<bool>? callback = null) =>
        (destination, onTargetReached, isStopped) = (goal, callback, false);

    public void Stop() => isStopped = true;

    public void Teleport(Vector2 newPosition, bool clearPath = true)
    {
        reachedEndOfPath = false;
        Transform.Position = prevPosition1 = prevPosition2 = newPosition;
        if (!clearPath)
            return;

        interpolator.Clear();
        CancelCurrentPathRequest();
        SearchPath();
    }

    public void SearchPath()
    {
        if (!HasDestination)
            return;

        (lastRepath, waitingForPathCalculation) = (Time.Now, true);
        Seeker?.Request(position, destination);
    }

    protected override void WhenCreated() => Seeker = this.Get<PathSeeker>();

    protected override void WhenEnabled()
    {
        Seeker?.Completed += OnPathComplete;
        Teleport(position, clearPath: false);
        lastRepath = float.NegativeInfinity;
        if (shouldRecalculatePath)
            SearchPath();
    }

    protected override void WhenDisabled()
    {
        CancelCurrentPathRequest();
        Seeker?.Completed -= OnPathComplete;
        (velocity2D, lastDeltaTime) = (default, 0);
        interpolator.Clear();
    }

    protected override void EachFrame()
    {
        if (shouldRecalculatePath)
            SearchPath();

        MovementUpdate(Time.Delta);
        (prevPosition2, prevPosition1) = (prevPosition1, position);
    }

    protected void CancelCurrentPathRequest()
    {
        waitingForPathCalculation = false;
        Seeker?.Cancel();
    }

    /// <summary>The next heading. An agent that has none yet faces its first movement at once.</summary>
    protected virtual float? CalculateNextRotation(float slowdown)
    {
        if (velocity2D == Vector2.Zero)
            return heading;

        var wanted = Maths.AngleOf(velocity2D);
        var turn = rotateSpeed * Math.Max(0, (slowdown - TurningStopsAt) / (1 - TurningStopsAt)) * lastDeltaTime;
        return Maths.MoveTowardsAngle(heading ?? wanted, wanted, turn);
    }

    private void OnPathComplete(FoundPath path)
    {
        waitingForPathCalculation = false;
        if (path.Failed)
            return;

        interpolator.Follow(path.Points);
        interpolator.MoveToLocallyClosest((position + path.RequestedFrom) / 2);
        interpolator.MoveToLocallyClosest(position);
        interpolator.MoveToCircleExit(position, pickNextWaypointDist);
        reachedEndOfPath = remainingDistance <= endReachedDistance;
        if (reachedEndOfPath && onTargetReached is { } callback)
        {
            // Forgotten first, so that a callback which sets the next destination keeps its own successor.
            onTargetReached = null;
            callback(true);
        }
    }

    private void MovementUpdate(float deltaTime)
    {
        lastDeltaTime = deltaTime;
        Move();
    }

    private void Move()
    {
        interpolator.MoveToCircleExit(position, pickNextWaypointDist);
        var toTarget = steeringTarget - position;
        var distanceToEnd = toTarget.Length() + interpolator.Remaining;
        NoteArrival(interpolator.HasPath && distanceToEnd <= endReachedDistance);

        var isSteering = interpolator.HasPath && !isStopped;
        var slowdown = isSteering && distanceToEnd < slowingDistance ? MathF.Sqrt(distanceToEnd / slowingDistance) : 1;
        var brakes = !isSteering || (reachedEndOfPath && whenCloseToDestination == CloseToDestinationMode.Stop);
        var acceleration = accelerationRate < 0 ? -accelerationRate * maxSpeed : accelerationRate;
        var wanted = brakes ? Vector2.Zero : toTarget.Normalized() * maxSpeed;
        velocity2D = Maths.MoveTowards(velocity2D, wanted, acceleration * lastDeltaTime);
        velocity2D = velocity2D.ClampedToLength(Math.Max(0, maxSpeed) * slowdown * FacingFactor());

        lastDeltaPosition = (velocity2D * lastDeltaTime).ClampedToLength(distanceToEnd);
        FinalizeMovement(Transform.Position + lastDeltaPosition, CalculateNextRotation(slowdown));
    }

    private void FinalizeMovement(Vector2 nextPosition, float? nextRotation)
    {
        FinalizeRotation(nextRotation);
        Transform.Position = nextPosition;
    }

    private void FinalizeRotation(float? nextRotation) => heading = nextRotation;

    private void NoteArrival(bool arrived)
    {
        var isNews = arrived && !reachedEndOfPath;
        reachedEndOfPath = arrived;
        if (isNews)
            onTargetReached?.Invoke(true);
    }

    private float FacingFactor()
    {
        if (!slowWhenNotFacingTarget || heading is not { } facing)
            return 1;

        var alignment = Vector2.Dot(Maths.Direction(facing), velocity2D.Normalized());
        return Math.Clamp(alignment + SpeedFacingAway, SpeedFacingAway, 1);
    }
}
