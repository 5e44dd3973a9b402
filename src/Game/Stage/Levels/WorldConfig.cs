namespace Vyr;

/// <summary>The settings of one level, on the object of its <see cref="WorldCreator"/>.</summary>
public sealed class WorldConfig : Component
{
    /// <summary>The music that plays when the fight begins.</summary>
    [SoundId] public string? bmg;
    public StageDropCap dropCap = new();
    public bool canUseEscapePod = true;

    /// <summary>How many death effects may lie around at once.</summary>
    public int maxDeath = 50;
    public float heroRebornTime = 30;

    /// <summary>How often a run may get its vehicle back from an escape pod.</summary>
    public int maxRebornTime = 1;
    public bool enableMiniMap;

    /// <summary>The mini map's walls and floor, in quiet tones of the region.</summary>
    public Color miniMapWalls = MiniMapPainter.BLOCKAGE_COLOR;
    public Color miniMapFloor = new(0.55f, 0.49f, 0.35f, 1);
    public bool enableFogOfWar;
    public List<SceneObject> preloads = [];
}

/// <summary>Names the level scene that a <see cref="World"/> loads.</summary>
public sealed class WorldParam
{
    public string mapName = "";
}
