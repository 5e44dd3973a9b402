namespace Vyr.Engine;

/// <summary>A level's map of where agents can walk. A level may have several, which seekers choose among by number.</summary>
public sealed class PathGraph : Component
{
    private static readonly List<PathGraph> All = [];

    /// <summary>Its bit in a seeker's graph mask.</summary>
    [Authored] private int number;

    /// <summary>The layers whose standing, solid colliders block the way.</summary>
    [Authored] private LayerMask obstacles;
    [Authored] private float spacing = 0.5f;

    /// <summary>The room that a walker needs around it. Under half the spacing, thin walls would slip between nodes.</summary>
    [Authored] private float clearance = 0.4f;

    /// <summary>The area covered, centred on this object. Zero covers the whole level.</summary>
    [Authored] private Vector2 size;

    internal NodeGrid? Grid { get; private set; }

    /// <summary>Reads the obstacles of every graph afresh.</summary>
    public static void ScanAll(Rect level)
    {
        foreach (var graph in All)
            graph.Scan(level);
    }

    /// <summary>Whether the node nearest to a point can be walked on. Without a scanned graph, nothing is in the way.</summary>
    public static bool IsWalkable(Vector2 point) => Choose(point, -1)?.IsWalkable(point) ?? true;

    /// <summary>The grid nearest to a point among those in a mask; of equals, the one with the lowest number.</summary>
    internal static NodeGrid? Choose(Vector2 point, int graphMask)
    {
        NodeGrid? best = null;
        foreach (var graph in All)
        {
            if (graph.Grid is { } grid && (graphMask & (1 << graph.number)) != 0
                && (best is null || grid.DistanceTo(point) < best.DistanceTo(point)))
                best = grid;
        }

        return best;
    }

    internal static void Reset() => All.Clear();

    protected override void WhenEnabled() => All.Insert(All.Count(graph => graph.number <= number), this);

    protected override void WhenDisabled() => All.Remove(this);

    private void Scan(Rect level)
    {
        var (corner, extent) = size == Vector2.Zero ? (level.Min, level.Size) : (Transform.Position - size / 2, size);
        Grid = new NodeGrid(corner, extent, spacing, grid => BlockWalls(grid, new Aabb(corner, corner + extent)));
    }

    /// <summary>Blocks each node whose room a wall touches. Each wall tries the nodes in its reach: one search, not one a node.</summary>
    private void BlockWalls(NodeGrid grid, Aabb area)
    {
        foreach (var collider in Physics.World.Search(area.Grown(clearance), obstacles.Bits, triggers: false))
        {
            if (!collider.IsWall)
                continue;

            // A little beyond the reach, so that rounding never leaves out a node at its edge.
            var wall = collider.Outline;
            var reach = wall.Measure().Grown(clearance + (spacing / 64));
            var (left, bottom, right, top) = grid.Span(reach.Min, reach.Max);
            for (int y = bottom; y <= top; y++)
            {
                for (int x = left; x <= right; x++)
                {
                    int node = y * grid.Width + x;
                    if (grid.IsOpen(node) && new Outline([grid.PositionOf(node)], clearance).Touches(wall))
                        grid.Block(node);
                }
            }
        }
    }
}
