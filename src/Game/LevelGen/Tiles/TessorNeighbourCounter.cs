namespace Vyr;

/// <summary>Counts a cell's neighbours. One outside the grid always counts.</summary>
public static class TessorNeighbourCounter
{
    /// <summary>How many of the eight neighbours have the value <paramref name="flag"/>.</summary>
    public static int CountAllNeighbours(bool[,] map, int x, int y, bool flag)
    {
        var count = 0;
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
                count += dx == 0 && dy == 0 ? 0 : Count(map, x + dx, y + dy, flag);
        }

        return count;
    }

    /// <summary>How many of the four side neighbours differ from the cell.</summary>
    public static int CountInvertCrossNeighbours(bool[,] map, int x, int y)
    {
        var other = !map[x, y];
        return Count(map, x, y + 1, other) + Count(map, x, y - 1, other) + Count(map, x - 1, y, other)
            + Count(map, x + 1, y, other);
    }

    private static int Count(bool[,] map, int x, int y, bool flag) => !map.Has(x, y) || map[x, y] == flag ? 1 : 0;
}
