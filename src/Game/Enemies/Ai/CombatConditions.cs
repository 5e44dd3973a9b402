namespace Vyr;

/// <summary>A condition that only holds for a living enemy in a fight that has started.</summary>
public abstract class FightingEnemyCondition : Condition<EnemyStageActorContext>
{
    protected sealed override bool Test(EnemyStageActorContext context) =>
        context.Stage.IsStarted && !context.Actor.IsDead && Test(context.Actor);

    protected abstract bool Test(EnemyStageActor actor);
}

/// <summary>Some weapon is ready and in range. Fills the list that <see cref="AnyShootAction"/> draws from.</summary>
public sealed class CanAnyShoot : FightingEnemyCondition
{
    protected override bool Test(EnemyStageActor actor) =>
        actor is { IsPlayerInModifiedSightRange: true, CanShoot: true, HasWeapon: true } && actor.IsAtLeastOneWeaponCanBeUsed;
}

/// <summary>Some skill is ready and in range. Fills the list that <see cref="AnySkillAction"/> draws from.</summary>
public sealed class CanAnySkill : FightingEnemyCondition
{
    protected override bool Test(EnemyStageActor actor) =>
        actor is { IsPlayerInModifiedSightRange: true, CanPerformSkill: true, HasMelee: true } && actor.IsAtLeastOneSkillCanBeUsed;
}

/// <summary>A skill is ready and something on the given layers, such as the hero's fire, is near.</summary>
public sealed class CanDefense : FightingEnemyCondition
{
    public int skillActionIndex;
    public float detectorRange;
    public LayerMask layerMask;

    protected override bool Test(EnemyStageActor actor) =>
        actor.HasMelee && !actor.IsSkillCooldown(skillActionIndex) && actor.CanPerformSkill
        && Physics.OverlapCircle(actor.Location, detectorRange, layerMask) is not null;
}

/// <summary>The current skill is ready and in range.</summary>
public sealed class CanMeleePlayer : FightingEnemyCondition
{
    protected override bool Test(EnemyStageActor actor) =>
        actor is { HasMelee: true, IsMeleeCooldown: false, IsOccupied: false } && actor.IsInMeleeRange(actor.DistanceToTarget);
}

public sealed class CanPerformPatrolAction : FightingEnemyCondition
{
    protected override bool Test(EnemyStageActor actor) => actor.CanPatrol;
}

/// <summary>One skill is ready and in range.</summary>
public sealed class CanPerformSkillAction : FightingEnemyCondition
{
    public int skillActionIndex;

    protected override bool Test(EnemyStageActor actor) =>
        actor.HasMelee && actor.CanUseSkill(skillActionIndex) && actor.CanPerformSkill
        && actor.IsInSkillRange(skillActionIndex, actor.DistanceToTarget);
}

/// <summary>The current weapon is ready and in range.</summary>
public sealed class CanShootPlayer : FightingEnemyCondition
{
    protected override bool Test(EnemyStageActor actor) =>
        actor is
        {
            IsPlayerInModifiedSightRange: true, HasWeapon: true, IsWeaponCooldown: false, CanShoot: true, IsPlayerInWeaponRange: true,
        };
}

/// <summary>One weapon is ready and in range, whether or not the target is in sight.</summary>
public sealed class CanShootWeapon : FightingEnemyCondition
{
    public int weapoonIndex;

    protected override bool Test(EnemyStageActor actor) =>
        actor.CanUseWeapon(weapoonIndex) && actor.IsPlayerInWeaponRangeWithIndex(weapoonIndex) && actor.CanShoot;
}

/// <summary>One skill is ready and the target is beyond its range.</summary>
public sealed class CanTeleportToPlayer : FightingEnemyCondition
{
    public int skillActionIndex;

    protected override bool Test(EnemyStageActor actor) =>
        actor.HasMelee && !actor.IsSkillCooldown(skillActionIndex) && actor.CanPerformSkill
        && actor.Target is not null && !actor.IsInSkillRange(skillActionIndex, actor.DistanceToTarget);
}

/// <summary>The enemy is between actions and one weapon or skill is cooling down.</summary>
public sealed class IsCoolDown : FightingEnemyCondition
{
    public EnemyStageActor.ActionType actionType;
    public int actionIndex;

    protected override bool Test(EnemyStageActor actor) =>
        !actor.IsShooting && !actor.IsPlayingSkill && (actionType == EnemyStageActor.ActionType.Shoot
            ? actor.Weapons.GetWeapon(actionIndex) is { IsCoolDown: true }
            : actor.IsSkillCooldown(actionIndex));
}
