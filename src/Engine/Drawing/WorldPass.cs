namespace Vyr.Engine;

/// <summary>Keeps the enabled renderers, and turns those in view into sorted quads.</summary>
internal static class WorldPass
{
    private static readonly List<Renderer> Enabled = [];
    private static SortKey[] keys = [];
    private static int[] visible = [];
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
    }

    public static void Draw(QuadList quads, in Rect view)
    {
        var count = Collect(view);
        keys.AsSpan(0, count).Sort(visible.AsSpan(0, count));

        var shadowRank = SortKey.Rank(SortingLayers.IndexOf(SortingLayers.Shadow), int.MinValue, float.MaxValue, 0);
        var next = 0;
        while (next < count && keys[next].Outer < shadowRank)
            Enabled[visible[next++]].Draw(quads);
        for (var i = 0; i < count; i++)
            Enabled[visible[i]].DrawShadow(quads);
        while (next < count)
            Enabled[visible[next++]].Draw(quads);
    }

    public static void Reset()
    {
        Enabled.Clear();
        serial = 0;
    }

    private static int Collect(in Rect view)
    {
        if (keys.Length < Enabled.Count)
            (keys, visible) = (new SortKey[Enabled.Count * 2], new int[Enabled.Count * 2]);

        var count = 0;
        for (var i = 0; i < Enabled.Count; i++)
        {
            if (!Enabled[i].Reaches(view))
                continue;

            keys[count] = Enabled[i].GetSortKey();
            visible[count++] = i;
        }

        return count;
    }
}
