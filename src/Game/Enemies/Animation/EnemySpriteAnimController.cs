/*
 * Runs a small state machine over the enemy's clip sets and picks the clip for the direction it
 * faces. PlayAnim enters a group's first state, physics steps poll the current state for its
 * successor, and a finished group leads back to the walking state. Every change of state goes
 * through SetState, which also replays a saved trigger or reports that a group was left. Turning
 * is separate: SetDirection updates the clip index and flip, and the current state swaps its clip
 * without restarting the group. Clip events come back through AnimationReceiver and are raised as
 * LoopFire and SkillBegin.
 */
namespace Vyr;

/// <summary>Turns an enemy's sprite where it walks or shoots, and plays the clips of its shots and skills.</summary>
public partial class EnemySpriteAnimController : Component
{
    /// <summary>Half turns a second.</summary>
    private const float LERP_SPEED = 2.5f;

    /// <summary>Map directions to one drawn direction.</summary>
    public int animationStrideLength = 4;

    public AnimSet moveAnimSet = new();
    public AnimSetGroup[] shootAnimSets = [];
    public AnimSetGroup[] skillAnimSets = [];
    public bool smoothTurning;
    public AnimAttachmentUpdater? attachmentUpdater;

    protected SpritePlayer cachedAnimator = null!;

    private static readonly IState nullState = new NullState();

    /// <summary>
    /// Keyed by animName and filled once in WhenCreated. When two sets share a name the later one
    /// replaces the earlier, and skills are added after shots.
    /// </summary>
    private readonly Dictionary<string, StateGroup> stateGroups = [];
    private AnimationReceiver receiver = null!;
    private IState currentState = nullState;
    private IState moveState = nullState;
    /// <summary>
    /// Waits for the current group to be left. Only one is held, so a second StopShoot replaces a
    /// callback that is still waiting.
    /// </summary>
    private Action? groupChangeCallback;
    private MapDir currentMapDir = MapDir.Dir16;
    private MapDir targetMapDir = MapDir.Dir0;
    private MapDir animationMapDir = MapDir.Dir16;
    /// <summary>
    /// Index into a clip set, from the mirrored direction divided by the stride. With a stride of
    /// 4, Dir16 gives 4.
    /// </summary>
    private int clipIndex;
    private bool mirror;
    private bool isPaused;
    private float lerpTime;
    private float totalLerpTime;
    private Vector2 targetVectorDir = Vector2.UnitY;
    private Vector2 startLerpDir = Vector2.UnitY;

    /// <summary>Raised when a clip says that a shot is due.</summary>
    public event Action<MapDir>? LoopFire;

    /// <summary>Raised when a clip says that the skill is due.</summary>
    public event Action? SkillBegin;

    public enum StateTrigger
    {
        /// <summary>
        /// Must stay the zero value, since a new StateGroup's savedTrigger starts there and
        /// SetState reads it as nothing saved.
        /// </summary>
        NONE,
        STOP,
    }

    [Flags]
    public enum StateMask
    {
        Shoot = 1,
        Skill = 2,
        Dash = 4,
    }

    public bool IsShooting => (currentState.Mask & StateMask.Shoot) != 0;

    public bool IsInSkill => (currentState.Mask & StateMask.Skill) != 0;

    public MapDir AnimationMapDir => animationMapDir;

    public IState CurrentState => currentState;

    /// <summary>Plays a group from its start; an unknown name only turns the sprite.</summary>
    public void PlayAnim(string animName, MapDir? attackDir = null)
    {
        // Turns first, so that without smooth turning the group's first clip already starts in the
        // new direction.
        if (attackDir is { } dir)
            ChangeAnimDirection(dir);
        // A group that has only an end set has no first state, so it isn't played.
        if (!stateGroups.TryGetValue(animName, out var group) || (group.startState ?? group.loopState) is not { } first)
            return;

        SetState(first);
        attachmentUpdater?.Update();
    }

    /// <summary>
    /// Can be called every frame. Smooth turning compares with the target rather than the shown
    /// direction, so repeating a request doesn't restart a turn under way.
    /// </summary>
    public void ChangeAnimDirection(MapDir newTargetMapDir)
    {
        if (!smoothTurning)
        {
            targetMapDir = newTargetMapDir;
            if (newTargetMapDir != currentMapDir)
                SetDirection(newTargetMapDir);
        }
        else if (newTargetMapDir != targetMapDir)
        {
            BeginTurn(newTargetMapDir);
        }
    }

    /// <summary>Faces a direction at once.</summary>
    public virtual void SetDirection(MapDir value)
    {
        currentMapDir = value;
        animationMapDir = value.RoundTo(animationStrideLength);
        // Has to be set before Mirrored is called below, which reads it. Direction 24, when
        // mirrored, becomes 32 - 24 = 8 and picks clip 2 at a stride of 4.
        mirror = animationMapDir.GetMapSide() != MapSide.Left;
        cachedAnimator.Transform.SetFlipX(mirror);

        // Restarting the same clip for every small turn would keep a walk on its first frame.
        var index = (int)Mirrored(animationMapDir) / animationStrideLength;
        if (index != clipIndex)
            currentState.ChangeClip(clipIndex = index);
    }

    public void Trigger(StateTrigger trigger) => SetState(currentState.Trigger(trigger));

    /// <summary>
    /// Unlike Trigger, this affects only a LoopState; a clip that plays once neither reacts nor
    /// saves the stop for later.
    /// </summary>
    public void StopLoop() => SetState(currentState.StopLoop());

    /// <summary>Stops the playing group, and calls back when it has been left.</summary>
    public void StopShoot(Action? callback)
    {
        if (currentState.Parent is null)
        {
            callback?.Invoke();
            return;
        }

        // Stored before the trigger, because an interruptable loop can leave the group within that
        // very call.
        groupChangeCallback = callback;
        Trigger(StateTrigger.STOP);
    }

    /// <inheritdoc cref="StopShoot"/>
    public void StopSkill(Action? callback) => StopShoot(callback);

    public void Pause(bool pause)
    {
        isPaused = pause;
        cachedAnimator?.Speed = pause ? 0 : 1;
    }

    public void EnableReceiver(bool enable) => receiver.enableReceiving = enable;

    /// <summary>
    /// Clips are drawn for the left half, so a direction named by a clip is mirrored along with the
    /// sprite.
    /// </summary>
    public void OnLoopFire(MapDir dir) => LoopFire?.Invoke(Mirrored(dir));

    protected override void WhenCreated()
    {
        clipIndex = (int)MapDir.Dir16 / animationStrideLength;
        cachedAnimator = this.GetInChildren<SpritePlayer>() ?? throw new InvalidOperationException($"{this} has no sprite player.");
        receiver = cachedAnimator.Get<AnimationReceiver>() ?? cachedAnimator.SceneObject.Add<AnimationReceiver>();
        receiver.Init(this);

        // Must exist before the groups are built, because each chain ends in it.
        moveState = new State(this, moveAnimSet, null);
        foreach (var sets in shootAnimSets.Concat(skillAnimSets))
            stateGroups[sets.animName] = BuildGroup(sets);
    }

    protected override void WhenStarted()
    {
        // An animation may have been started before this point; only an untouched controller falls
        // into the walk.
        if (currentState == nullState)
            SetState(moveState);
    }

    protected override void EachPhysicsStep() => SetState(currentState.Update());

    protected override void EachFrame()
    {
        if (!smoothTurning || currentMapDir == targetMapDir)
            return;

        lerpTime += Time.Delta;
        // The finished turn is tested first, so a total time of 0 never reaches the division.
        var dir = totalLerpTime <= lerpTime
            ? targetMapDir
            : MapDirHelper.FromVector2(startLerpDir.Slerp(targetVectorDir, lerpTime / totalLerpTime).Normalized());
        if (dir != currentMapDir)
            SetDirection(dir);
    }

    protected override void AfterFrame() => attachmentUpdater?.Update();

    private MapDir Mirrored(MapDir dir) => mirror ? (MapDir)((32 - (int)dir) % 32) : dir;

    private void BeginTurn(MapDir target)
    {
        targetMapDir = target;
        targetVectorDir = MapDirHelper.ToVector2(target);
        startLerpDir = MapDirHelper.ToVector2(currentMapDir);
        var angle = Maths.AngleBetween(startLerpDir, targetVectorDir);
        // Opposite directions have no single shortest arc between them, so the start is nudged to
        // give the interpolation a side.
        if (Maths.Approximately(angle, 180))
            startLerpDir = startLerpDir.Bias();
        lerpTime = 0;
        // Time grows with the angle: 90 degrees take 90 / 180 / 2.5 = 0.2 seconds.
        totalLerpTime = angle / 180 / LERP_SPEED;
    }

    /// <summary>
    /// Builds from end to start, since each state needs its successor when constructed. Missing
    /// sets are skipped: with only a start set, that state leads straight to the walk. A loop set
    /// whose clip doesn't loop plays once instead of waiting for a stop.
    /// </summary>
    private StateGroup BuildGroup(AnimSetGroup sets)
    {
        var group = new StateGroup();
        var next = moveState;
        if (sets.endClipSet is { HasClips: true } end)
            next = group.endState = new AutoTranslateState(this, end, group, next);
        if (sets.loopClipSet is { HasClips: true } loop)
            next = group.loopState = loop.IsLoop ? new LoopState(this, loop, group, next) : new AutoTranslateState(this, loop, group, next);
        if (sets.startClipSet is { HasClips: true } start)
            group.startState = new AutoTranslateState(this, start, group, next);
        return group;
    }

    private void SetState(IState? state)
    {
        if (state is null)
            return;

        var previous = currentState;
        // Taken and cleared before the change, so a trigger is replayed at most once and doesn't
        // linger in a group that is left. A STOP during the start clip is saved here and reaches
        // the loop as soon as it is entered.
        var savedTrigger = previous.Parent?.savedTrigger ?? StateTrigger.NONE;
        previous.Parent?.savedTrigger = StateTrigger.NONE;
        previous.Exit(state);
        currentState = state;
        state.Enter(previous, clipIndex);

        if (previous.Parent != state.Parent)
        {
            var callback = groupChangeCallback;
            // Cleared before the call, so the callback can play or stop another group and register
            // its own without losing it.
            groupChangeCallback = null;
            callback?.Invoke();
        }
        else if (savedTrigger != StateTrigger.NONE)
        {
            Trigger(savedTrigger);
        }
    }

    /// <summary>Events that a clip raises while it is being started are dropped, since every turn starts it again.</summary>
    private void PlayClip(SpriteClip clip)
    {
        receiver.enableReceiving = false;
        cachedAnimator.Play(clip, isPaused ? 0 : 1);
        receiver.enableReceiving = true;
    }

    /// <summary>Hears the events of the clips, on the object that plays them.</summary>
    public sealed class AnimationReceiver : Component
    {
        public bool enableReceiving = true;

        private EnemySpriteAnimController parent = null!;

        public void Init(EnemySpriteAnimController controller) => parent = controller;

        public void AE_LoopFireBegin(int param)
        {
            if (enableReceiving)
                parent.OnLoopFire((MapDir)param);
        }

        public void AE_SkillBegin(int param)
        {
            if (enableReceiving)
                parent.SkillBegin?.Invoke();
        }
    }
}

/// <summary>The controller of an enemy whose sprite is never mirrored.</summary>
public sealed class NoneDirectionEnemySpriteAnimController : EnemySpriteAnimController
{
    public override void SetDirection(MapDir value)
    {
        base.SetDirection(value);
        // Undoes only the flip set by the base; the clip index and the directions given to
        // LoopFire are still worked out as if mirrored.
        cachedAnimator.Transform.SetFlipX(false);
    }
}
