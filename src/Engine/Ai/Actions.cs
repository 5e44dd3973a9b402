namespace Vyr.Engine.Ai;

/// <summary>Something that a graph may decide to do.</summary>
public abstract class AiAction
{
    public abstract void Execute(IAiContext context);
}

/// <summary>An action on one kind of context.</summary>
public abstract class AiAction<TContext> : AiAction
    where TContext : IAiContext
{
    public sealed override void Execute(IAiContext context) => Execute((TContext)context);

    public abstract void Execute(TContext context);
}

/// <summary>An action that rates some options and acts on the best.</summary>
public abstract class AiActionWithOptions<TContext, TOption> : AiAction<TContext>
    where TContext : IAiContext
{
    public List<OptionScorer<TContext, TOption>> scorers = [];

    /// <summary>The first of the options whose scores sum highest; the default value when there is none.</summary>
    public TOption? GetBest(TContext context, List<TOption> options)
    {
        var (best, bestSum) = (default(TOption), float.NegativeInfinity);
        foreach (var option in options)
        {
            var sum = 0f;
            foreach (var scorer in scorers)
                sum += scorer.Score(context, option);
            if (sum > bestSum)
                (best, bestSum) = (option, sum);
        }

        return best;
    }
}
