namespace Vyr;

// An enemy's shots and skills.
public partial class EnemyStageActor
{
    /// <summary>The shot or skill in progress; null while the enemy is free.</summary>
    protected ActorAction? currentAction;

    protected bool isBlockAction;

    /// <summary>Seconds left of <see cref="actorCoolDown"/>.</summary>
    protected float actorCoolDownTime;

    protected Vector2 targetPos;
    protected Vector2 shootVectorDir;
    protected float shootDistance;

    public enum ActionType
    {
        Shoot = 1,
        Skill = 2,
    }

    [Flags]
    public enum ActionMask
    {
        None = 0,
        Movable = 1,
        Interruptable = 2,
    }

    /// <summary>While set, the enemy decides on no shot, skill, patrol or move.</summary>
    public bool IsBlockAction
    {
        get => isBlockAction;
        set => isBlockAction = value;
    }

    /// <summary>Starts a shoot action. Null when it is refused, or when the animation fires the shot.</summary>
    public Routine? SQ_ShootAction(int actionIndex)
    {
        if (IsDead || IsDashing || !Weapons.CanShootWeapon(actionIndex) || IsActorCoolDownTime)
            return null;

        Weapons.SwitchTo(actionIndex);
        UpdateTargetPos();
        var action = currentAction = shootActions[actionIndex];
        if (!action.Has(ActionMask.Movable))
            agent?.Stop();
        OnShootAction(actionIndex, targetPos);

        Routine? firing = null;
        if (!action.syncShotWithAnim)
        {
            firing = Weapons.ShootAllBullets(shootVectorDir.Degrees(), shootDistance, targetPos, OnShootDone);
            Weapons.Current?.ApplyRecoile();
        }

        StartActorCoolDown();
        return firing;
    }

    /// <summary>Starts a skill action. Null when it is refused, or when the animation starts the skill.</summary>
    public Routine? SQ_SkillAction(int actionIndex)
    {
        if (IsDead || IsDashing || IsActorCoolDownTime || !TryReadySkill(actionIndex, out var skill, out var dir))
            return null;

        var action = currentAction = skillActions[actionIndex];
        if (action.animName.Length > 0)
            PlayAnim(action.animName, MapDirHelper.FromVector2(dir).RoundTo(4));
        agent?.Stop();
        OnSkillAction(dir);

        var playing = action.syncShotWithAnim ? null : skill.Play(dir, () => OnSkillDone(actionIndex, CurrentSkill));
        StartActorCoolDown();
        return playing;
    }

    /// <summary>Plays a skill without making it the current action.</summary>
    public Routine? PlaySkill(int skillIndex)
    {
        if (!TryReadySkill(skillIndex, out var skill, out var dir))
            return null;

        agent?.Stop();
        var playing = skill.Play(dir);
        StartActorCoolDown();
        return playing;
    }

    public void UpdateTargetPos()
    {
        if (Target is { } target)
            AimFrom(Weapons.Current, target.Location);
    }

    public void SwitchToWeapon(int index) => Weapons.SwitchTo(index);

    public void SetSkillCoolDownTimeInMs(int index, float timeInMs) => skillInventory.SetCoolDownTime(index, timeInMs);

    public Routine Idle(float idleTimeInMs) => StartRoutine(IE_Idle(idleTimeInMs));

    public virtual void PlayAnim(string animName, MapDir? mapDir = null)
    {
    }

    public virtual void StopAnim()
    {
    }

    protected virtual void OnShootAction(int actionIndex, Vector2 location)
    {
    }

    protected virtual void OnShootDone() => currentAction = null;

    protected virtual void OnSkillAction(Vector2 dir)
    {
    }

    protected virtual void OnSkillDone(int actionIndex, ActorSkill? skill) => currentAction = null;

    protected void StartActorCoolDown() => actorCoolDownTime = actorCoolDown / 1000;

    protected void AimFrom(Weapon? weapon, Vector2 location)
    {
        targetPos = location;
        var toTarget = location - (weapon?.FireSpot.Position ?? Location);
        shootVectorDir = toTarget.Normalized();
        shootDistance = toTarget.Length();
    }

    /// <summary>Puts the first weapon anchors on the nodes of the same numbers in the sprite's current frame.</summary>
    protected void PlaceWeaponAnchors(SpriteNodes nodes, int count)
    {
        for (var i = 0; i < count; i++)
            (weaponAnchors[i].Position, weaponAnchors[i].Angle) = (nodes.GetPosition(i), nodes.GetAngle(i));
    }

    private bool TryReadySkill(int index, out ActorSkill skill, out Vector2 dir)
    {
        skillInventory.SwitchTo(index);
        skill = CurrentSkill!;
        dir = Target is { } target ? (target.Location - Location).Normalized() : default;
        return skill is { IsCoolDown: false } && Target is not null;
    }

    private Steps IE_Idle(float idleTimeInMs)
    {
        isBlockAction = true;
        try
        {
            yield return Wait.Seconds(idleTimeInMs / 1000);
        }
        finally
        {
            isBlockAction = false;
        }
    }

    /// <summary>A weapon or skill of an enemy, with the animation that goes with it.</summary>
    public abstract class ActorAction
    {
        public ActionMask mask;
        public string animName = "";
        public SceneObject prefab = null!;

        /// <summary>The animation starts the shot or skill, at an event of its clips.</summary>
        public bool syncShotWithAnim;

        public abstract ActionType GetActionType();

        public bool Has(ActionMask flag) => (mask & flag) != 0;
    }

    public sealed class ShootAction : ActorAction
    {
        public override ActionType GetActionType() => ActionType.Shoot;
    }

    public sealed class SkillAction : ActorAction
    {
        public override ActionType GetActionType() => ActionType.Skill;
    }
}
