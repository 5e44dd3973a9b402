namespace Vyr;

/// <summary>
/// Where a walker as wide as the widest hero can go on a tile world, on a lattice finer than its cells, so that the scatter puts
/// nothing that would cut one part of the floor off from another.
/// </summary>
internal sealed class OpenGround
{
    private const float Step = 0.5f;

    /// <summary>A little more than the widest hero's radius, as walls are bevelled at their corners.</summary>
    private const float Clearance = 0.7f;

    private static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly bool[,] free;

    /// <summary>The walk that last met each node, so that a walk needs no set of its own.</summary>
    private readonly int[,] metBy;

    private int walks;

    public OpenGround(Vector2 size, Vector2 tileSize, Func<int, int, bool> isFloor)
    {
        free = new bool[Maths.CeilToInt(size.X / Step), Maths.CeilToInt(size.Y / Step)];
        metBy = new int[free.GetLength(0), free.GetLength(1)];
        foreach (var (x, y) in free.Cells())
            free[x, y] = IsAllFloor(Rect.FromCenter(PlaceOf(x, y), new Vector2(2 * Clearance)), tileSize, isFloor);
    }

    /// <summary>Takes the ground under the boxes unless that would part the ground around them; in world units.</summary>
    public bool TryTake(IReadOnlyList<Rect> boxes)
    {
        List<(int X, int Y)> taken = [];
        foreach (var node in boxes.SelectMany(box => NodesIn(box.Grown(Clearance))).Where(IsFree))
        {
            free[node.X, node.Y] = false;
            taken.Add(node);
        }

        var around = taken.SelectMany(node => Sides.Select(side => (X: node.X + side.X, Y: node.Y + side.Y))).Where(IsFree).ToList();
        if (around.Count == 0 || AllJoined(around))
            return true;

        foreach (var (x, y) in taken)
            free[x, y] = true;
        return false;
    }

    private static Vector2 PlaceOf(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) * Step;

    private static bool IsAllFloor(Rect room, Vector2 tileSize, Func<int, int, bool> isFloor)
    {
        var (low, high) = (room.Min / tileSize, room.Max / tileSize);
        for (var column = Maths.FloorToInt(low.X); column < high.X; column++)
        {
            for (var row = Maths.FloorToInt(low.Y); row < high.Y; row++)
            {
                if (!isFloor(column, row))
                    return false;
            }
        }

        return true;
    }

    private bool IsFree((int X, int Y) node) =>
        node.X >= 0 && node.Y >= 0 && node.X < free.GetLength(0) && node.Y < free.GetLength(1) && free[node.X, node.Y];

    private IEnumerable<(int X, int Y)> NodesIn(Rect box)
    {
        var (low, high) = (box.Min / Step - new Vector2(0.5f), box.Max / Step - new Vector2(0.5f));
        for (var x = Math.Max(0, Maths.CeilToInt(low.X)); x <= high.X && x < free.GetLength(0); x++)
        {
            for (var y = Math.Max(0, Maths.CeilToInt(low.Y)); y <= high.Y && y < free.GetLength(1); y++)
                yield return (x, y);
        }
    }

    /// <summary>Whether one walk over the free ground meets every one of the nodes.</summary>
    private bool AllJoined(List<(int X, int Y)> nodes)
    {
        var walk = ++walks;
        var left = nodes.Distinct().Count();
        foreach (var (x, y) in nodes)
            metBy[x, y] = -walk;

        var open = new Queue<(int X, int Y)>([nodes[0]]);
        (metBy[nodes[0].X, nodes[0].Y], left) = (walk, left - 1);
        while (left > 0 && open.TryDequeue(out var node))
        {
            foreach (var next in Sides.Select(side => (X: node.X + side.X, Y: node.Y + side.Y)).Where(IsFree))
            {
                ref var met = ref metBy[next.X, next.Y];
                if (met == walk)
                    continue;
                if (met == -walk)
                    left--;
                met = walk;
                open.Enqueue(next);
            }
        }

        return left == 0;
    }
}
