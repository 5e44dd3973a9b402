namespace Vyr.Engine;

/// <summary>Finds where a road would run: a winding line that keeps away from the walls.</summary>
public static class RoadFinder
{
    private const int SmoothingPasses = 5;

    /// <summary>The cells around a step that make it dearer when they are blocked.</summary>
    private const int Berth = 2;

    /// <summary>Empty when there is no way.</summary>
    public static Vector2[] Between(GroundPlan plan, Vector2 from, Vector2 to)
    {
        var (start, goal) = (plan.CellAt(from), plan.CellAt(to));
        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)>();
        var open = new PriorityQueue<((int X, int Y) Cell, (int X, int Y) From), float>([((start, start), 0)]);
        while (!cameFrom.ContainsKey(goal) && open.TryDequeue(out var step, out var cost))
        {
            if (!cameFrom.TryAdd(step.Cell, step.From))
                continue;

            var (x, y) = step.Cell;
            var toll = TollAt(plan, x, y);
            for (var i = 0; i < 9; i++)
            {
                int nextX = x + i % 3 - 1, nextY = y + i / 3 - 1;
                if (plan.IsFloor(nextX, nextY) && plan.IsFloor(nextX, y) && plan.IsFloor(x, nextY) && !cameFrom.ContainsKey((nextX, nextY)))
                    open.Enqueue(((nextX, nextY), step.Cell), cost + toll * new Vector2(nextX - x, nextY - y).Length());
            }
        }

        if (!cameFrom.ContainsKey(goal))
            return [];

        List<Vector2> points = [to];
        for (var cell = cameFrom[goal]; cell != start; cell = cameFrom[cell])
            points.Add(plan.CentreOf(cell.X, cell.Y));
        return Smoothed(plan, [.. points, from]);
    }

    private static float TollAt(GroundPlan plan, int x, int y)
    {
        const int side = 2 * Berth + 1;
        var toll = 2 + 1.5f * TerrainNoise.Smooth(plan.CentreOf(x, y) / 8, plan.Seed);
        for (var i = 0; i < side * side; i++)
            toll += plan.IsFloor(x + i % side - Berth, y + i / side - Berth) ? 0 : 0.7f;
        return toll;
    }

    private static Vector2[] Smoothed(GroundPlan plan, Vector2[] points)
    {
        for (var pass = 0; pass < SmoothingPasses; pass++)
        {
            for (var i = 1; i < points.Length - 1; i++)
            {
                var eased = (points[i - 1] + 2 * points[i] + points[i + 1]) / 4;
                if (plan.At(eased + (eased - points[i]).Normalized() * 1.5f) == Footing.Floor)
                    points[i] = eased;
            }
        }

        return points;
    }
}
