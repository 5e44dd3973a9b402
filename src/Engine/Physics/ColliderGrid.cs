using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>The colliders of one layer, filed by where they are in a grid that wraps around, so the world has no edge.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 2;
    private const int Side = 64;
    private const float Farthest = 1e6f;

    /// <summary>A collider that covers more cells than this is tested by every search instead of being filed.</summary>
    private const int MostCells = 64;

    private readonly List<Collider>?[] cells = new List<Collider>?[Side * Side];
    private readonly List<Collider> oversized = [];
    private readonly List<Collider> members = [];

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
        if (range == collider.Cells)
            return;

        Unfile(collider);
        File(collider, range);
    }

    /// <summary>Appends, once each, the colliders whose reach overlaps an area.</summary>
    public void Gather(in Aabb area, List<Collider> found)
    {
        var range = CellsOf(area);
        if (range.Count >= members.Count || range.Count > MostCells)
        {
            GatherFrom(members, area, found);
            return;
        }

        GatherFrom(oversized, area, found);
        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
            {
                foreach (var collider in CollectionsMarshal.AsSpan(cells[IndexOf(x, y)]))
                {
                    // Of the cells that both cover, only the lowest and leftmost reports the collider.
                    if (collider.Reach.Overlaps(area)
                        && x == Math.Max(range.Left, collider.Cells.Left) && y == Math.Max(range.Bottom, collider.Cells.Bottom))
                        found.Add(collider);
                }
            }
        }
    }

    private static void GatherFrom(List<Collider> colliders, in Aabb area, List<Collider> found)
    {
        foreach (var collider in CollectionsMarshal.AsSpan(colliders))
        {
            if (collider.Reach.Overlaps(area))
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
        if (!range.IsFiled)
        {
            oversized.Add(collider);
            return;
        }

        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
                (cells[IndexOf(x, y)] ??= new List<Collider>(8)).Add(collider);
        }
    }

    private void Unfile(Collider collider)
    {
        var range = collider.Cells;
        if (!range.IsFiled)
        {
            oversized.RemoveBySwap(collider);
            return;
        }

        for (int y = range.Bottom; y <= range.Top; y++)
        {
            for (int x = range.Left; x <= range.Right; x++)
                cells[IndexOf(x, y)]!.RemoveBySwap(collider);
        }
    }

    /// <summary>A block of cells, borders included.</summary>
    internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
    {
        public long Count => (1L + Right - Left) * (1L + Top - Bottom);

        public bool IsFiled => Count <= MostCells;
    }
}
