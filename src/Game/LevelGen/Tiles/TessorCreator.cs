/*
 * Generates the maps within one call, then spreads the building of tiles over frames. CreateWorld
 * leads to GenerateMaps, whose failures are caught and reported, and then starts BuildMapIE, with
 * ReportIfCutShort watching it. Both share firstTimeBuild, which is set when generation begins and
 * cleared only by FinishBuild, so it also tells whether a build got to its end. Tiles hang under
 * cluster containers, those under layer containers, and FinishBuild puts the layers under the
 * world container.
 */
namespace Vyr;

/// <summary>Generates a tile world, then builds its tiles, one cluster of cells a frame.</summary>
public sealed partial class TessorCreator : WorldCreator
{
    private const string EdgeName = "edge_container";
    private const int MaxMapTries = 100;

    public TessorConfiguration configuration = new();
    public Transform playerLocator = null!;
    public Transform? bossLocator;

    private readonly List<SceneObject> clusterContainers = [];
    private readonly List<SceneObject> layerContainers = [];
    private bool firstTimeBuild = true;
    private float progress;

    /// <summary>The layer that a level editor had open when a generation began, given back when it ends.</summary>
    private int lastMapIndex;
    private SceneObject? worldContainer;
    private SceneObject? edgeContainer;
    private Routine? building;

    public Rect LudraBounds { get; private set; }

    private GlobalConfiguration Global => configuration.global;
    /// <summary>
    /// At least 1, since PrepareClusters divides by it.
    /// </summary>
    private int ClusterSide => Math.Max(1, Global.clusterSize);

    public override void CreateWorld() => GenerateAndBuild();

    public override void Release() => SceneObject.Destroy();

    public override Transform GetPlayerLocator() => playerLocator;

    public override Transform? GetBossLocator() => bossLocator;

    public override bool Contains(Vector2 position) => LudraBounds.Contains(position);

    public override SceneObject GetWorldContainer() =>
        worldContainer ?? throw new InvalidOperationException("No world is built.");

    public override Vector2 GetLudraSize() => new(Global.LudraWidth, Global.LudraHeight);

    public IAlgorithms? CreateAlgorithm() => Global.selectedAlgorithm switch
    {
        AlgorithmType.Cellular => new CellularAlgorithm(),
        AlgorithmType.BSP => new BSPDungeonAlgorithm(),
        AlgorithmType.Maze => new MazeAlgorithm(),
        AlgorithmType.SimpleDungeon => new SimpleDungeonAlgorithm(),
        AlgorithmType.MoscaiPattern => new MosaicPatternAlgorithm(),
        _ => null,
    };

    protected override void WhenStarted() => TessorEvents.CallBuildProgress(0);

    /// <summary>
    /// The containers are not created under this object's transform, so they have to be destroyed
    /// explicitly.
    /// </summary>
    protected override void WhenDestroyed() => DestroyContainers();

    private void GenerateAndBuild()
    {
        // An earlier build that still runs would otherwise go on filling the container lists that
        // the new one uses.
        StopRoutine(building);
        building = null;
        try
        {
            // Checked inside the try, so that an empty world is reported the same way as a failed
            // generation.
            if (Global.width <= 0 || Global.height <= 0)
                throw new LevelGenerationException("The tile world has no cells.");

            LudraBounds = new Rect(Transform.Position, GetLudraSize());
            TessorEvents.CallBuildProgress(0);
            GenerateMaps();
        }
        catch (LevelGenerationException failure)
        {
            OnBuildFailed(failure.Message);
            return;
        }

        building = StartRoutine(BuildMapIE());
        StartRoutine(ReportIfCutShort(building));
    }

    /// <summary>An exception only ends its routine, which would leave the loader waiting.</summary>
    private Steps ReportIfCutShort(Routine build)
    {
        while (build.IsRunning)
            yield return null;

        // If firstTimeBuild is still set once the routine has stopped, FinishBuild was never
        // reached. A build that a newer one replaced is no longer the current one and is not
        // reported.
        if (build == building && firstTimeBuild)
            OnBuildFailed("The tiles could not be built.");
    }

    private void GenerateMaps()
    {
        // A seed of 0 or more is used as it is, so the generator starts from the same state each
        // time. A negative one is replaced by a draw.
        Rng.Seed(Global.randomSeed < 0 ? Rng.Range(0, int.MaxValue) : Global.randomSeed);
        firstTimeBuild = true;
        (lastMapIndex, configuration.ui.mapIndex) = (configuration.ui.mapIndex, 0);
        // Only the first layer comes from an algorithm. The others start with every cell false and
        // no Tile objects, which CreateTileInstance treats as open.
        configuration.tileMap = [GeneratePlayableMap()];
        for (var layer = 1; layer < Global.layerCount; layer++)
            AddNewLayer(addFromEdit: false, duplicate: false, sourceLayer: 0);
        NewContainer();
        configuration.ui.mapIndex = lastMapIndex;
    }

    /// <summary>
    /// Each try takes a new algorithm and a new map, and differs from the last because the random
    /// generator has moved on. An unknown algorithm throws on the first try, as repeating would not
    /// help.
    /// </summary>
    private TileMap GeneratePlayableMap()
    {
        for (var tries = 0; tries < MaxMapTries; tries++)
        {
            var algorithm = CreateAlgorithm()
                ?? throw new LevelGenerationException($"{Global.selectedAlgorithm} is no algorithm.");
            var map = new TileMap(Global.width, Global.height)
            {
                blockageMap = algorithm.Generate(configuration, out Global.startPosition, out Global.endPosition),
            };
            TessorAutoGen.GenerateTileMap(map);
            TessorAutoGen.GenerateAutoId(map, Global.invertedMap);
            TessorAutoGen.Optimize(map, Global.invertedMap);
            // Checked last, because Optimize may have closed a passage that joined two places.
            if (Connectivity.Ensure(map, configuration))
                return map;
        }

        throw new LevelGenerationException("No map joins the places that must be reached.");
    }

    private void NewContainer()
    {
        if (Global.worldName == "")
            Global.worldName = GlobalConfiguration.DefaultWorldName;

        // This also empties the container lists, which BuildCluster needs in order to number its
        // slots from 0.
        DestroyContainers();
        worldContainer = new SceneObject(Global.worldName);
        edgeContainer = new SceneObject(EdgeName) { Layer = Layers.Index("Blockage"), Tag = "Blockage" };
        GenerateEdge(edgeContainer);
    }

    /// <summary>
    /// Layer containers are destroyed on their own because they join the world container only in
    /// FinishBuild, which a stopped build does not reach. Cluster containers are made under their
    /// layer, so their list is merely cleared.
    /// </summary>
    private void DestroyContainers()
    {
        worldContainer?.Destroy();
        edgeContainer?.Destroy();
        layerContainers.ForEach(container => container.Destroy());
        layerContainers.Clear();
        clusterContainers.Clear();
    }

    private void GenerateEdge(SceneObject edges)
    {
        var size = GetLudraSize();
        // The first corner is repeated at the end, so that each slice of two points is one side.
        // The fourth slice runs from the top left back to the origin and closes the outline.
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, size with { Y = 0 }, size, size with { X = 0 }, Vector2.Zero];
        for (var side = 0; side < 4; side++)
            edges.Add<EdgeCollider>().SetPoints(corners.Slice(side, 2));
        Walls.MarkAsBlockage(edges);
    }

    private Steps BuildMapIE()
    {
        progress = 0;
        for (var layer = 0; layer < Global.layerCount; layer++)
            yield return Wait.For(BuildWorldIE(layer));

        // OnBuildDone runs while the layers are still outside the world container and
        // firstTimeBuild is still set.
        OnBuildDone();
        FinishBuild();
    }

    private Steps BuildWorldIE(int layer)
    {
        var clusters = PrepareClusters(layer);
        foreach (var cluster in clusters)
        {
            BuildCluster(layer, cluster, clusters.Count);
            // Each cluster adds an equal share of 100: with 16 clusters and one layer, 6.25.
            progress += 100f / clusters.Count / Global.layerCount;
            TessorEvents.CallBuildProgress(progress);
            yield return null;
        }
    }

    /// <summary>The clusters of a layer row by row, or none when there is nothing to build it from.</summary>
    private List<Cluster> PrepareClusters(int layer)
    {
        if (configuration.presets.Count == 0 || layer >= configuration.tileMap.Count)
            return [];

        configuration.presets.ForEach(preset => preset.BuildRandomMap());
        // Rounds up so that a remainder gets its own cluster: 22 cells with a side of 5 give 26 /
        // 5 = 5 columns, the last covering only cells 20 and 21. In such a grid cluster 7 starts
        // at column 10, row 5.
        var (columns, rows) = ((Global.width + ClusterSide - 1) / ClusterSide, (Global.height + ClusterSide - 1) / ClusterSide);
        return Enumerable.Range(0, columns * rows)
            .Select(k => new Cluster(k, k % columns * ClusterSide, k / columns * ClusterSide))
            .ToList();
    }

    private void BuildCluster(int layer, Cluster cluster, int clustersPerLayer)
    {
        // One flat list serves all layers: with 16 clusters a layer, cluster 3 of layer 1 has slot
        // 19. Clusters are built in order, so at most one container is missing, and a rebuild
        // finds its own again.
        var slot = layer * clustersPerLayer + cluster.Index;
        if (clusterContainers.Count <= slot)
            clusterContainers.Add(new SceneObject($"cluster_{cluster.Index}", GetLayerContainer(layer).Transform));

        // The limits cut off the part of a cluster that reaches past the grid.
        for (var y = cluster.Y; y < Math.Min(cluster.Y + ClusterSide, Global.height); y++)
        {
            for (var x = cluster.X; x < Math.Min(cluster.X + ClusterSide, Global.width); x++)
                CreateTileInstance(x, y, layer, clusterContainers[slot], FindRandomTileSetIndex(layer));
        }
    }

    private void CreateTileInstance(int x, int y, int layer, SceneObject container, int tileSet)
    {
        var map = configuration.tileMap[layer];
        // A rebuild leaves standing tiles alone and fills only the gaps.
        if (map.tileObjects[x, y].Exists() && !firstTimeBuild)
            return;

        // A layer that was never auto-tiled is open everywhere.
        var id = map.tileMap[x, y]?.autoTileId ?? TileAutoId.Passage;
        // A missing tile set or template leaves the cell empty. That is normal for open floor and
        // solid wall; any other id is logged.
        if (PresetOf(layer).tiles.ElementAtOrDefault(tileSet)?.tiles[(int)id] is { } template)
        {
            // Half a cell is added to reach the middle: with tiles of 2 by 2, cell (3, 0) lies at
            // an offset of (7, 1).
            var centre = Transform.Position + new Vector2(x + 0.5f, y + 0.5f) * Global.TileSize;
            var tile = map.tileObjects[x, y] = template.Instantiate(centre, 0, container.Transform);
            tile.Transform.Z = Transform.Z + layer;
        }
        else if (id is not (TileAutoId.Passage or TileAutoId.Blockage))
        {
            Log.Warning($"The tile set has no template for id {(int)id}.");
        }
    }

    private void FinishBuild()
    {
        layerContainers.ForEach(container => container.Transform.SetParent(GetWorldContainer().Transform));
        firstTimeBuild = false;
    }

    /// <summary>
    /// Needs an entry in layerPresetIndices for each layer that is built, and that entry must be a
    /// valid index into presets.
    /// </summary>
    private PresetsConfiguration PresetOf(int layer) => configuration.presets[Global.layerPresetIndices[layer]];

    private int FindRandomTileSetIndex(int layer) => PresetOf(layer).RandomTileSetIndex();

    private SceneObject GetLayerContainer(int layer)
    {
        // Also makes any lower layers that are missing, so that a container's position in the list
        // is its layer number.
        while (layerContainers.Count <= layer)
            layerContainers.Add(new SceneObject($"layer_{layerContainers.Count}"));
        return layerContainers[layer];
    }

    /// <summary>A square of cells, by its number in the layer and its lowest cell.</summary>
    private readonly record struct Cluster(int Index, int X, int Y);
}
