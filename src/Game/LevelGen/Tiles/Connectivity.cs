namespace Vyr;

/// <summary>Keeps a generated map from stranding the hero, the boss or an enemy that has to be found.</summary>
internal static class Connectivity
{
    /// <summary>
    /// False when the places that a level relies on are not all open and joined. Otherwise walls up the pockets that cannot be
    /// reached from them, which closing narrow passages and unfinished corridors leave behind.
    /// </summary>
    public static bool Ensure(TileMap map, TessorConfiguration config)
    {
        var open = config.global.invertedMap;
        var regions = map.blockageMap.Regions(open);
        var anchors = AnchorsOf(map, config);
        var main = anchors.Count > 0
            ? regions.Find(region => region.Contains(anchors[0]))
            : regions.MaxBy(region => region.Count);
        if (!(main ?? []).ToHashSet().IsSupersetOf(anchors))
            return false;

        foreach (var (x, y) in regions.Where(region => region != main && !KeepsPockets(config)).SelectMany(region => region))
            map.blockageMap[x, y] = !open;
        TessorAutoGen.GenerateAutoId(map, open);
        return true;
    }

    private static bool KeepsPockets(TessorConfiguration config) =>
        config.global.selectedAlgorithm == AlgorithmType.Cellular && !config.cellularAlgorithm.floodUnjoined;

    private static List<TileLocation> AnchorsOf(TileMap map, TessorConfiguration config)
    {
        var global = config.global;
        var masked = map.blockageMap.Cells().Where(cell => config.maskMap.GetInvertedMask(cell.x, cell.y));

        // A generator that found no second place leaves the end at the origin.
        TileLocation[] ends = global.endPosition == default ? [global.startPosition] : [global.startPosition, global.endPosition];
        return global.selectedAlgorithm switch
        {
            AlgorithmType.Cellular when config.cellularAlgorithm.floodUnjoined => [.. masked],
            AlgorithmType.BSP => [.. ends, .. masked.Where(cell => map.blockageMap[cell.x, cell.y])],
            AlgorithmType.SimpleDungeon => [.. ends],
            _ => [],
        };
    }
}
