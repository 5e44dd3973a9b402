/*
 * Yes-or-no tests that an enemy's AI runs against its context, each computed afresh from the
 * actor, the stage or a random draw. They keep no state of their own, only the limits set in their
 * public fields. Testing CanMoveToPlayer also writes to the actor, so adding, removing or
 * reordering its tests changes more than the answer.
 */
namespace Vyr;

/// <summary>Never holds.</summary>
public sealed class CanMoveToDestination : Condition<EnemyStageActorContext>
{
    protected override bool Test(EnemyStageActorContext context) => false;
}

/// <summary>The enemy is free to walk and sees its target; the first time, it notes that it has found the player.</summary>
public sealed class CanMoveToPlayer : Condition<EnemyStageActorContext>
{
    protected override bool Test(EnemyStageActorContext context)
    {
        if (!context.Stage.IsStarted || !context.Actor.CanMoveToHero)
            return false;

        // Reached only when both checks pass, so the stage time is not passed on for an enemy that
        // can't move to the hero.
        context.Actor.MarkFoundPlayerTime(context.Stage.StageTime);
        return true;
    }
}

public sealed class IsEnemyShooting : Condition<EnemyStageActorContext>
{
    protected override bool Test(EnemyStageActorContext context) =>
        context is { Stage.IsStarted: true, Actor: { HasWeapon: true, IsShooting: true } };
}

/// <summary>The enemy has found the hero before, and the hero is now far away.</summary>
public sealed class IsPlayerEscaped : Condition<EnemyStageActorContext>
{
    public float escapedRange = 10;

    /// <summary>
    /// Without an existing hero this is false, not "escaped". A distance of exactly escapedRange
    /// does not count either.
    /// </summary>
    protected override bool Test(EnemyStageActorContext context) =>
        context.Stage.IsStarted && context.Stage.Hero.IfExists() is { } hero && context.Actor.IsFoundPlayer
        && Vector2.Distance(context.Actor.Location, hero.Location) > escapedRange;
}

public sealed class HasPlayerInSight : Condition<EnemyStageActorContext>
{
    protected override bool Test(EnemyStageActorContext context) => context.Actor.IsPlayerInModifiedSightRange;
}

public sealed class PlayerDistanceInRangeScorer : Condition<EnemyStageActorContext>
{
    public float minDistance;
    public float maxDistance = 1;

    /// <summary>
    /// Both limits are included, so the defaults accept distances from 0 to 1. A missing hero fails
    /// the test whatever the limits.
    /// </summary>
    protected override bool Test(EnemyStageActorContext context) =>
        context.Stage.Hero.IfExists() is { } hero && Vector2.Distance(hero.Location, context.Actor.Location) is var distance
        && distance >= minDistance && distance <= maxDistance;
}

public sealed class HealthInRangeScorer : Condition<EnemyStageActorContext>
{
    public float minHpRatio;
    public float maxHpRatio = 1;

    /// <summary>
    /// Both limits are included, so two conditions that share a limit, such as 0 to 0.5 and 0.5 to
    /// 1, both hold at exactly 0.5.
    /// </summary>
    protected override bool Test(EnemyStageActorContext context) =>
        context.Actor.stats.health.Ratio is var ratio && ratio >= minHpRatio && ratio <= maxHpRatio;
}

public sealed class AboveAngerValue : Condition<EnemyStageActorContext>
{
    public int targetAnger;

    protected override bool Test(EnemyStageActorContext context) => context.Actor.Anger >= targetAnger;
}

/// <summary>Always holds.</summary>
public sealed class ConstScorer : Condition<EnemyStageActorContext>
{
    protected override bool Test(EnemyStageActorContext context) => true;
}

public sealed class RandomScorer : Condition<EnemyStageActorContext>
{
    /// <summary>From 0 to 1.</summary>
    public float chanceToGiveScore;

    /// <summary>
    /// Draws a new number on each test, so two tests in the same decision can disagree.
    /// </summary>
    protected override bool Test(EnemyStageActorContext context) => Rng.Value < chanceToGiveScore;
}
