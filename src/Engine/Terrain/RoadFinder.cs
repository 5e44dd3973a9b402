/*
 * Runs a cheapest-path search over the plan's floor cells, then turns the chain of cells into
 * points. Between walks the predecessors that Search recorded back from the goal, so the points
 * run from the goal to the start. Straight roads keep the cell centres, while others pass through
 * Wound, which sways and smooths them without moving either end.
 */
namespace Vyr.Engine;

/// <summary>Finds where a road would run: a winding line that keeps away from the walls.</summary>
public static class RoadFinder
{
    private const int SmoothingPasses = 3;

    /// <summary>The cells around a step that make it dearer when they are blocked.</summary>
    private const int Berth = 2;

    /// <summary>How far a road sways to either side, in units, where there is room.</summary>
    private const float Sway = 1.6f;

    /// <summary>What a bend costs a straight road.</summary>
    private const float BendToll = 12;

    /// <summary>
    /// The four straight headings must stay first, as a straight road searches only that part of
    /// the array.
    /// </summary>
    private static readonly (int X, int Y)[] Headings = [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (-1, -1), (1, -1)];

    /// <summary>Empty when there is no way.</summary>
    public static Vector2[] Between(GroundPlan plan, Vector2 from, Vector2 to)
    {
        var isStraight = plan.Theme.road?.straight == true;
        var (start, goal) = (plan.CellAt(from), plan.CellAt(to));
        var cameFrom = Search(plan, start, goal, isStraight);
        if (!cameFrom.ContainsKey(goal))
            return [];

        List<Vector2> points = [plan.CentreOf(goal.X, goal.Y)];
        for (var cell = goal; cell != start; cell = cameFrom[cell])
            points.Add(plan.CentreOf(cameFrom[cell].X, cameFrom[cell].Y));
        return isStraight ? [.. points] : Wound(plan, [.. points]);
    }

    /// <summary>
    /// Maps each settled cell to the one before it, with the start mapped to itself. The queue may
    /// hold a cell several times, but the cheapest entry comes out first and TryAdd drops the rest.
    /// </summary>
    private static Dictionary<(int X, int Y), (int X, int Y)> Search(
        GroundPlan plan, (int, int) start, (int, int) goal, bool isStraight)
    {
        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)>();
        var open = new PriorityQueue<((int X, int Y) Cell, (int X, int Y) From), float>([((start, start), 0)]);
        while (!cameFrom.ContainsKey(goal) && open.TryDequeue(out var step, out var cost))
        {
            if (!cameFrom.TryAdd(step.Cell, step.From))
                continue;

            var (x, y) = step.Cell;
            var toll = TollAt(plan, x, y);
            foreach (var (dx, dy) in Headings.AsSpan(0, isStraight ? 4 : 8))
            {
                // Going straight on means that the cell behind is the one it came from. No heading
                // passes this at the start, so every first step pays the toll alike.
                var bend = isStraight && (x - dx, y - dy) != step.From ? BendToll : 0;
                // Both side cells must be floor too, or a diagonal step would cut across a blocked
                // corner.
                if (plan.IsFloor(x + dx, y + dy) && plan.IsFloor(x + dx, y) && plan.IsFloor(x, y + dy))
                    open.Enqueue(((x + dx, y + dy), step.Cell), cost + bend + toll * new Vector2(dx, dy).Length());
            }
        }

        return cameFrom;
    }

    /// <summary>
    /// Counts the blocked cells in a square of five by five, where those beyond the plan count too.
    /// A long wall right beside the cell fills two columns, adding 10 * 0.7 = 7.
    /// </summary>
    private static float TollAt(GroundPlan plan, int x, int y)
    {
        const int side = 2 * Berth + 1;
        var toll = 2 + 1.5f * TerrainNoise.Smooth(plan.CentreOf(x, y) / 8, plan.Seed);
        for (var i = 0; i < side * side; i++)
            toll += plan.IsFloor(x + i % side - Berth, y + i / side - Berth) ? 0 : 0.7f;
        return toll;
    }

    /// <summary>Pushes the points aside, then evens out their corners.</summary>
    private static Vector2[] Wound(GroundPlan plan, Vector2[] points)
    {
        for (var pass = 0; pass <= SmoothingPasses; pass++)
        {
            for (var i = 1; i < points.Length - 1; i++)
            {
                var side = (points[i + 1] - points[i - 1]).Normalized().Rotated(90);
                var moved = pass == 0
                    ? points[i] + side * Sway * MathF.Sin(i * plan.CellSize.X * 0.35f + plan.Seed)
                    : (points[i - 1] + 2 * points[i] + points[i + 1]) / 4;
                // Looks 1.5 units past the new place, and leaves the point where it was if no
                // floor is there.
                if (plan.At(moved + (moved - points[i]).Normalized() * 1.5f) == Footing.Floor)
                    points[i] = moved;
            }
        }

        return points;
    }
}
