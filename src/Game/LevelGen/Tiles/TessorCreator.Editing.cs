/*
 * Edits the layers held in the configuration and builds them on demand. Filling, copying and
 * pasting act on the layer that ui.mapIndex selects and touch only its blockageMap, so the tile
 * ids stay as they were until the auto-tiler runs again. BuildMap goes through the same cluster
 * steps as the routine build, but without pausing between frames.
 */
namespace Vyr;

// The operations of a level editor. The game itself uses only AddNewLayer.
public sealed partial class TessorCreator
{
    /// <summary>
    /// Null until CopyMapFromLayer has run; until then a paste leaves the layer's own grid in
    /// place.
    /// </summary>
    private bool[,]? cloneMap;

    /// <summary>Where a level editor's pointer is over the grid, in the world and in cells.</summary>
    [Transient] public Vector3 mouseWorldPosition;

    [Transient] public Vector3 mouseGridPosition;
    [Transient] public bool mouseOverGrid;

    private TileMap EditedLayer => configuration.tileMap[configuration.ui.mapIndex];

    public void AddNewLayer(bool addFromEdit, bool duplicate, int sourceLayer)
    {
        if (configuration.tileMap.Count == 0)
            return;

        var layer = new TileMap(Global.width, Global.height);
        if (duplicate)
            layer.blockageMap = configuration.tileMap[sourceLayer].blockageMap.Copy();
        configuration.tileMap.Add(layer);
        Global.layerPresetIndices.Add(0);
        // GenerateMaps passes false because its loop is bounded by layerCount; raising the count
        // there would keep that loop from ending.
        if (addFromEdit)
            Global.layerCount++;
    }

    public void RemoveLayer(int layer)
    {
        // The layer holds the references to its tiles, so they are destroyed before it is dropped
        // from the list.
        foreach (var tile in configuration.tileMap[layer].tileObjects)
            tile?.Destroy();
        Global.layerPresetIndices.RemoveAt(layer);
        configuration.tileMap.RemoveAt(layer);
        // The old index could now lie past the end of the list.
        configuration.ui.mapIndex = 0;
        Global.layerCount--;
    }

    public void ClearSettings(bool clearPresets, int layerCount)
    {
        configuration.tileMap = clearPresets ? [new TileMap(Global.width, Global.height)] : [];
        // A new int array holds zeros, so each layer falls back to the first preset.
        Global.layerPresetIndices = [.. new int[clearPresets ? 1 : layerCount]];
        if (clearPresets)
            configuration.presets = [new PresetsConfiguration()];
        configuration.ui.mapIndex = 0;
    }

    public void FillLayerBlock() => EditedLayer.blockageMap.Fill(0, 0, Global.width, Global.height, false);

    public void FillLayerGround() => EditedLayer.blockageMap.Fill(0, 0, Global.width, Global.height, true);

    public void CopyMapFromLayer() => cloneMap = EditedLayer.blockageMap.Copy();

    public void PasteMapToLayer() => EditedLayer.blockageMap = cloneMap?.Copy() ?? EditedLayer.blockageMap;

    /// <summary>Builds every layer within the call, and announces nothing.</summary>
    public void BuildMap()
    {
        // A later build keeps the containers, and CreateTileInstance then fills only cells without
        // a tile.
        if (firstTimeBuild)
            NewContainer();

        for (var layer = 0; layer < Global.layerCount; layer++)
        {
            var clusters = PrepareClusters(layer);
            foreach (var cluster in clusters)
                BuildCluster(layer, cluster, clusters.Count);
        }

        FinishBuild();
    }

    /// <summary>
    /// The routine makes no containers itself and relies on those that NewContainer made earlier.
    /// </summary>
    public void BuildMapComplete(bool asTask)
    {
        if (asTask)
            building = StartRoutine(BuildMapIE());
        else
            BuildMap();
    }
}
