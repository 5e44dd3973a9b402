/*
 * Keeps two copies of the hero's state: requests such as Move, ShootPrimary or EvadeTo change
 * newState, and ApplyStateChange writes it to the animator and copies it to oldState. Sprites are
 * drawn for one side, so SetDirection flips the object for the other and stores the mirrored
 * facing; the mirror flag is needed to read the true one back. Clip events return through
 * AnimationReceiver. ChangeDirection and the melee members go straight to the animator, past both
 * copies.
 */
namespace Vyr;

/// <summary>Collects what a walking hero wants to show, and hands it to the animator once in each physics step.</summary>
public sealed class HumanoidHeroAnimatorController : Component
{
    private readonly AnimAttachmentUpdater followers = new();

    /// <summary>The side that the sprites are drawn for.</summary>
    [Authored] private MapSide mapSide = MapSide.Right;
    [Authored] private AnimAttachmentUpdater.AnimAttachment[] attachments = [];

    private Animator cachedAnimator = null!;
    private Transform[]? attachmentTransforms;
    /// <summary>
    /// Whether the sprite is flipped now. An evade leaves it as the last mirrored facing set it.
    /// </summary>
    private bool mirror;
    private State oldState;
    private State newState;

    public event Action<MapDir>? Shoot;

    public event Action<int>? HitBegin;

    public event Action<int>? HitEnd;

    /// <summary>As last applied, like <see cref="IsDashing"/>.</summary>
    public bool IsEvading => oldState.isEvading;

    public bool IsDashing => oldState.isDashing;

    public MapDir Direction
    {
        get => Unmirrored((MapDir)cachedAnimator.GetInt(AnimationNames.direction));
        set
        {
            // An unchanged facing sets no trigger, whereas calling ChangeDirection directly does
            // so regardless.
            if (value != Direction)
                ChangeDirection(value);
        }
    }

    public bool IsInMelee
    {
        get => cachedAnimator.GetBool(AnimationNames.is_in_melee);
        set => cachedAnimator.SetBool(AnimationNames.is_in_melee, value);
    }

    public void Move(MapDir dir) => (newState.isMoving, newState.moveDirection) = (true, dir);

    public void StopMove() => newState.isMoving = false;

    public void ShootPrimary(MapDir shootDir) => (newState.isShootingPrimary, newState.shootDirection) = (true, shootDir);

    public void ShootSecondary(MapDir shootDir) => (newState.isShootingSecondary, newState.shootDirection) = (true, shootDir);

    /// <summary>
    /// The facing outlasts the shot: the move direction takes over the aim, until the next Move
    /// replaces it.
    /// </summary>
    public void ReleasePrimary() => (newState.isShootingPrimary, newState.moveDirection) = (false, newState.shootDirection);

    public void ReleaseSecondary() => (newState.isShootingSecondary, newState.moveDirection) = (false, newState.shootDirection);

    public void LookAt(MapDir shootDir) => newState.shootDirection = shootDir;

    public void EvadeTo(MapDir dir) => (newState.isEvading, newState.evadeDirection) = (true, EvadeDirection(dir));

    public void DashTo(MapDir dir) => (newState.isDashing, newState.dashDirection) = (true, dir.RoundTo(4));

    public void StopEvade() => newState.isEvading = false;

    public void StopDash() => newState.isDashing = false;

    /// <summary>
    /// Applies a change at once instead of waiting for the physics step, because HumanoidHero reads
    /// Direction right after it.
    /// </summary>
    public void AlignShootToMove()
    {
        if (newState.shootDirection == newState.moveDirection)
            return;

        newState.shootDirection = newState.moveDirection;
        ApplyStateChange();
    }

    public void ApplyStateChange()
    {
        // State is a record struct, so this compares by value: a new direction alone counts as a
        // change, and repeated equal requests set no trigger.
        if (newState == oldState)
            return;

        var isShooting = newState.isShootingPrimary || newState.isShootingSecondary;
        cachedAnimator.SetBool(AnimationNames.is_moving, newState.isMoving);
        cachedAnimator.SetBool(AnimationNames.is_shooting, isShooting);
        cachedAnimator.SetBool(AnimationNames.is_evading, newState.isEvading);
        cachedAnimator.SetBool(AnimationNames.is_dashing, newState.isDashing);

        // Shooting outranks evading, evading outranks dashing, and plain movement comes last. The
        // evade facing goes in as it is, without a new flip.
        if (isShooting)
            SetDirection(newState.shootDirection, mirrorIfNeeded: true);
        else if (newState.isEvading)
            SetDirection(newState.evadeDirection, mirrorIfNeeded: false);
        else
            SetDirection(newState.isDashing ? newState.dashDirection : newState.moveDirection, mirrorIfNeeded: true);

        cachedAnimator.SetTrigger(AnimationNames.change_state);
        oldState = newState;
    }

    public void ChangeDirection(MapDir aMapDir)
    {
        SetDirection(aMapDir, mirrorIfNeeded: true);
        cachedAnimator.SetTrigger(AnimationNames.change_direction);
    }

    /// <summary>
    /// The direction parameter is left alone, so the animator is triggered anew with the facing it
    /// already has.
    /// </summary>
    public void RestoreMoveAnimation()
    {
        IsInMelee = false;
        cachedAnimator.SetTrigger(AnimationNames.change_direction);
    }

    public void Pause(bool pause) => cachedAnimator.Speed = pause ? 0 : 1;

    /// <summary>
    /// Built on the first call and then shared: callers get the same array, so a write to it would
    /// reach them all.
    /// </summary>
    public Transform[] GetAttachmentTransforms() =>
        attachmentTransforms ??= Array.ConvertAll(attachments, attachment => attachment.transform);

    protected override void WhenCreated()
    {
        followers.animNodes = cachedAnimator = this.GetInChildren<Animator>()!;
        followers.attachments = attachments;
        cachedAnimator.SceneObject.Add<AnimationReceiver>().Init(this);
    }

    protected override void AfterFrame() => followers.Update();

    /// <summary>
    /// Takes unrounded facings: 9 gives Dir8, and 32, which FromVector2 can yield just clockwise of
    /// up, falls to Dir0 with the rest.
    /// </summary>
    private static MapDir EvadeDirection(MapDir dir) => (int)dir switch
    {
        >= 6 and <= 10 => MapDir.Dir8,
        >= 12 and <= 20 => MapDir.Dir16,
        >= 22 and <= 26 => MapDir.Dir22,
        _ => MapDir.Dir0,
    };

    private MapDir Unmirrored(MapDir shown) => mirror ? shown.GetMirrorDir() : shown;

    private void SetDirection(MapDir aMapDir, bool mirrorIfNeeded)
    {
        if (mirrorIfNeeded)
        {
            // With sprites drawn for the right, facing 8 lies left: the object is flipped and 32 -
            // 8 = 24 is stored. Up and down count as left, so they are flipped too, but keep their
            // numbers.
            mirror = aMapDir.GetMapSide() != mapSide;
            cachedAnimator.Transform.SetFlipX(mirror);
            aMapDir = Unmirrored(aMapDir);
        }

        cachedAnimator.SetInt(AnimationNames.direction, (int)aMapDir);
    }

    /// <summary>Hears the clips' events, which arrive on the animator's object, and passes them to the controller.</summary>
    public sealed class AnimationReceiver : Component
    {
        private HumanoidHeroAnimatorController parent = null!;

        public void Init(HumanoidHeroAnimatorController controller) => parent = controller;

        public void AE_AttackAnimationEnd() => parent.RestoreMoveAnimation();

        /// <summary>
        /// The clip names the facing it was drawn for; while the sprite is flipped, 24 is passed on
        /// as 8.
        /// </summary>
        public void AE_LoopFireBegin(int direction) => parent.Shoot?.Invoke(parent.Unmirrored((MapDir)direction));

        public void AE_HitBegin(int index) => parent.HitBegin?.Invoke(index);

        public void AE_HitEnd(int index) => parent.HitEnd?.Invoke(index);
    }

    private record struct State(
        bool isMoving, bool isShootingPrimary, bool isShootingSecondary, bool isEvading, bool isDashing,
        MapDir moveDirection, MapDir shootDirection, MapDir evadeDirection, MapDir dashDirection);
}
