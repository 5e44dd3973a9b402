namespace Vyr;

/// <summary>An open field, whose look comes from the tile set that each cell draws. True is floor.</summary>
public sealed class MosaicPatternAlgorithm : IAlgorithms
{
    public bool[,] Generate(TessorConfiguration config, out TileLocation startPosition, out TileLocation endPosition)
    {
        var map = new bool[config.global.width, config.global.height];
        map.Fill(0, 0, map.Width, map.Height, true);
        startPosition = endPosition = default;
        return map;
    }
}
