namespace Vyr;

public abstract partial class StageHero
{
    private const float FrozenDragFactor = 10;

    private static readonly Vector2 DashCameraSmoothness = new(0.05f);

    protected Vector2 moveDir;

    [Authored] private VelocitySampler velocityCalculator = null!;
    [Authored] private ObjectEmitter? trail;
    [Authored] private float speedToEmitTrail;

    private Collider? restrictArea;
    private float? speedMultiplier;
    private bool isMovable = true;
    private float speed;
    private int runningFreezes;
    private float dragBeforeFreeze;

    public override float Speed => speed;

    public override Vector2 Velocity => velocityCalculator.Velocity;

    /// <summary>The last direction that the hero was told to move in.</summary>
    public Vector2 MoveDir => moveDir;

    /// <summary>The box that the hero cannot leave, if any.</summary>
    public Rect? Confines => restrictArea.IfExists()?.Bounds;

    private bool IsMotionFrozen => runningFreezes > 0;

    /// <summary>Moves the hero by one physics step.</summary>
    public void MoveToDir(Vector2 dir)
    {
        if (!CanDoAction() || !isMovable)
            return;

        speed = stats.speed.Current;
        moveDir = dir;
        MoveWithVelocity();
        Messages.Send(MessageNames.MOVE_START, this);
        OnMoveToDir(dir);
    }

    public void StopMove()
    {
        trail?.Stop();
        OnStopMove();
    }

    public void ClearSpeed()
    {
        speed = 0;
        trail?.Stop();
    }

    public void SetSpeedMultiplier(float? v) => speedMultiplier = v;

    public void EnableMove(bool enable) => isMovable = enable;

    /// <summary>Turns the hero without moving it.</summary>
    public void FaceToDir(Vector2 dir) => OnMoveToDir(dir);

    public void SetRestrictArea(Collider? restrictArea) => this.restrictArea = restrictArea;

    /// <summary>Keeps the hero from acting for some seconds, as a heavy weapon does.</summary>
    public void FreezeMotion(float freezeMotionTime)
    {
        if (freezeMotionTime > 0)
            StartTimedState(StayFrozen(freezeMotionTime));
    }

    protected abstract void OnMoveToDir(Vector2 dir);

    protected abstract void OnStopMove();

    protected override void OnDash(Vector2 dir, float thatDashSpeed, float thatDashTime) =>
        stage.Camera?.Smoothness = DashCameraSmoothness;

    protected override void OnStopDash() => stage.Camera?.RestoreOriginalSmoothness();

    private void MoveWithVelocity()
    {
        var step = moveDir * (speed * Time.PhysicsDelta * (speedMultiplier ?? 1));
        var target = Location + step;
        if (restrictArea.Exists())
        {
            // A hero found outside is put back and still takes its step: soldiers who crowd it against the border push it a hair
            // out in every step, and a hero that stopped there stood still for as long as they pressed.
            var area = restrictArea.Bounds;
            if (!area.Contains(Location))
                Location = area.ClosestPoint(Location);

            // Stepping out and being put back on the next step would make the hero judder along the border.
            target = area.ClosestPoint(Location + step);
        }

        if (stage.RestrictToCameraBoudary && stage.Camera is { } camera)
            target.Y = Math.Max(target.Y, camera.GetHeroFloor());
        cachedRigidbody!.Position = target;

        if (speed > speedToEmitTrail)
            trail?.Play();
        else
            trail?.Stop();
    }

    private Steps StayFrozen(float seconds)
    {
        var body = cachedRigidbody!;
        if (runningFreezes++ == 0)
            (dragBeforeFreeze, body.Drag) = (body.Drag, body.Drag * FrozenDragFactor);

        try
        {
            yield return Wait.Seconds(seconds);
        }
        finally
        {
            if (--runningFreezes == 0)
                body.Drag = dragBeforeFreeze;
        }
    }
}
