/*
 * Carves one-cell-wide passages by a depth-first search that jumps three cells at a time and keeps
 * its own stack. Generate has GenerateMaze validate the start, open the entrance and run the
 * search, then takes the farthest dead end as the end. The helpers share the linear and mazeMap
 * fields, so both must be set before the search starts.
 */
namespace Vyr;

/// <summary>Carves a maze without loops between junctions three cells apart. True is floor.</summary>
public sealed class MazeAlgorithm : IAlgorithms
{
    private const int Stride = 3;

    private bool linear;
    private bool[,] mazeMap = null!;

    public bool[,] Generate(TessorConfiguration config, out TileLocation startPosition, out TileLocation endPosition)
    {
        var settings = config.mazeAlgorithm;
        linear = settings.linear;
        // Height comes before width in this call.
        mazeMap = GenerateMaze(settings, config.global.height, config.global.width, out startPosition);
        endPosition = FindEndPosition(startPosition);
        return mazeMap;
    }

    private static void Shuffle((int, int)[] directions)
    {
        for (var n = directions.Length; n > 1; n--)
        {
            // The upper bound is exclusive, so k runs from 0 to n - 1 and an entry may stay in
            // place. Four directions take three draws.
            var k = Rng.Range(0, n);
            (directions[k], directions[n - 1]) = (directions[n - 1], directions[k]);
        }
    }

    private bool[,] GenerateMaze(MazeAlgorithmConfig settings, int _height, int _width, out TileLocation startPosition)
    {
        mazeMap = new bool[_width, _height];
        startPosition = settings.useRandomStartPos
            ? new TileLocation(Rng.Range(1, _width - 1), Rng.Range(1, _height - 1))
            : new TileLocation((int)settings.startPos.X, (int)settings.startPos.Y);
        // Three cells a side keep the search's first cell, two in from a start on the edge, within
        // the map.
        if (!mazeMap.Has(startPosition.x, startPosition.y) || _width < Stride || _height < Stride)
            throw new LevelGenerationException("The maze is too small for its start.");

        DepthFirstSearch(CarveEntrance(startPosition));
        return mazeMap;
    }

    /// <summary>The first dead end at the greatest distance from the start.</summary>
    private TileLocation FindEndPosition(TileLocation start) => Farthest.From(start, mazeMap.Cells().Where(IsDeadEnd));

    /// <summary>Returns where the search begins: at the start, or two cells inside a start on the map's edge.</summary>
    private TileLocation CarveEntrance(TileLocation start)
    {
        var (x, y) = start;
        // The first matching arm wins, so a start at (0, 0) heads along x. A start at (0, 7) opens
        // (0, 7) and (1, 7), and the search begins at (2, 7). An interior start has a zero step
        // and is itself the first junction.
        var (dx, dy) = start switch
        {
            (0, _) => (1, 0),
            (_, 0) => (0, 1),
            _ when x == mazeMap.Width - 1 => (-1, 0),
            _ when y == mazeMap.Height - 1 => (0, -1),
            _ => (0, 0),
        };
        mazeMap[x, y] = mazeMap[x + dx, y + dy] = true;
        return new TileLocation(x + 2 * dx, y + 2 * dy);
    }

    private void DepthFirstSearch(TileLocation start)
    {
        var trail = new Stack<(TileLocation Junction, Queue<(int X, int Y)> Untried)>();
        trail.Push((start, Directions()));
        // Peeking keeps a junction on the stack until its directions run out, so the search
        // resumes there after a branch ends, as recursion would but without its call depth.
        while (trail.TryPeek(out var current))
        {
            if (!current.Untried.TryDequeue(out var step))
            {
                trail.Pop();
                continue;
            }

            var (x, y) = current.Junction;
            var next = new TileLocation(x + Stride * step.X, y + Stride * step.Y);
            // The range test must come first, as it guards the array access. A carved cell counts
            // as visited.
            if (!IsWithinReach(next, step) || mazeMap[next.x, next.y])
                continue;

            // Opens the two cells between the junctions and the new junction itself.
            for (var i = 1; i <= Stride; i++)
                mazeMap[x + i * step.X, y + i * step.Y] = true;
            trail.Push((next, Directions()));
        }
    }

    /// <summary>
    /// Checks only the coordinate that the step changes, the other being unchanged from the
    /// junction. On a width of 10, a junction at x 5 can reach 8 and 2, while one at 8 cannot go on
    /// to 11.
    /// </summary>
    private bool IsWithinReach(TileLocation cell, (int X, int Y) step) => step switch
    {
        (-1, _) => cell.x >= 2,
        (1, _) => cell.x < mazeMap.Width - 1,
        (_, 1) => cell.y < mazeMap.Height - 1,
        _ => cell.y >= 2,
    };

    /// <summary>
    /// Called once for each junction pushed, so the shuffle's draws follow the order of the search.
    /// </summary>
    private Queue<(int X, int Y)> Directions()
    {
        (int, int)[] directions = [(-1, 0), (0, 1), (1, 0), (0, -1)];
        if (!linear)
            Shuffle(directions);
        return new Queue<(int X, int Y)>(directions);
    }

    private bool IsDeadEnd(TileLocation cell) =>
        mazeMap[cell.x, cell.y] && TessorNeighbourCounter.CountInvertCrossNeighbours(mazeMap, cell.x, cell.y) == 3;
}
