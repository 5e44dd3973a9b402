namespace Vyr;

/// <summary>A weighted random choice of an index. With take-away, a chosen index cannot be chosen again.</summary>
public sealed class ChanceRoll(bool takeAway = false)
{
    private readonly List<Possibility> list = [];
    private readonly bool takeAwayPossibilityAfterRoll = takeAway;

    /// <summary>The ranges of the last roll, kept so that rolling makes no garbage.</summary>
    private readonly List<Thing> things = [];

    public int Count => list.Count;

    /// <summary>A larger rarity is more likely.</summary>
    public void Add(float rarity) => list.Add(new Possibility(list.Count, rarity, finished: false));

    public void Clear() => list.Clear();

    /// <summary>The chosen index, or -1 when nothing is left. A draw on a boundary picks the earlier possibility.</summary>
    public int Roll()
    {
        things.Clear();
        var total = 0f;
        foreach (var possibility in list)
        {
            if (possibility.finished)
                continue;
            things.Add(new Thing(total, total + possibility.rarity, possibility));
            total += possibility.rarity;
        }

        var draw = Rng.Range(0f, total);
        foreach (var thing in things)
        {
            if (thing.IsInside(draw))
                return Take(thing.pos);
        }

        return -1;
    }

    private int Take(Possibility possibility)
    {
        if (takeAwayPossibilityAfterRoll)
            list[possibility.index] = possibility with { finished = true };
        return possibility.index;
    }

    private readonly record struct Possibility(int index, float rarity, bool finished);

    /// <summary>The stretch of a roll's range that picks one possibility, both ends included.</summary>
    private readonly record struct Thing(float from, float to, Possibility pos)
    {
        public bool IsInside(float number) => from <= number && number <= to;
    }
}
