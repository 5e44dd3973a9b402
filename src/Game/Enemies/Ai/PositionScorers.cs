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

    /// <summary>Only solids block the way, so the ray sees only solids: bullets in the air can neither block it nor hide a wall.</summary>
    protected override float Score(EnemyStageActor actor, Vector2 position, StageActor target)
    {
        var toTarget = target.Location - position;
        var solids = Physics.Raycast(position, toTarget.Normalized(), LayerMask.All, hits, toTarget.Length(), triggers: false);
        return IsBlocked(actor, target, solids) ? 0 : score;
    }

    private bool IsBlocked(EnemyStageActor actor, StageActor target, int count)
    {
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Collider is { Transform: var owner } && !owner.IsWithin(actor.Transform) && !owner.IsWithin(target.Transform))
                return true;
        }

        return false;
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
