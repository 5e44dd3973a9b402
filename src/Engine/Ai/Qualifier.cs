namespace Vyr.Engine.Ai;

/// <summary>One choice of a selector: what it is worth, when it is open, and what is done when it is taken.</summary>
public sealed class Qualifier
{
    public float score;
    public bool isDisabled;

    /// <summary>Conditions that must all hold, or the choice is worth nothing. They are tested in order.</summary>
    public List<ContextualScorer> when = [];

    /// <summary>Conditions of which none may hold.</summary>
    public List<ContextualScorer> unless = [];

    /// <summary>Scorers whose results are added to <see cref="score"/>.</summary>
    public List<ContextualScorer> scorers = [];

    /// <summary>The actions, run in order.</summary>
    public List<AiAction> then = [];

    public float Score(IAiContext context)
    {
        if (AnyIs(false, when, context) || AnyIs(true, unless, context))
            return 0;

        var sum = score;
        foreach (var scorer in scorers)
            sum += scorer.isDisabled ? 0 : scorer.Score(context);
        return sum;
    }

    private static bool AnyIs(bool result, List<ContextualScorer> conditions, IAiContext context)
    {
        foreach (var condition in conditions)
        {
            if (!condition.isDisabled && condition.Holds(context) == result)
                return true;
        }

        return false;
    }
}
