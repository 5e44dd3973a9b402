namespace Vyr.Engine.Ai;

/// <summary>Takes one of its qualifiers and runs its actions. Being an action itself, it can be nested.</summary>
public abstract class Selector : AiAction
{
    /// <summary>Named, so that a template can change or remove the ones it inherits.</summary>
    public OrderedDictionary<string, Qualifier> qualifiers = [];

    public Qualifier defaultQualifier = new();

    public sealed override void Execute(IAiContext context)
    {
        foreach (var action in Select(context, qualifiers.Values, defaultQualifier).then)
            action.Execute(context);
    }

    public abstract Qualifier Select(IAiContext context, IReadOnlyList<Qualifier> qualifiers, Qualifier defaultQualifier);
}

/// <summary>Takes the first of the qualifiers that score highest, if that beats the default.</summary>
public sealed class ScoreSelector : Selector
{
    public override Qualifier Select(IAiContext context, IReadOnlyList<Qualifier> qualifiers, Qualifier defaultQualifier)
    {
        var (best, top) = (defaultQualifier, defaultQualifier.Score(context));
        for (var i = 0; i < qualifiers.Count; i++)
        {
            if (!qualifiers[i].isDisabled && qualifiers[i].Score(context) is var score && score > top)
                (best, top) = (qualifiers[i], score);
        }

        return best;
    }
}
