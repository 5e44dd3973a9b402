namespace Vyr.Engine;

/// <summary>
/// A* over a node grid, with the result pulled straight. A long search may go on over several calls, a number of nodes at a
/// time; its working memory is reused between searches.
/// </summary>
internal sealed class PathSearch
{
    private const float Diagonal = 1.4142135f;

    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> route = [];
    private Visit[] visits = [];
    private int search;
    private NodeGrid? grid;
    private (int Start, int Goal, int Next) nodes;
    private Vector2 to;

    /// <summary>The nodes that the last call looked at.</summary>
    public int Effort { get; private set; }

    /// <summary>Writes the way between two points. It ends as near as it can to a goal that cannot be reached.</summary>
    public bool Find(NodeGrid grid, Vector2 from, Vector2 to, List<Vector2> points)
    {
        if (!Begin(grid, from, to, points))
            return false;

        GoOn(int.MaxValue, points);
        Effort++;
        return true;
    }

    /// <summary>
    /// Starts a search, with the first point of the way. A way in a straight line is written whole at once; another is written by
    /// <see cref="GoOn"/>. False, with nothing written, where no node near the start is open.
    /// </summary>
    public bool Begin(NodeGrid grid, Vector2 from, Vector2 to, List<Vector2> points)
    {
        (Effort, this.grid) = (1, null);
        int start = grid.NearestOpen(from);
        if (start < 0)
            return false;

        int goal = grid.NearestOpen(to, grid.RegionOf(start));
        (nodes, this.to) = ((start, goal, start), to);
        points.Add(from);
        if (grid.Sees(start, goal))
        {
            AddGoal(grid, points);
            return true;
        }

        if (visits.Length < grid.Width * grid.Height)
            visits = new Visit[grid.Width * grid.Height];
        search++;
        open.Clear();
        visits[start] = new Visit(search, start, 0);
        this.grid = grid;
        return true;
    }

    /// <summary>Looks at up to so many more nodes of the search underway; true once its way is written.</summary>
    public bool GoOn(int mostNodes, List<Vector2> points)
    {
        Effort = 0;
        if (grid is null)
            return true;

        var (goalY, goalX) = Math.DivRem(nodes.Goal, grid.Width);
        for (; nodes.Next != nodes.Goal; nodes.Next = open.Dequeue())
        {
            if (visits[nodes.Next].IsDone)
                continue;
            if (Effort >= mostNodes)
                return false;

            visits[nodes.Next].IsDone = true;
            Effort++;
            OpenNeighbours(grid, nodes.Next, goalX, goalY);
        }

        AddCorners(grid, nodes.Start, nodes.Goal, points);
        AddGoal(grid, points);
        grid = null;
        return true;
    }

    private void AddGoal(NodeGrid grid, List<Vector2> points) =>
        points.Add(grid.IsWalkable(to) && grid.NodeAt(to) == nodes.Goal ? to : grid.PositionOf(nodes.Goal));

    private void OpenNeighbours(NodeGrid grid, int node, int goalX, int goalY)
    {
        var (y, x) = Math.DivRem(node, grid.Width);

        // The nine nodes around this one are read once; a diagonal step also needs the two beside it open.
        Span<bool> around = stackalloc bool[9];
        for (int i = 0; i < 9; i++)
            around[i] = grid.IsOpen(x + i % 3 - 1, y + i / 3 - 1);

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (!around[row * 3 + column] || !around[row * 3 + 1] || !around[3 + column])
                    continue;

                var (nextX, nextY) = (x + column - 1, y + row - 1);
                int next = nextY * grid.Width + nextX;
                float cost = visits[node].Cost + (nextX != x && nextY != y ? Diagonal : 1);
                if (visits[next].Search == search && (visits[next].IsDone || visits[next].Cost <= cost))
                    continue;

                visits[next] = new Visit(search, node, cost);
                int across = Math.Abs(goalX - nextX), up = Math.Abs(goalY - nextY);
                open.Enqueue(next, cost + Math.Max(across, up) + (Diagonal - 1) * Math.Min(across, up));
            }
        }
    }

    private void AddCorners(NodeGrid grid, int start, int goal, List<Vector2> points)
    {
        route.Clear();
        for (int node = goal; node != start; node = visits[node].From)
            route.Add(node);

        int corner = start;
        for (int i = route.Count - 1; i > 0; i--)
        {
            if (grid.Sees(corner, route[i - 1]))
                continue;

            corner = route[i];
            points.Add(grid.PositionOf(corner));
        }
    }

    private record struct Visit(int Search, int From, float Cost, bool IsDone = false);
}
