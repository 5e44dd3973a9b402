namespace Vyr;

// Where an enemy walks, and how fast.
public partial class EnemyStageActor
{
    private static readonly Wait FollowInterval = Wait.Seconds(2);

    private bool isSpeedUp;
    private Routine? speedUpCo;
    private float originalSpeed;

    public override float Speed => agent?.CurrentSpeed ?? 0;

    public virtual void MoveTo(Vector2 position) => agent?.SetDestination(position);

    /// <summary>Walks to a place and calls back when the path ends.</summary>
    public virtual void MoveTo(Vector2 position, Action<bool> callback) => agent?.SetDestination(position, callback);

    /// <summary>Walks to a place; the routine ends on arrival, or at once for an enemy that cannot walk.</summary>
    public Routine SQ_MoveTo(Vector2 position) => StartRoutine(IE_MoveTo(position));

    public void Patrol() => patrol?.Patrol();

    public void SetPatrolTargets(Transform?[] patrolTargets)
    {
        if (patrol is null)
            Log.Warning("Not Found PatrolBehaviour!");
        else
            patrol.targets = patrolTargets;
    }

    /// <summary>Walks towards a transform until it is in sight, staying awake on the way so that it does arrive.</summary>
    public void FollowTarget(Transform target) => KeepAwakeDuring(StartRoutine(IE_FollowTarget(target)));

    /// <summary>Sets another top speed for some seconds, not counting those spent paused.</summary>
    public void SpeedUp(float speed, float speedUpTime)
    {
        StopSpeedUp();
        if (agent is not null)
            speedUpCo = StartRoutine(IE_SpeedUp(agent, speed, speedUpTime));
    }

    public void StopSpeedUp()
    {
        if (isSpeedUp)
            StopRoutine(speedUpCo);
    }

    private Steps IE_MoveTo(Vector2 position)
    {
        var hasArrived = agent is null;
        MoveTo(position, _ => hasArrived = true);
        while (!hasArrived)
            yield return null;
    }

    private Steps IE_FollowTarget(Transform target)
    {
        while (target.Exists() && Vector2.Distance(Location, target.Position) >= ModifiedSightRange)
        {
            MoveTo(target.Position);
            yield return FollowInterval;
        }
    }

    private Steps IE_SpeedUp(NavroAgent mover, float speed, float secondsLeft)
    {
        mover.maxSpeed = speed;
        isSpeedUp = true;
        try
        {
            while (secondsLeft > 0)
            {
                yield return null;
                if (!IsPaused)
                    secondsLeft -= Time.Delta;
            }
        }
        finally
        {
            mover.maxSpeed = originalSpeed;
            isSpeedUp = false;
        }
    }
}
