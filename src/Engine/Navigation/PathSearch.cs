namespace Vyr.Engine;

/// <summary>A* over a node grid, with the result pulled straight. Its working memory is reused between searches.</summary>
internal sealed class PathSearch
{
    private const float Diagonal = 1.4142135f;

    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> route = [];
    private Visit[] visits = [];
    private int search;

    /// <summary>The nodes that the last search looked at.</summary>
    public int Effort { get; private set; }

    /// <summary>Writes the way between two points. It ends as near as it can to a goal that cannot be reached.</summary>
    public bool Find(NodeGrid grid, Vector2 from, Vector2 to, List<Vector2> points)
    {
        Effort = 1;
        int start = grid.NearestOpen(from);
        if (start < 0)
            return false;

        int goal = grid.NearestOpen(to, grid.RegionOf(start));
        points.Add(from);
        if (!grid.Sees(start, goal))
        {
            Explore(grid, start, goal);
            AddCorners(grid, start, goal, points);
        }

        points.Add(grid.IsWalkable(to) && grid.NodeAt(to) == goal ? to : grid.PositionOf(goal));
        return true;
    }

    private void Explore(NodeGrid grid, int start, int goal)
    {
        if (visits.Length < grid.Width * grid.Height)
            visits = new Visit[grid.Width * grid.Height];

        search++;
        open.Clear();
        visits[start] = new Visit(search, start, 0);
        var (goalY, goalX) = Math.DivRem(goal, grid.Width);
        for (int node = start; node != goal; node = open.Dequeue())
        {
            if (visits[node].IsDone)
                continue;

            visits[node].IsDone = true;
            Effort++;
            OpenNeighbours(grid, node, goalX, goalY);
        }
    }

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
