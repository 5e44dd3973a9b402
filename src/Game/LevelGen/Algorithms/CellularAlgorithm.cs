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
    private List<Cavern> caverns = [];

    /// <summary>The wall regions of the map analysed last.</summary>
    private List<Cavern> waterIslands = [];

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

    /// <summary>The first of the largest, as a later region replaces it only when strictly larger.</summary>
    private static Cavern? Largest(List<Cavern> regions) => regions.MaxBy(region => region.cellCount);

    /// <summary>The cells outside the largest of the regions.</summary>
    private static List<TileLocation> Strays(List<Cavern> regions)
    {
        var largest = Largest(regions);
        return [.. regions.Where(region => region != largest).SelectMany(region => region.Cells)];
    }

    /// <summary>Adds to the region every cell joined to this one that the claim takes, the claim marking it as taken.</summary>
    private static void Flood(bool[,] map, Cavern region, int x, int y, Func<int, int, bool> claim)
    {
        var pending = new Stack<TileLocation>();
        pending.Push(new TileLocation(x, y));
        while (pending.TryPop(out var cell))
        {
            if (!map.Has(cell.x, cell.y) || !claim(cell.x, cell.y))
                continue;

            region.Add(cell.x, cell.y);
            pending.Push(new TileLocation(cell.x + 1, cell.y));
            pending.Push(new TileLocation(cell.x - 1, cell.y));
            pending.Push(new TileLocation(cell.x, cell.y + 1));
            pending.Push(new TileLocation(cell.x, cell.y - 1));
        }
    }

    /// <summary>Row by row from the bottom, so that the regions come in the order in which the largest is chosen.</summary>
    private static IEnumerable<TileLocation> RowByRow(bool[,] map)
    {
        for (var y = 0; y < map.Height; y++)
        {
            for (var x = 0; x < map.Width; x++)
                yield return new TileLocation(x, y);
        }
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

    private void BuildCaverns(bool[,] map)
    {
        caverns = [];
        var visited = new bool[map.Width, map.Height];
        foreach (var (x, y) in RowByRow(map))
        {
            if (map[x, y] || visited[x, y])
                continue;

            caverns.Add(new Cavern(x, y));
            FillCavern(map, visited, x, y);
        }
    }

    private void FillCavern(bool[,] map, bool[,] visited, int x, int y)
    {
        Flood(map, caverns[^1], x, y, Visit);

        bool Visit(int column, int row)
        {
            if (map[column, row] || visited[column, row])
                return false;

            visited[column, row] = true;
            return true;
        }
    }

    private void CountWater(bool[,] map)
    {
        waterIslands = [];
        var walls = map.Copy();
        foreach (var (x, y) in RowByRow(walls))
        {
            if (!walls[x, y])
                continue;

            waterIslands.Add(new Cavern(x, y));
            FillWater(walls, x, y);
        }
    }

    /// <summary>Clears each wall of the copy as it joins the island.</summary>
    private void FillWater(bool[,] walls, int x, int y)
    {
        Flood(walls, waterIslands[^1], x, y, Clear);

        bool Clear(int column, int row)
        {
            if (!walls[column, row])
                return false;

            walls[column, row] = false;
            return true;
        }
    }

    private void FloodFillWater(bool[,] map) => Strays(waterIslands).ForEach(cell => map[cell.x, cell.y] = false);

    private int CountMaxCavernCellCount(bool[,] map)
    {
        BuildCaverns(map);
        return Largest(caverns)?.cellCount ?? 0;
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
