namespace Vyr;

/// <summary>Grows one cave with a cellular automaton. True is wall, and masked cells end open.</summary>
public sealed class CellularAlgorithm : IAlgorithms
{
    public const int MAX_GENERATE_COUNT = 100;

    /// <summary>The simulations, over all attempts, that may be discarded for leaving masked cells apart.</summary>
    private const int MaxDiscards = 1000;

    private CellularAlgorithmConfig settings = null!;
    private TessorConfiguration worldConfig = null!;
    private bool[,] masked = null!;
    private int discards;

    /// <summary>The open regions of the map analysed last, in the order found.</summary>
    private List<List<TileLocation>> caverns = [];

    /// <summary>The wall regions of the map analysed last.</summary>
    private List<List<TileLocation>> waterIslands = [];

    public bool[,] Generate(TessorConfiguration config, out TileLocation startPosition, out TileLocation endPosition)
    {
        (worldConfig, settings) = (config, config.cellularAlgorithm);
        var (global, block) = (config.global, settings.granularity);
        if (block < 1 || global.width % block != 0 || global.height % block != 0)
            throw new LevelGenerationException("A cave's width and height must be multiples of its granularity.");

        masked = new bool[global.width / block, global.height / block];
        foreach (var (x, y) in masked.Cells())
            masked[x, y] = IsMasked(x, y);

        startPosition = endPosition = default;
        return Englarge(InternalGenerate(), block);
    }

    private static bool[,] Englarge(bool[,] small, int block)
    {
        var map = new bool[small.Width * block, small.Height * block];
        foreach (var (x, y) in map.Cells())
            map[x, y] = small[x / block, y / block];
        return map;
    }

    private static List<TileLocation>? Largest(List<List<TileLocation>> regions) => regions.MaxBy(region => region.Count);

    /// <summary>The cells outside the largest of the regions.</summary>
    private static List<TileLocation> Strays(List<List<TileLocation>> regions)
    {
        var largest = Largest(regions);
        return [.. regions.Where(region => region != largest).SelectMany(region => region)];
    }

    private static bool IsAtEdge(int n, int edge, int mag) => n < edge || n >= mag - edge;

    /// <summary>Whether any full-size cell under this cell of the simulation is masked.</summary>
    private bool IsMasked(int x, int y)
    {
        var block = settings.granularity;
        for (var i = 0; i < block; i++)
        {
            for (var j = 0; j < block; j++)
            {
                if (worldConfig.maskMap.GetInvertedMask(x * block + i, y * block + j))
                    return true;
            }
        }

        return false;
    }

    private void BuildCaverns(bool[,] map) => caverns = map.Regions(false);

    private void CountWater(bool[,] map) => waterIslands = map.Regions(true);

    private void FloodFillWater(bool[,] map) => Strays(waterIslands).ForEach(cell => map[cell.x, cell.y] = false);

    private int CountMaxCavernCellCount(bool[,] map)
    {
        BuildCaverns(map);
        return Largest(caverns)?.Count ?? 0;
    }

    /// <summary>The last attempt is returned however small its cave is.</summary>
    private bool[,] InternalGenerate()
    {
        var smallest = settings.minCellCount / (settings.granularity * settings.granularity);
        for (var attempt = 1; ; attempt++)
        {
            var map = settings.floodUnjoined ? SimulateOneCave() : Simulate();
            if (settings.floodHoles)
            {
                CountWater(map);
                FloodFillWater(map);
            }

            if (CountMaxCavernCellCount(map) >= smallest || attempt == MAX_GENERATE_COUNT)
                return map;
        }
    }

    private bool[,] SimulateOneCave()
    {
        for (; discards < MaxDiscards; discards++)
        {
            var map = Simulate();
            BuildCaverns(map);
            if (FloodFill(map))
                return map;
        }

        throw new LevelGenerationException("No cave joins all the masked cells.");
    }

    private bool[,] Simulate()
    {
        var map = InitializeMap();
        for (var step = 0; step < settings.numberOfSteps; step++)
            map = DoSimulationStep(map);
        return map;
    }

    private bool[,] InitializeMap()
    {
        var map = new bool[masked.Width, masked.Height];
        var edge = settings.edge / settings.granularity;
        foreach (var (x, y) in map.Cells())
        {
            map[x, y] = !masked[x, y]
                && (Rng.Value < settings.chanceToStartAlive || IsAtEdge(x, edge, map.Width) || IsAtEdge(y, edge, map.Height));
        }

        return map;
    }

    private bool[,] DoSimulationStep(bool[,] old)
    {
        var map = new bool[old.Width, old.Height];
        foreach (var (x, y) in map.Cells())
        {
            var walls = TessorNeighbourCounter.CountAllNeighbours(old, x, y, true);
            map[x, y] = !masked[x, y] && (old[x, y] ? walls >= settings.deathLimit : walls > settings.birthLimit);
        }

        return map;
    }

    /// <summary>Fills every cave but the largest, or returns false when one of those holds a masked cell.</summary>
    private bool FloodFill(bool[,] map)
    {
        var strays = Strays(caverns);
        if (strays.Exists(cell => masked[cell.x, cell.y]))
            return false;

        strays.ForEach(cell => map[cell.x, cell.y] = true);
        return true;
    }
}
