namespace Vyr;

public enum AlgorithmType
{
    Cellular,
    BSP,
    Maze,
    SimpleDungeon,
    MoscaiPattern,
    Count,
}

/// <summary>A generator of tile maps.</summary>
public interface IAlgorithms
{
    /// <summary>
    /// A new grid indexed by column, then row. True is wall for the cellular generator and floor for the others.
    /// </summary>
    /// <exception cref="LevelGenerationException">The settings allow no map.</exception>
    bool[,] Generate(TessorConfiguration config, out TileLocation startPosition, out TileLocation endPosition);
}

internal static class Farthest
{
    /// <summary>The first of the cells that lie farthest from the start, or (0, 0) when none lies away from it.</summary>
    public static TileLocation From(TileLocation start, IEnumerable<TileLocation> cells) =>
        cells.Where(cell => cell != start).DefaultIfEmpty().MaxBy(cell => TileLocation.Distance(start, cell));
}
