namespace Vyr;

public abstract partial class StageHero
{
    private const float FrozenDragFactor = 10;

    /// <summary>The share of its recoil drift that a hero held still takes back in a second.</summary>
    private const float RecoilSettleRate = 8;

    /// <summary>Units that the recoil may carry a hero held still: a burst eases it back a little, never off its place.</summary>
    private const float RecoilLeash = 0.3f;

    /// <summary>Units of recoil drift too small to take back.</summary>
    private const float SettledDrift = 0.0001f;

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

    /// <summary>The part of the body's velocity, in units a second, that the guns' recoil gave it.</summary>
    private Vector2 recoilVelocity;

    /// <summary>How far the recoil has carried the hero since the player last steered it.</summary>
    private Vector2 recoilDrift;

    /// <summary>Where the hero stood when the player last let go of it.</summary>
    private Vector2? standing;
    private bool steered;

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
        steered = true;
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

    /// <summary>Notes a push of the hero's own gun, which the body takes as it comes.</summary>
    public void TakeRecoil(Vector2 force, ForceMode mode)
    {
        if (cachedRigidbody is { Type: BodyType.Dynamic, Mass: > 0 } body)
            recoilVelocity += (mode == ForceMode.Impulse ? force : force * Time.PhysicsDelta) / body.Mass;
    }

    protected abstract void OnMoveToDir(Vector2 dir);

    protected abstract void OnStopMove();

    protected override void OnDash(Vector2 dir, float thatDashSpeed, float thatDashTime) =>
        stage.Camera?.Smoothness = DashCameraSmoothness;

    protected override void OnStopDash() => stage.Camera?.RestoreOriginalSmoothness();

    /// <summary>
    /// Each shot kicks the hero back, but a hero that the player holds still goes back no further than a leash from where it
    /// stood: with steady fire the kicks would add up and walk it off its place. Steering takes the drift as it is.
    /// </summary>
    private void SettleRecoil()
    {
        var body = cachedRigidbody!;
        recoilVelocity *= MathF.Max(0, 1 - Time.PhysicsDelta * body.Drag); // as the physics slows the body
        // Held on its leash, the hero can owe no more to its guns than the leash.
        recoilDrift += recoilVelocity * Time.PhysicsDelta;
        if (recoilDrift.LengthSquared() > RecoilLeash * RecoilLeash)
            recoilDrift = recoilDrift.Normalized() * RecoilLeash;
        if (steered || IsDashing)
        {
            (recoilDrift, standing, steered) = (Vector2.Zero, null, false);
            return;
        }

        // Kicked from rest: the place to come back to is where the hero stands before the drift begins.
        if (standing is null || recoilDrift.LengthSquared() < SettledDrift * SettledDrift)
        {
            standing = Location;
            return;
        }

        var off = Location - standing.Value;
        var back = recoilDrift * MathF.Min(1, RecoilSettleRate * Time.PhysicsDelta);
        if (Vector2.Dot(back, off) <= 0)
        {
            // Something else has carried the hero the other way; that drift is not the guns' to take back.
            recoilDrift = Vector2.Zero;
            return;
        }

        // Never nearer than the leash: the drift is reckoned, and a wall or a blast may have carried the hero otherwise.
        var slack = off.Length() - RecoilLeash;
        if (slack <= 0)
            return;
        if (back.Length() > slack)
            back = back.Normalized() * slack;
        body.Position -= back;
        recoilDrift -= back;
    }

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
