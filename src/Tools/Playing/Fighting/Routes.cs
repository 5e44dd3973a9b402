/*
 * Searches the grid outwards from the hero in order of cost, using whole-number costs and a ring
 * of buckets instead of a sorted queue. StartFrom resets the search, Nearest extends it just until
 * a question is answered, and Trace follows the links back from a found cell. The settled cells
 * are kept between questions, so several can be asked of one start, but they are out of date once
 * the hero has moved.
 */
namespace Vyr.Tools.Playing;

/// <summary>The cheapest ways from the hero, searched outwards only as far as the questions asked need.</summary>
internal sealed class Routes(Ground ground)
{
    private const int StraightCost = 2;
    /// <summary>
    /// Three to two approximates the diagonal's true ratio of 1.41.
    /// </summary>
    private const int DiagonalCost = 3;
    private const int PropCost = 10;
    private const int HarmCost = 40;
    /// <summary>
    /// With a diagonal step this makes 63, the dearest step. It must stay below the 64 buckets, or
    /// different costs would share one.
    /// </summary>
    private const int AgainstPadCost = 60;
    private const float CostPerUnit = StraightCost / Ground.CellSize;

    private static readonly (int X, int Y)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>Open cells by their cost, modulo a number above that of the dearest step.</summary>
    private readonly List<int>[] buckets = [.. Enumerable.Range(0, 64).Select(_ => new List<int>())];
    private readonly int[] costs = new int[ground.CellCount];
    private readonly int[] cameFrom = new int[ground.CellCount];
    /// <summary>
    /// In order of rising cost, which is why the first that suits is the nearest.
    /// </summary>
    private readonly List<int> settled = [];
    private int frontier;
    private int openCount;

    public void StartFrom(Vector2 place)
    {
        // The links in cameFrom need no reset, since only cells reached in this search are traced
        // and their links are written anew.
        Array.Fill(costs, int.MaxValue);
        Array.ForEach(buckets, static bucket => bucket.Clear());
        settled.Clear();
        (frontier, openCount) = (0, 0);
        Open(ground.CellAt(place), 0, -1);
    }

    /// <summary>In units of free ground.</summary>
    public float LengthTo(int cell) => costs[cell] / CostPerUnit;

    /// <summary>The nearest cell that passes a test, if the way there is no longer than a limit.</summary>
    public int? Nearest(Predicate<Vector2> suits, float limit = float.PositiveInfinity)
    {
        // Goes through what earlier questions settled before it searches on. A cell beyond the
        // limit ends the loop but stays settled for later questions.
        for (int i = 0; (i < settled.Count || SettleMore()) && LengthTo(settled[i]) <= limit; i++)
        {
            if (suits(ground.PlaceOf(settled[i])))
                return settled[i];
        }

        return null;
    }

    /// <summary>Fills a list with the places on the way to a cell, the last one first.</summary>
    public void Trace(int cell, List<Vector2> way)
    {
        way.Clear();
        for (; cell >= 0; cell = cameFrom[cell])
            way.Add(ground.PlaceOf(cell));
    }

    private bool SettleMore()
    {
        int before = settled.Count;
        for (; openCount > 0 && settled.Count == before; frontier++)
        {
            var bucket = buckets[frontier % buckets.Length];
            // Steps cost 2 to 63, so Settle never adds to the bucket being walked, which would
            // break the loop.
            foreach (int cell in bucket)
            {
                // A cell that was reached more cheaply later is still listed under its old cost,
                // and is passed over here.
                if (costs[cell] == frontier)
                    Settle(cell);
            }

            openCount -= bucket.Count;
            bucket.Clear();
        }

        return settled.Count > before;
    }

    private void Settle(int cell)
    {
        settled.Add(cell);
        foreach (var (x, y) in Neighbours)
        {
            int next = cell + y * ground.Width + x;
            // Skips cells that even the cheapest step cannot improve before the ground is asked,
            // which may cost a physics query.
            if (costs[next] <= frontier + StraightCost || ground.At(next) is var footing && footing == Footing.Wall)
                continue;

            bool isDiagonal = x != 0 && y != 0;
            // A diagonal step needs both cells beside it free of walls, so that the hero does not
            // catch on a corner.
            if (isDiagonal && (ground.At(cell + x) == Footing.Wall || ground.At(next - x) == Footing.Wall))
                continue;

            int cost = frontier + (isDiagonal ? DiagonalCost : StraightCost) + Toll(footing, next, new Vector2(x, y));
            if (cost < costs[next])
                Open(next, cost, cell);
        }
    }

    private int Toll(Footing footing, int cell, Vector2 step) => footing switch
    {
        Footing.Prop => PropCost,
        Footing.Harmful => HarmCost,
        Footing.Pad => Vector2.Dot(ground.ThrowAt(cell), step) switch
        {
            > 0.5f => StraightCost,
            < -0.5f => AgainstPadCost,
            _ => PropCost,
        },
        _ => 0,
    };

    private void Open(int cell, int cost, int from)
    {
        (costs[cell], cameFrom[cell]) = (cost, from);
        buckets[cost % buckets.Length].Add(cell);
        openCount++;
    }
}
