/*
 * Picks one qualifier in two passes. FindCandidates scores the list and leaves the indexes of the
 * best in a shared list, then Select returns the default, the single best or a weighted draw among
 * the tied ones. Both passes reuse the same fields, so one instance can serve only one selection
 * at a time.
 */
namespace Vyr;

/// <summary>Takes the highest-scoring qualifier, and settles a tie by weight.</summary>
public sealed class RandomSelector : Selector
{
    /// <summary>One for each qualifier, in their order; a missing one counts as 1.</summary>
    public int[] weights = [];

    private readonly List<int> candidates = [];
    private readonly ChanceRoll dice = new();

    public override Qualifier Select(IAiContext context, IReadOnlyList<Qualifier> qualifiers, Qualifier defaultQualifier)
    {
        var top = FindCandidates(context, qualifiers);
        // The default also wins an equal score, so a qualifier has to beat it outright.
        if (top == 0 || defaultQualifier.Score(context) >= top)
            return defaultQualifier;
        if (candidates is [var only])
            return qualifiers[only];

        dice.Clear();
        foreach (var candidate in candidates)
            dice.Add(candidate < weights.Length ? weights[candidate] : 1);
        return qualifiers[candidates[dice.Roll()]];
    }

    private float FindCandidates(IAiContext context, IReadOnlyList<Qualifier> qualifiers)
    {
        // Starting at 0 keeps negative scores out. Scores of 2, 5, 5 leave indexes 1 and 2,
        // because the first 5 clears the list and the second joins it.
        var top = 0f;
        candidates.Clear();
        for (var i = 0; i < qualifiers.Count; i++)
        {
            var score = qualifiers[i].isDisabled ? 0 : qualifiers[i].Score(context);
            if (score > top)
            {
                top = score;
                candidates.Clear();
            }

            if (score == top)
                candidates.Add(i);
        }

        return top;
    }
}
