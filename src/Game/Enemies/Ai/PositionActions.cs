namespace Vyr;

/// <summary>Collects the walkable places on rings round the enemy, as far as it sees.</summary>
public sealed class ScanForPositions : AiAction<EnemyStageActorContext>
{
    private const float Diagonal = 0.707f;

    private static readonly Vector2[] dirs =
    [
        new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
        new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal),
    ];

    /// <summary>The distance from one ring to the next.</summary>
    public float samplingDensity = 1.5f;

    public override void Execute(EnemyStageActorContext context)
    {
        context.SampledPositions.Clear();
        var radius = samplingDensity;
        do
        {
            foreach (var dir in dirs)
            {
                var position = context.Actor.Location + dir * radius;
                if (PathGraph.IsWalkable(position))
                    context.SampledPositions.Add(position);
            }

            radius += samplingDensity;
        }
        while (samplingDensity > 0 && radius < context.Actor.ModifiedSightRange);
    }
}

/// <summary>Acts on the best of the sampled places; with none the enemy stays where it is.</summary>
public abstract class PositionAction : AiActionWithOptions<EnemyStageActorContext, Vector2>
{
    public sealed override void Execute(EnemyStageActorContext context)
    {
        if (context.SampledPositions.Count > 0)
            Move(context.Actor, GetBest(context, context.SampledPositions));
    }

    protected abstract void Move(EnemyStageActor actor, Vector2 best);
}

public sealed class MoveToBestPosition : PositionAction
{
    protected override void Move(EnemyStageActor actor, Vector2 best) => actor.MoveTo(best);
}

/// <summary>Moves sideways only.</summary>
public sealed class HorizontalMoveToPosition : PositionAction
{
    protected override void Move(EnemyStageActor actor, Vector2 best) => actor.MoveTo(actor.Location with { X = best.X });
}

/// <summary>Moves to any place on the screen.</summary>
public sealed class MoveToRandomPosition : PositionAction
{
    public static Vector2 GetRandomPositionInScreen()
    {
        var view = Camera.Main!.View;
        return new Vector2(RandomRange(view.Min.X, view.Max.X), RandomRange(view.Min.Y, view.Max.Y));
    }

    protected override void Move(EnemyStageActor actor, Vector2 best)
    {
        if (best != Vector2.Zero)
            actor.MoveTo(GetRandomPositionInScreen());
    }

    private static float RandomRange(float min, float max) => Rng.Range(min, max);
}
