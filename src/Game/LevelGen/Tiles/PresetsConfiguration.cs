namespace Vyr;

/// <summary>One look of the tiles: sets of templates, of which each cell draws one by weight.</summary>
public sealed class PresetsConfiguration
{
    public List<TileSets> tiles = [new()];
    public bool showPresetEditor;

    private readonly List<int> _weights = [];
    private int _weightTotal;

    public void BuildRandomMap()
    {
        _weights.Clear();
        _weightTotal = 0;
        foreach (var set in tiles)
            _weights.Add(_weightTotal += set.weight);
    }

    /// <summary>The first set wins one value more than its weight, even when that is 0.</summary>
    public int RandomTileSetIndex()
    {
        var draw = Rng.Range(0, _weightTotal);
        for (var i = 0; i < _weights.Count; i++)
        {
            if (_weights[i] >= draw)
                return i;
        }

        return 0;
    }
}

/// <summary>A tile template for each auto-tile id. Content writes <c>tiles</c> as a mapping from the id's number.</summary>
public sealed class TileSets() : IReadable<TileSets>
{
    public int weight = 100;
    public SceneObject?[] tiles = new SceneObject?[256];

    public TileSets(TileSets other)
        : this() => CopyFrom(other);

    public static TileSets Read(ContentNode node, ContentReader reader)
    {
        var set = reader.ReadFields(node.AsMapping().Without(nameof(tiles)), new TileSets());
        if (node.AsMapping()[nameof(tiles)] is { } templates)
        {
            foreach (var (id, template) in reader.Read<Dictionary<byte, SceneObject>>(templates))
                set.tiles[id] = template;
        }

        return set;
    }

    public void CopyFrom(TileSets other) => other.tiles.CopyTo(tiles, 0);

    /// <summary>The template of an id, or for a narrow cell those of the sides that make it up.</summary>
    public List<SceneObject?> GetTiles(TileAutoId autoId)
    {
        if (!autoId.NeedOptimize())
            return [tiles[(int)autoId]];

        Log.Info($"Decompose:{(int)autoId}");
        return autoId.Decompose().ConvertAll(flag => tiles[(int)flag]);
    }
}
