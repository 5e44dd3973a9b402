using TwelveConstellations = Vyr.TwelveConstellationsStat.TwelveConstellations;

namespace Vyr;

/// <summary>Makes the move of one constellation.</summary>
public sealed class KingAction : EnemyAction
{
    public TwelveConstellations id;

    protected override void Execute(EnemyStageActor actor)
    {
        if (actor is not King king || king.GetConstellationStat(id) is not { } stat)
            return;

        king.currentConstellationsId = id;
        if (stat.actionType == EnemyStageActor.ActionType.Shoot)
            king.SQ_ShootAction(stat.index);
        else
            king.SQ_SkillAction(stat.index);
    }
}

/// <summary>A constellation is not used up, and its skill is ready and in range.</summary>
public class CanKingSkill : FightingEnemyCondition
{
    public TwelveConstellations twelveConstellations;

    protected sealed override bool Test(EnemyStageActor actor) =>
        actor is King king && king.CheckConstellationStat(twelveConstellations)
        && king.GetConstellationStat(twelveConstellations) is { } stat && IsReady(king, stat);

    protected virtual bool IsReady(King king, TwelveConstellationsStat stat) =>
        king.HasMelee && !king.IsSkillCooldown(stat.index) && king.CanPerformSkill
        && king.IsInSkillRange(stat.index, king.DistanceToTarget);
}

/// <summary>A constellation is not used up, and its skill or weapon is ready and in range.</summary>
public sealed class CanKingAction : CanKingSkill
{
    protected override bool IsReady(King king, TwelveConstellationsStat stat) =>
        stat.actionType == EnemyStageActor.ActionType.Skill
            ? base.IsReady(king, stat)
            : king is { IsPlayerInModifiedSightRange: true, HasWeapon: true, CanShoot: true }
                && king.CanUseWeapon(stat.index) && king.IsPlayerInWeaponRangeWithIndex(stat.index);
}
