namespace Vyr;

/// <summary>Rates an option of an enemy's action, giving at most about <see cref="score"/>.</summary>
public abstract class CustomScorer<T> : OptionScorer<EnemyStageActorContext, T>
{
    public float score;
}

/// <summary>Rates a place by where the target stands; without a target every place is worth nothing.</summary>
public abstract class TargetPositionScorer : CustomScorer<Vector2>
{
    public sealed override float Score(EnemyStageActorContext context, Vector2 position) =>
        context.Actor.Target is { } target ? Score(context.Actor, position, target) : 0;

    protected abstract float Score(EnemyStageActor actor, Vector2 position, StageActor target);

    protected float ScoreRange(float desiredRange, Vector2 position, StageActor target) =>
        MathF.Max(0, score - MathF.Abs(desiredRange - Vector2.Distance(position, target.Location)));
}

/// <summary>Prefers places at the enemy's desired range.</summary>
public sealed class ProximityToPlayer : TargetPositionScorer
{
    protected override float Score(EnemyStageActor actor, Vector2 position, StageActor target) =>
        ScoreRange(actor.desiredMoveRange, position, target);
}

/// <summary>Prefers places at the enemy's desired range that are level with the target.</summary>
public sealed class ProximityToPlayerSide : TargetPositionScorer
{
    protected override float Score(EnemyStageActor actor, Vector2 position, StageActor target) =>
        ScoreRange(actor.desiredMoveRange, position, target) * (90 - Maths.AngleOf(Vector2.Abs(target.Location - position))) / 90;
}

/// <summary>Prefers places at another range while the weapon cools down.</summary>
public sealed class PositionToCoolDown : TargetPositionScorer
{
    public float desiredRange = 14;

    protected override float Score(EnemyStageActor actor, Vector2 position, StageActor target) =>
        actor.IsWeaponCooldown ? ScoreRange(desiredRange, position, target) : 0;
}

/// <summary>Prefers places with nothing solid between them and the target.</summary>
public sealed class LineOfSightToPlayer : TargetPositionScorer
{
    private readonly RayHit[] hits = new RayHit[16];

    /// <summary>
    /// Looks along the way for the nearest hits, bullets among them, and is blocked by a solid among those. Most ways have no
    /// solid at all, which a ray that sees only solids tells cheaply, without casting at every bullet in the air.
    /// </summary>
    protected override float Score(EnemyStageActor actor, Vector2 position, StageActor target)
    {
        var (toTarget, mask) = (target.Location - position, LayerMask.All);
        var solids = Physics.Raycast(position, toTarget.Normalized(), mask, hits, toTarget.Length(), triggers: false);
        if (FirstBlocking(actor, target, solids) is not { } nearest)
            return score;

        var count = Physics.Raycast(position, toTarget.Normalized(), mask, hits, nearest);
        return FirstBlocking(actor, target, count) is null ? score : 0;
    }

    private float? FirstBlocking(EnemyStageActor actor, StageActor target, int count)
    {
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Collider is { IsTrigger: false, Transform: var owner }
                && !owner.IsWithin(actor.Transform) && !owner.IsWithin(target.Transform))
            {
                return hit.Distance;
            }
        }

        return null;
    }
}

/// <summary>Slightly prefers places that are near the enemy.</summary>
public sealed class PositionProximityToSelf : CustomScorer<Vector2>
{
    public float factor = 0.01f;

    public override float Score(EnemyStageActorContext context, Vector2 position) =>
        MathF.Max(0, (score - Vector2.Distance(position, context.Actor.Location)) * factor);
}

/// <summary>Rates every place the same.</summary>
public sealed class ProximityToDestination : CustomScorer<Vector2>
{
    public override float Score(EnemyStageActorContext context, Vector2 position) => score;
}
