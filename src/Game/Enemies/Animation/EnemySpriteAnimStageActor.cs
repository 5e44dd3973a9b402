/*
 * Connects an enemy's orders to its sprite controller. Moves and shots turn the sprite, and
 * actions start a named animation. For actions with syncShotWithAnim, the controller's LoopFire
 * and SkillBegin events then trigger each bullet or the skill itself. When firing or a skill is
 * done, the controller is told to stop, and currentAction is cleared only once the animation group
 * has been left.
 */
namespace Vyr;

/// <summary>An enemy whose walk, shots and skills are shown, and may be timed, by an <see cref="EnemySpriteAnimController"/>.</summary>
public class EnemySpriteAnimStageActor : EnemyStageActor
{
    /// <summary>
    /// Squared distance, so about 0.32 units; shorter moves don't turn the sprite.
    /// </summary>
    private const float MinSqrDistanceToTurn = 0.1f;

    protected EnemySpriteAnimController humanoidAnimatorController = null!;

    /// <summary>
    /// Kept from the start of a skill action until the clip's event plays the skill in this
    /// direction.
    /// </summary>
    public Vector2 CurrentSkillDir { get; private set; }

    public override void MoveTo(Vector2 position)
    {
        if (IsDashing)
            return;

        base.MoveTo(position);
        if (Vector2.DistanceSquared(Location, position) > MinSqrDistanceToTurn)
            TurnTowards(position);
    }

    /// <summary>
    /// Turns however short the way is. During a dash the order is dropped before the callback is
    /// handed on.
    /// </summary>
    public override void MoveTo(Vector2 position, Action<bool> callback)
    {
        if (IsDashing)
            return;

        TurnTowards(position);
        base.MoveTo(position, callback);
    }

    public override void PlayAnim(string animName, MapDir? mapDir = null) => humanoidAnimatorController.PlayAnim(animName, mapDir);

    public override void StopAnim()
    {
        // Start and end clips are left to play out. The walk may loop too, but it ignores
        // StopLoop.
        if (humanoidAnimatorController.CurrentState.IsLooping)
            humanoidAnimatorController.StopLoop();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        humanoidAnimatorController = this.Require<EnemySpriteAnimController>();
        humanoidAnimatorController.LoopFire += ControllerOnLoopFire;
        humanoidAnimatorController.SkillBegin += ControllerOnSkillStart;
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        humanoidAnimatorController.LoopFire -= ControllerOnLoopFire;
        humanoidAnimatorController.SkillBegin -= ControllerOnSkillStart;
    }

    protected override void AfterFrame()
    {
        base.AfterFrame();
        // Follows the weapon's angle each frame while a shooting clip plays; TurnTowards holds
        // back during that time, so walking doesn't pull the sprite away from the shot.
        if (humanoidAnimatorController.IsShooting && Weapons.Current is { syncAnimToShotDirection: true } weapon)
            humanoidAnimatorController.ChangeAnimDirection(MapDirHelper.FromLudraDegrees(weapon.CurrentShot.AdjustedAngle));
    }

    protected override void OnPause(bool pause)
    {
        base.OnPause(pause);
        humanoidAnimatorController.Pause(pause);
    }

    protected override bool OnDie()
    {
        base.OnDie();
        if (IsDashing)
            StopDash();
        EnableCollision(false);
        return true;
    }

    protected override void OnShootAction(int actionIndex, Vector2 location) =>
        PlayAnim(shootActions[actionIndex].animName, MapDirHelper.FromVector2(shootVectorDir));

    /// <summary>
    /// ClearAction runs at once if no group is playing, otherwise after the end clip, so the action
    /// stays current while its animation finishes.
    /// </summary>
    protected override void OnShootDone() => humanoidAnimatorController.StopShoot(ClearAction);

    protected override void OnSkillAction(Vector2 dir) => CurrentSkillDir = dir;

    protected override void OnSkillDone(int actionIndex, ActorSkill? skill)
    {
        // An action without an animation name has no group to wait for, so it is cleared directly.
        if (currentAction is { animName: "" })
            ClearAction();
        else
            humanoidAnimatorController.StopSkill(ClearAction);
    }

    private void ClearAction() => currentAction = null;

    private void TurnTowards(Vector2 position)
    {
        if (!humanoidAnimatorController.IsShooting)
            humanoidAnimatorController.ChangeAnimDirection(MapDirHelper.FromVector2((position - Location).Normalized()));
    }

    private void ControllerOnLoopFire(MapDir mapDir)
    {
        if (currentAction is not { syncShotWithAnim: true } || Weapons.Current is not { } weapon)
            return;

        UpdateTargetPos();
        // Aligned shots use the drawn direction, which at a stride of 4 out of 32 comes in steps
        // of 45 degrees; others use the exact aim.
        var angle = weapon.alignShootToAnimation
            ? MapDirHelper.ToLudraDegrees(humanoidAnimatorController.AnimationMapDir)
            : shootVectorDir.Degrees180();
        var hasMore = Weapons.ShootOneBullet(angle, shootDistance, targetPos);
        weapon.ApplyRecoile();
        // Each clip event fires one bullet, and the loop keeps raising events until the weapon
        // reports that none are left.
        if (!hasMore)
            OnShootDone();
    }

    private void ControllerOnSkillStart()
    {
        if (currentAction is not { syncShotWithAnim: true })
            return;

        // IndexOf gives -1 when the current action is not among the skill actions; that is passed
        // on as index 0.
        var index = Math.Max(0, Array.IndexOf<ActorAction>(skillActions, currentAction));
        CurrentSkill?.Play(CurrentSkillDir, () => OnSkillDone(index, CurrentSkill));
    }
}
