using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>
/// The shortest ways to one goal from every node that can reach it, spread out from the goal a few nodes each frame. Asking
/// for the way on costs next to nothing once the spreading has passed the asker, however far it moves, so that one walker
/// that asks often never holds up a frame with a search of its own.
/// </summary>
public sealed class PathField : Component
{
    // Whole costs, in the ratio of a diagonal to a side near enough for a way that is pulled straight after.
    private const int Side = 5, Diagonal = 7;

    /// <summary>How far along the way the next corner is looked for: beyond the screen's edge.</summary>
    private const int Lookahead = 96;

    private readonly CostBuckets open = new(Diagonal);
    private Visit[] visits = [];
    private int spread;
    private NodeGrid? grid;
    private int goal = -1;
    private Vector2 goalPoint;

    /// <summary>One bit for each graph that may be used.</summary>
    public int GraphMask { get; set; } = -1;

    /// <summary>The nodes settled in a frame, which bounds the frame's cost.</summary>
    public int NodesPerFrame { get; set; } = 1000;

    /// <summary>Whether the spreading has reached every node that can reach the goal.</summary>
    internal bool IsComplete => grid is not null && open.Count == 0;

    /// <summary>
    /// Spreads from the goal anew unless the field already leads to a point within a slack of it, over the graph and within
    /// the region that the walker is in.
    /// </summary>
    public void Seek(Vector2 from, Vector2 to, float slack)
    {
        var chosen = PathGraph.Choose(from, GraphMask);
        int start = chosen?.NearestOpen(from) ?? -1;
        if (chosen is null || start < 0)
        {
            Clear();
            return;
        }

        if (chosen == grid && chosen.RegionOf(start) == chosen.RegionOf(goal) && Vector2.Distance(to, goalPoint) <= slack)
            return;

        (grid, goal, goalPoint) = (chosen, chosen.NearestOpen(to, chosen.RegionOf(start)), to);
        if (visits.Length < chosen.Width * chosen.Height)
            visits = new Visit[chosen.Width * chosen.Height];

        spread++;
        open.Clear();
        visits[goal] = new Visit(spread, goal, 0);
        open.Put(goal, 0);
    }

    /// <summary>
    /// The farthest point of the way to the goal that can be seen from a walker's node, once the spreading has settled that
    /// node; the goal itself where it is in sight.
    /// </summary>
    public bool TryNextCorner(Vector2 from, out Vector2 corner)
    {
        corner = goalPoint;
        if (grid is null || PathGraph.Choose(from, GraphMask) != grid)
            return false;

        int start = grid.NearestOpen(from, grid.RegionOf(goal));
        if (start < 0 || !IsSettled(start))
            return false;

        int node = start;
        for (int step = 0; step < Lookahead && node != goal && grid.Sees(start, visits[node].Next); step++)
            node = visits[node].Next;

        if (node != goal)
            corner = grid.PositionOf(node);
        else if (!grid.IsWalkable(goalPoint) || grid.NodeAt(goalPoint) != goal)
            corner = grid.PositionOf(goal);
        return true;
    }

    protected override void EachFrame()
    {
        if (grid is not null && open.Count > 0)
            Spread(grid, NodesPerFrame);
    }

    private void Clear()
    {
        (grid, goal) = (null, -1);
        open.Clear();
    }

    private bool IsSettled(int node) => visits[node].Spread == spread && visits[node].IsDone;

    // Compiled at its best from the start: the recompile of its loop held up the frame of a first spreading by milliseconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Spread(NodeGrid over, int budget)
    {
        int width = over.Width;
        while (budget > 0 && open.TryTake(out int node))
        {
            if (visits[node].IsDone)
                continue;

            visits[node].IsDone = true;
            budget--;
            var (y, x) = Math.DivRem(node, width);
            bool left = x > 0 && over.IsOpen(node - 1), right = x < width - 1 && over.IsOpen(node + 1);
            bool down = y > 0 && over.IsOpen(node - width), up = y < over.Height - 1 && over.IsOpen(node + width);
            Offer(node, node - 1, Side, left);
            Offer(node, node + 1, Side, right);
            Offer(node, node - width, Side, down);
            Offer(node, node + width, Side, up);

            // A diagonal step may not cut the corner of a blocked node.
            Offer(node, node - width - 1, Diagonal, left && down && over.IsOpen(node - width - 1));
            Offer(node, node - width + 1, Diagonal, right && down && over.IsOpen(node - width + 1));
            Offer(node, node + width - 1, Diagonal, left && up && over.IsOpen(node + width - 1));
            Offer(node, node + width + 1, Diagonal, right && up && over.IsOpen(node + width + 1));
        }
    }

    private void Offer(int node, int next, int step, bool isOpen)
    {
        int cost = visits[node].Cost + step;
        if (!isOpen || (visits[next].Spread == spread && (visits[next].IsDone || visits[next].Cost <= cost)))
            return;

        visits[next] = new Visit(spread, node, cost);
        open.Put(next, cost);
    }

    private record struct Visit(int Spread, int Next, int Cost, bool IsDone = false);
}
