namespace Vyr;

/// <summary>Placed objects keep others away by layer. <see cref="None"/> neither keeps away nor is kept away.</summary>
[Flags]
public enum OccupationLayer
{
    None = 0,
    Layer0 = 1,
    Layer1 = 2,
    Layer2 = 4,
}

public static class OccupationLayerExtension
{
    public static string[] FlagNames(this OccupationLayer _) => Enum.GetNames<OccupationLayer>();
}

public enum MultiObjectPatterns
{
    Random,
    Ring,
    Grid,
}

public enum PlacementType
{
    targetPosition,
    mapBased,
}

public enum MapBasedSpawnPosition
{
    startPosition,
    endPosition,
}

/// <summary>The entry list that a placement comes from, which decides the container that receives it.</summary>
public enum SpawnTypes
{
    paint,
    position,
    procedural,
}

/// <summary>What to scatter, on which cells, and in what groups. Entries are records, so <c>with</c> copies one.</summary>
public abstract record DefaultObjectConfiguration
{
    /// <summary>The template to copy, or with <see cref="dontClone"/> the scene's object to move.</summary>
    public SceneObject go = null!;

    public bool active = true;
    public bool dontClone;

    /// <summary>Placed only as a group around each placement of the nearest entry before it that is no child.</summary>
    public bool isChild;

    public TileTypes tileType = TileTypes.All;

    /// <summary>The share of the matching cells to fill, unless <see cref="useSpawnCount"/> is set.</summary>
    public float chanceToSpawn;

    public OccupationLayer occupationLayer;
    public bool useSpawnCount;
    public int spawnCount;

    /// <summary>Of a random or ring group, in cells.</summary>
    public float radius = 5;

    public int childSpawnCountMax = 5;
    public int childSpawnCountMin = 5;

    /// <summary>A ring's members take random directions instead of equal angles.</summary>
    public bool randomDistribution;

    public Size gridDimension;

    /// <summary>In cells.</summary>
    public Vector2 gridCellSize;

    public MultiObjectPatterns multiObjectPatterns;

    /// <summary>The chance that each position of a group is used.</summary>
    public float multiObjectWeight;

    /// <summary>Pulls the members of a random group towards its centre.</summary>
    public float gravity;

    public bool multipleObject;

    /// <summary>
    /// In world units: the side of a square that must lie on matching tiles, and the distance kept from others.
    /// </summary>
    public float minDistance;

    public bool showPanel;
}

/// <summary>An entry that is placed on one chosen cell.</summary>
public sealed record PositionObjectConfiguration : DefaultObjectConfiguration
{
    public PlacementType placementType;
    public MapBasedSpawnPosition mapBasedSpawnPosition;

    /// <summary>A column and a row. When that cell will not do, the nearest that does is taken.</summary>
    public Vector2 targetPosition;
}

/// <summary>An entry that a level editor places by hand.</summary>
public sealed record PaintObjectConfiguration : DefaultObjectConfiguration
{
    public bool paintThisObject;
}

/// <summary>An entry that is spread over the matching cells.</summary>
public sealed record ProceduralObjectConfiguration : DefaultObjectConfiguration;
