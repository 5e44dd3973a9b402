namespace Vyr.Engine;

/// <summary>Keeps the enabled renderers, and turns those in view into sorted quads.</summary>
internal static class WorldPass
{
    private static readonly List<Renderer> Enabled = [];
    private static readonly RadixSort Sorter = new();
    // The outer ranks of the visible renderers, beside their slots. Most outer ranks differ, and sort fastest alone.
    private static ulong[] outers = [];
    private static int[] visible = [];

    // By slot: the inner rank, which orders the members of a sorting group, who share its outer rank, and whether it has a shadow.
    private static ulong[] inners = [];
    private static bool[] shadowed = [];

    // By slot: the quad of a plain sprite, made while the walk over the renderers has it at hand, so that drawing in sorted
    // order need not visit the renderer and its transform again. The others draw themselves then.
    private static SpriteQuad[] made = [];
    private static bool[] isMade = [];
    private static int serial;

    public static int NextSerial() => ++serial;

    public static void Add(Renderer renderer)
    {
        renderer.Slot = Enabled.Count;
        renderer.Serial = NextSerial();
        Enabled.Add(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        if ((uint)renderer.Slot >= Enabled.Count || Enabled[renderer.Slot] != renderer)
            return;

        var last = Enabled[^1];
        last.Slot = renderer.Slot;
        Enabled[renderer.Slot] = last;
        Enabled.RemoveAt(Enabled.Count - 1);
        renderer.Slot = -1;

        // The slot that fell out of use lets go of the texture of the last quad made there.
        if (Enabled.Count < made.Length)
            made[Enabled.Count] = default;
    }

    public static void Draw(QuadList quads, in Rect view)
    {
        var count = Collect(view);
        Sort(count);

        var shadowRank = SortKey.Rank(SortingLayers.IndexOf(SortingLayers.Shadow), int.MinValue, float.MaxValue, 0);
        var next = 0;
        while (next < count && outers[next] < shadowRank)
            DrawOne(next++, count, quads);
        for (var i = 0; i < count; i++)
        {
            if (shadowed[visible[i]])
                Enabled[visible[i]].DrawShadow(quads);
        }

        while (next < count)
            DrawOne(next++, count, quads);
    }

    public static void Reset()
    {
        Enabled.Clear();
        Array.Clear(made);
        serial = 0;
    }

    private static int Collect(in Rect view)
    {
        if (visible.Length < Enabled.Count)
        {
            var room = Enabled.Count * 2;
            (outers, visible, inners, shadowed) = (new ulong[room], new int[room], new ulong[room], new bool[room]);
            (made, isMade) = (new SpriteQuad[room], new bool[room]);
        }

        var count = 0;
        for (var i = 0; i < Enabled.Count; i++)
        {
            FetchAhead(Enabled, i);
            if (!Enabled[i].Reaches(view))
                continue;

            (outers[count], inners[i]) = Enabled[i].GetSortKey();
            shadowed[i] = Enabled[i].HasShadow;
            isMade[i] = Enabled[i] is SpriteRenderer sprite && sprite.TryMakeQuad(out made[i]);
            visible[count++] = i;
        }

        return count;
    }

    /// <summary>Hints at the renderer that a walk will reach in a few steps, and at the transform of one nearer.</summary>
    private static void FetchAhead(List<Renderer> renderers, int at)
    {
        if (at + CacheHint.Distance < renderers.Count)
            CacheHint.Fetch(renderers[at + CacheHint.Distance]);
        if (at + CacheHint.Distance / 2 < renderers.Count)
            CacheHint.Fetch(renderers[at + CacheHint.Distance / 2].Transform);
    }

    private static void DrawOne(int at, int count, QuadList quads)
    {
        if (at + CacheHint.Distance < count)
            FetchToDraw(visible[at + CacheHint.Distance]);

        var slot = visible[at];
        if (isMade[slot])
            made[slot].AddTo(quads);
        else
            Enabled[slot].Draw(quads);
    }

    private static void FetchToDraw(int slot)
    {
        if (isMade[slot])
            CacheHint.Fetch(ref made[slot]);
        else
            CacheHint.Fetch(Enabled[slot]);
    }

    /// <summary>By outer rank, then by inner rank within each run of equals, which are the members of one sorting group.</summary>
    private static void Sort(int count)
    {
        Sorter.Sort(outers, visible, count);
        for (int start = 0, end; start < count; start = end)
        {
            for (end = start + 1; end < count && outers[end] == outers[start];)
                end++;
            if (end - start > 1)
                visible.AsSpan(start, end - start).Sort(static (a, b) => inners[a].CompareTo(inners[b]));
        }
    }
}
