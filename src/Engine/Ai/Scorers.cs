namespace Vyr.Engine.Ai;

/// <summary>Rates a situation.</summary>
public abstract class ContextualScorer
{
    public float score;
    public bool isDisabled;

    public abstract float Score(IAiContext context);

    /// <summary>Whether the scorer counts as true where a qualifier uses it as a condition.</summary>
    public virtual bool Holds(IAiContext context) => Score(context) > 0;
}

/// <summary>A scorer on one kind of context.</summary>
public abstract class ContextualScorer<TContext> : ContextualScorer
    where TContext : IAiContext
{
    public sealed override float Score(IAiContext context) => Score((TContext)context);

    public abstract float Score(TContext context);
}

/// <summary>A scorer that gives its whole score while its test holds, and nothing otherwise.</summary>
public abstract class Condition<TContext> : ContextualScorer<TContext>
    where TContext : IAiContext
{
    public sealed override float Score(TContext context) => Test(context) ? score : 0;

    public sealed override bool Holds(IAiContext context) => Test((TContext)context);

    protected abstract bool Test(TContext context);
}

/// <summary>Rates one option of an <see cref="AiActionWithOptions{TContext, TOption}"/>.</summary>
public abstract class OptionScorer<TContext, TOption>
    where TContext : IAiContext
{
    public abstract float Score(TContext context, TOption option);
}
