/*
 * Answers reachability, nearest-node and line-of-sight questions on a lattice stored row by row,
 * where a node's number is y * Width + x. The constructor marks all nodes unvisited, lets the
 * callback block some, then floods each remaining patch with its own number. Two open nodes thus
 * connect exactly when their regions match, provided that blocking happens only in the callback,
 * since later blocking renumbers nothing.
 */
namespace Vyr.Engine;

/// <summary>A lattice of nodes, each blocked or part of a region: the nodes that can reach one another.</summary>
internal sealed class NodeGrid
{
    public const int Blocked = 0;
    private const int Unvisited = -1;

    private readonly Vector2 corner;
    private readonly float spacing;
    private readonly int[] regions;

    /// <summary>A lattice over an area, in which a callback blocks nodes before the open ones are sorted into regions.</summary>
    public NodeGrid(Vector2 corner, Vector2 size, float spacing, Action<NodeGrid> block)
    {
        (this.corner, this.spacing) = (corner, spacing);
        (Width, Height) = ((int)(size.X / spacing) + 1, (int)(size.Y / spacing) + 1);
        // The last node may fall short of the far edge: a size of 10 at spacing 4 gives nodes at
        // 0, 4 and 8.
        regions = new int[Width * Height];
        Array.Fill(regions, Unvisited);
        block(this);

        int found = 0;
        for (int node = 0; node < regions.Length; node++)
        {
            // Numbering starts at 1, because 0 means blocked.
            if (regions[node] == Unvisited)
                Flood(node, ++found);
        }
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 PositionOf(int node) => corner + new Vector2(node % Width, node / Width) * spacing;

    public int RegionOf(int node) => regions[node];

    public bool IsOpen(int x, int y) => RegionAt(x, y) != Blocked;

    public bool IsOpen(int node) => regions[node] != Blocked;

    /// <summary>
    /// NodeAt clamps to the lattice, so without the distance test a point far outside would take
    /// the state of an edge node.
    /// </summary>
    public bool IsWalkable(Vector2 point) => DistanceTo(point) <= spacing && regions[NodeAt(point)] != Blocked;

    public float DistanceTo(Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, corner, PositionOf(regions.Length - 1)));

    public void Block(int node) => regions[node] = Blocked;

    /// <summary>The columns and rows of the nodes within a box, which may be empty.</summary>
    public (int Left, int Bottom, int Right, int Top) Span(Vector2 min, Vector2 max)
    {
        // Rounding inwards keeps only nodes inside the box; one from 0.2 to 0.8 spacings gives
        // Left 1 and Right 0, which is empty.
        var (low, high) = ((min - corner) / spacing, (max - corner) / spacing);
        return ((int)Math.Max(MathF.Ceiling(low.X), 0), (int)Math.Max(MathF.Ceiling(low.Y), 0),
            (int)Math.Min(MathF.Floor(high.X), Width - 1), (int)Math.Min(MathF.Floor(high.Y), Height - 1));
    }

    public int NodeAt(Vector2 point)
    {
        var cell = Vector2.Round((point - corner) / spacing);
        return Math.Clamp((int)cell.Y, 0, Height - 1) * Width + Math.Clamp((int)cell.X, 0, Width - 1);
    }

    /// <summary>The open node nearest to a point, in one region if given, or -1.</summary>
    public int NearestOpen(Vector2 point, int? region = null)
    {
        var (centerY, centerX) = Math.DivRem(NodeAt(point), Width);
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        // Nodes in a ring lie at least ring - 0.5 spacings from the point, so at spacing 1 a find
        // at 1.2 rules out ring 2, which starts at 1.5.
        for (int ring = 0; ring < Math.Max(Width, Height) && (ring - 0.5f) * spacing < bestDistance; ring++)
        {
            for (int y = centerY - ring; y <= centerY + ring; y++)
            {
                // Top and bottom rows are walked in full, the others only at their two ends. Ring
                // 0 takes the first case, which avoids a stride of zero.
                int stride = Math.Abs(y - centerY) == ring ? 1 : 2 * ring;
                for (int x = centerX - ring; x <= centerX + ring; x += stride)
                {
                    if (!IsOpen(x, y) || (region is not null && RegionAt(x, y) != region))
                        continue;

                    float distance = Vector2.Distance(PositionOf(y * Width + x), point);
                    if (distance < bestDistance)
                        (best, bestDistance) = (y * Width + x, distance);
                }
            }
        }

        return best;
    }

    /// <summary>Whether every node that the straight line between two nodes passes is open.</summary>
    public bool Sees(int from, int to)
    {
        var (y, x) = Math.DivRem(from, Width);
        var (endY, endX) = Math.DivRem(to, Width);
        int across = Math.Abs(endX - x), up = Math.Abs(endY - y), stepX = Math.Sign(endX - x), stepY = Math.Sign(endY - y);
        // The sign tells which cell border the line crosses next: positive a column's, negative a
        // row's, zero both at a corner. The starting node itself is not tested.
        int error = across - up;
        while (x != endX || y != endY)
        {
            // Through a corner, both side nodes must be open, matching Flood, which joins no
            // diagonal neighbours.
            if (error == 0 && !(IsOpen(x + stepX, y) && IsOpen(x, y + stepY)))
                return false;

            // Both choices are fixed before error changes. From (0,0) to (2,1) it runs 1, -1, 3,
            // visiting (1,0), (1,1) and (2,1).
            bool movesX = error >= 0, movesY = error <= 0;
            if (movesX)
                (x, error) = (x + stepX, error - 2 * up);
            if (movesY)
                (y, error) = (y + stepY, error + 2 * across);
            if (!IsOpen(x, y))
                return false;
        }

        return true;
    }

    /// <summary>
    /// A negative coordinate turns into a huge unsigned one, so everything off the lattice reads as
    /// blocked and callers need no bounds checks.
    /// </summary>
    private int RegionAt(int x, int y) => (uint)x < Width && (uint)y < Height ? regions[y * Width + x] : Blocked;

    private void Flood(int start, int region)
    {
        var open = new Stack<(int X, int Y)>([(start % Width, start / Width)]);
        while (open.TryPop(out var at))
        {
            // A node can be pushed by several neighbours before it is numbered; later copies are
            // dropped here, which also ends the flood.
            if (RegionAt(at.X, at.Y) != Unvisited)
                continue;

            regions[at.Y * Width + at.X] = region;
            open.Push((at.X + 1, at.Y));
            open.Push((at.X - 1, at.Y));
            open.Push((at.X, at.Y + 1));
            open.Push((at.X, at.Y - 1));
        }
    }
}
