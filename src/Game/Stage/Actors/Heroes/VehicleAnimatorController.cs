/*
 * Turns a wanted direction into a timed swing of the vehicle's sprites. MoveToDir notes start,
 * target and duration; EachFrame moves the vector along the arc and changes the picture when the
 * rounded direction changes. Attachments are updated after the frame, once the picture is settled.
 */
namespace Vyr;

/// <summary>Swings a vehicle's body round to one of eight directions, showing sixteen on the way.</summary>
public sealed class VehicleAnimatorController : Component
{
    /// <summary>Half turns per second.</summary>
    public const float LERP_SPEED = 2.5f;

    /// <summary>The faster turn with which a vehicle that has stopped settles.</summary>
    private const float SettlingSpeed = 5;

    private readonly AnimAttachmentUpdater followers = new();

    /// <summary>The side that the sprites are drawn for.</summary>
    [Authored] private MapSide mapSide = MapSide.Right;

    private Animator animator = null!;
    private Vector2 startLerpDir = Vector2.UnitY;
    private MapDir targetMapDir;
    /// <summary>
    /// Seconds since the turn began, measured against totalLerpTime.
    /// </summary>
    private float lerpTime;
    private float totalLerpTime;

    [Transient] public Vector2 TargetVectorDir { get; private set; } = Vector2.UnitY;

    [Transient] public Vector2 CurrentVectorDir { get; private set; } = Vector2.UnitY;

    [Transient] public MapDir CurrentMapDir { get; private set; }

    [Transient] public bool IsTurning { get; private set; }

    public bool IsDashing => animator.GetBool(AnimationNames.is_dashing);

    public void Init(AnimAttachmentUpdater.AnimAttachment[] otherAttachements) => followers.attachments = otherAttachements;

    public void MoveToDir(Vector2 newVectorDir, float lerpSpeed, bool forceOverwrite)
    {
        animator.SetBool(AnimationNames.is_moving, true);
        // Rounded to eight directions. Input that rounds to the present target changes nothing, so
        // a held direction does not restart the clock on every step.
        var mapDir = MapDirHelper.FromVector2(newVectorDir).RoundTo(4);
        if (IsDashing || (mapDir == targetMapDir && !forceOverwrite))
            return;

        (startLerpDir, targetMapDir, TargetVectorDir) = (CurrentVectorDir, mapDir, newVectorDir);
        // The time grows with the angle: at a speed of 2.5, 90 degrees take 90 / 180 / 2.5 = 0.2
        // seconds and a half turn takes 0.4.
        var angle = Maths.AngleBetween(newVectorDir, startLerpDir);
        // Opposite vectors have no single arc between them, so the start is nudged to give the
        // swing a side.
        if (Maths.Approximately(angle, 180))
            startLerpDir = startLerpDir.Bias();
        (lerpTime, totalLerpTime) = (0, angle / 180 / lerpSpeed);
    }

    public void StopMove()
    {
        // The target is unchanged, so the turn has to be forced to restart at the faster speed.
        // MoveToDir sets is_moving, which is why it is cleared afterwards.
        if (targetMapDir != CurrentMapDir)
            MoveToDir(TargetVectorDir, SettlingSpeed, forceOverwrite: true);
        animator.SetBool(AnimationNames.is_moving, false);
    }

    public void SetDirection(MapDir aMapDir)
    {
        // Directions on the other side are shown as the mirrored direction's sprite, flipped.
        var mirror = aMapDir.GetMapSide() != mapSide;
        Transform.SetFlipX(mirror);
        animator.SetInt(AnimationNames.direction, (int)(mirror ? aMapDir.GetMirrorDir() : aMapDir));
    }

    public void ChangeBodyDirection(MapDir aMapDir)
    {
        SetDirection(aMapDir);
        animator.SetTrigger(AnimationNames.change_direction);

        // The flip shows at once, so the picture has to as well.
        animator.Advance(0);
    }

    /// <summary>
    /// Changes the picture alone; CurrentMapDir and the turn's target stay as they were.
    /// </summary>
    public void DashTo(MapDir dir)
    {
        SetDirection(dir);
        animator.SetTrigger(AnimationNames.start_dash);
    }

    public void StopDash() => animator.SetTrigger(AnimationNames.stop_dash);

    public void Pause(bool pause) => animator.Speed = pause ? 0 : 1;

    public void Die()
    {
        animator.SetTrigger(AnimationNames.die);
        this.Require<SpriteRenderer>().SortingLayer = "BaseDec2";
    }

    protected override void WhenCreated() => followers.animNodes = animator = this.Require<Animator>();

    protected override void EachFrame()
    {
        IsTurning = targetMapDir != CurrentMapDir;
        if (!IsTurning)
            return;

        lerpTime += Time.Delta;
        // Also covers a turn of no length: with totalLerpTime at 0 the turn is over at once and
        // the division below is not reached.
        var isOver = lerpTime >= totalLerpTime;
        CurrentVectorDir = isOver ? TargetVectorDir : startLerpDir.Slerp(TargetVectorDir, lerpTime / totalLerpTime).Normalized();
        var shown = isOver ? targetMapDir : MapDirHelper.FromVector2(CurrentVectorDir).RoundTo(2);
        if (shown != CurrentMapDir)
            ChangeBodyDirection(CurrentMapDir = shown);
    }

    protected override void AfterFrame() => followers.Update();
}
