using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>
/// Colliders of one layer and kind, filed by where they are in a grid that wraps around, so the world has no edge. Each cell
/// is a chain through one shared store of entries, which only grows when more colliders are filed at once than ever before.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 2;
    private const int Side = 64;
    private const float Farthest = 1e6f;

    /// <summary>A collider that covers more cells than this is tested by every search instead of being filed.</summary>
    private const int MostCells = 64;

    /// <summary>Entry 0 stands for none, so that a fresh array of heads is all empty cells.</summary>
    private const int None = 0;

    /// <summary>The first entry of each cell, or <see cref="None"/>.</summary>
    private readonly int[] heads = new int[Side * Side];
    private readonly List<Collider> oversized = [];
    private readonly List<Collider> members = [];
    private Entry[] entries = new Entry[64];
    private int firstFree = None;
    private int used = 1;

    public int Count => members.Count;

    public void Add(Collider collider)
    {
        collider.GridSlot = members.Count;
        members.Add(collider);
        File(collider, CellsOf(collider.Reach));
    }

    public void Remove(Collider collider)
    {
        Unfile(collider);
        members[^1].GridSlot = collider.GridSlot;
        members.RemoveBySwap(collider.GridSlot);
    }

    public void Refile(Collider collider)
    {
        var range = CellsOf(collider.Reach);
        if (range != collider.Cells)
        {
            Unfile(collider);
            File(collider, range);
            return;
        }

        for (int at = collider.GridEntry; at != None; at = entries[at].Sibling)
            entries[at].Reach = collider.Reach;
    }

    /// <summary>Appends, once each, the colliders in the cells of an area whose reach passes the test.</summary>
    public void Gather<TTest>(in Aabb area, in TTest test, List<Collider> found)
        where TTest : struct, IReachTest
    {
        var range = CellsOf(area);
        if (range.Count >= members.Count || range.Count > MostCells)
        {
            GatherFrom(members, test, found);
            return;
        }

        GatherFrom(oversized, test, found);
        var store = entries;
        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
            {
                for (int at = heads[IndexOf(x, y)]; at != None; at = store[at].Next)
                {
                    // Of the cells that both cover, only the lowest and leftmost reports the collider.
                    ref var entry = ref store[at];
                    if (test.Passes(entry.Reach) && entry.Collider!.Cells is var cells
                        && x == Math.Max(range.Left, cells.Left) && y == Math.Max(range.Bottom, cells.Bottom))
                        found.Add(entry.Collider);
                }
            }
        }
    }

    private static void GatherFrom<TTest>(List<Collider> colliders, in TTest test, List<Collider> found)
        where TTest : struct, IReachTest
    {
        foreach (var collider in CollectionsMarshal.AsSpan(colliders))
        {
            if (test.Passes(collider.Reach))
                found.Add(collider);
        }
    }

    private static CellRange CellsOf(in Aabb area) =>
        new(CellOf(area.Min.X), CellOf(area.Min.Y), CellOf(area.Max.X), CellOf(area.Max.Y));

    private static int CellOf(float coordinate) =>
        float.ConvertToIntegerNative<int>(MathF.Floor(Maths.Clamp(coordinate, -Farthest, Farthest) / CellSize));

    private static int IndexOf(int x, int y) => (y & (Side - 1)) * Side + (x & (Side - 1));

    private void File(Collider collider, CellRange range)
    {
        collider.Cells = range;
        collider.GridEntry = None;
        if (!range.IsFiled)
        {
            oversized.Add(collider);
            return;
        }

        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
            {
                int cell = IndexOf(x, y), at = Take();
                entries[at] = new Entry(collider, collider.Reach, cell, heads[cell], collider.GridEntry);
                if (heads[cell] != None)
                    entries[heads[cell]].Previous = at;
                heads[cell] = at;
                collider.GridEntry = at;
            }
        }
    }

    private void Unfile(Collider collider)
    {
        if (!collider.Cells.IsFiled)
        {
            oversized.RemoveBySwap(collider);
            return;
        }

        for (int at = collider.GridEntry, sibling; at != None; at = sibling)
        {
            ref var entry = ref entries[at];
            if (entry.Previous == None)
                heads[entry.Cell] = entry.Next;
            else
                entries[entry.Previous].Next = entry.Next;
            if (entry.Next != None)
                entries[entry.Next].Previous = entry.Previous;

            sibling = entry.Sibling;
            entry = new Entry(null, default, 0, firstFree, None);
            firstFree = at;
        }

        collider.GridEntry = None;
    }

    private int Take()
    {
        if (firstFree != None)
        {
            int free = firstFree;
            firstFree = entries[free].Next;
            return free;
        }

        if (used == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        return used++;
    }

    /// <summary>A block of cells, borders included.</summary>
    internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
    {
        public long Count => (1L + Right - Left) * (1L + Top - Bottom);

        public bool IsFiled => Count <= MostCells;
    }

    /// <summary>
    /// A collider in a cell: linked both ways within the cell, and to the collider's entry in the cell before. It keeps a copy of
    /// the collider's reach, so that a search through a crowded cell need not visit each collider to pass it by.
    /// </summary>
    private struct Entry(Collider? collider, Aabb reach, int cell, int next, int sibling)
    {
        public Collider? Collider = collider;
        public Aabb Reach = reach;
        public int Cell = cell;
        public int Next = next;
        public int Previous = None;
        public int Sibling = sibling;
    }
}
