namespace Vyr;

/// <summary>A weighted random choice of an index. With take-away, a chosen index cannot be chosen again.</summary>
public sealed class ChanceRoll(bool takeAway = false)
{
    private readonly List<Possibility> list = [];

    public int Count => list.Count;

    /// <summary>A larger rarity is more likely.</summary>
    public void Add(float rarity) => list.Add(new Possibility(list.Count, rarity, finished: false));

    public void Clear() => list.Clear();

    /// <summary>The chosen index, or -1 when nothing is left. A draw on a boundary picks the earlier possibility.</summary>
    public int Roll()
    {
        var draw = Rng.Range(0f, OpenWeight());
        var from = 0f;
        foreach (var possibility in list)
        {
            if (possibility.finished)
                continue;
            var to = from + possibility.rarity;
            if (from <= draw && draw <= to)
                return Take(possibility);
            from = to;
        }
        return -1;
    }

    private float OpenWeight()
    {
        var total = 0f;
        foreach (var possibility in list)
            total += possibility.finished ? 0 : possibility.rarity;
        return total;
    }

    private int Take(Possibility possibility)
    {
        if (takeAway)
            list[possibility.index] = possibility with { finished = true };
        return possibility.index;
    }

    private readonly record struct Possibility(int index, float rarity, bool finished);
}
