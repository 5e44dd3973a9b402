namespace Vyr.Engine;

/// <summary>How a region's ground, walls and water look, whatever the level's layout. Lengths are pixels, 40 to a unit.</summary>
public sealed class TerrainTheme : Asset
{
    public Surface ground = new();

    /// <summary>Other materials that lie on the ground in islands, each over the one before.</summary>
    public GroundPatch[] patches = [];

    public RoadStyle? road;
    public WallStyle wall = new();
    public LiquidStyle? liquid;
    public Growth[] growth = [];

    /// <summary>Turns the steps of the map's cells into slopes, for the eye and for whoever slides along them.</summary>
    public bool bevel = true;

    protected internal override void WhenLoaded()
    {
        if (wall.bands.Length == 0 || liquid is { bands: [] })
            throw new ContentException("Walls and liquids need at least one band.");
        if (growth.Any(kind => kind.sprites.Length == 0 || kind.spacing < 4))
            throw new ContentException("Growth needs sprites, and a spacing of at least 4.");
    }
}

/// <summary>A material set into the ground, with a shaded edge.</summary>
public abstract class Inlay
{
    public Surface surface = new();

    /// <summary>How far its edge strays from a smooth line.</summary>
    public float roughness = 6;

    /// <summary>How deep it lies in the ground. Below zero it lies on top.</summary>
    public int depth = 2;
}

public sealed class GroundPatch : Inlay
{
    /// <summary>The share of the ground that it takes.</summary>
    public float cover = 0.15f;

    public float size = 260;
}

public sealed class RoadStyle : Inlay
{
    public float width = 110;

    /// <summary>The radius of the open place at each end.</summary>
    public float yard = 110;

    /// <summary>Whether it runs only along the axes, as it would indoors.</summary>
    public bool straight;

    /// <summary>A narrow border along both sides.</summary>
    public Surface? kerb;

    /// <summary>The distance between two wheel tracks; none with 0.</summary>
    public float ruts;
}

/// <summary>The material from some depth inside a wall or a liquid onwards. A liquid's shore starts below zero.</summary>
public sealed class Band
{
    public float from;
    public Surface surface = new();
}

/// <summary>Ground that nobody can walk on, as bands from its edge inwards.</summary>
public abstract class BarrierStyle
{
    public Band[] bands = [];

    /// <summary>How far its edge strays from a smooth line.</summary>
    public float roughness = 7;

    /// <summary>The radius over which its corners are rounded.</summary>
    public float rounding = 20;

    /// <summary>The height of the side that faces the viewer: a wall's front, or the far bank of a liquid.</summary>
    public int height;

    public Surface face = new();
}

public sealed class WallStyle : BarrierStyle
{
    /// <summary>How far the ground darkens at its foot.</summary>
    public float gloom = 22;
}

/// <summary>Water, lava or a pit: it stops walkers, and shots pass over it.</summary>
public sealed class LiquidStyle : BarrierStyle
{
    /// <summary>The share of the blocked ground that is liquid rather than wall.</summary>
    public float share = 0.25f;

    public float lakeSize = 900;

    /// <summary>The colour of the sparkles that come and go on it.</summary>
    public Color? glint;
}

/// <summary>
/// Sprites that are strewn where the depth in walls, liquids and roads lies within a range. They block nothing.
/// </summary>
public sealed class Growth
{
    public Sprite[] sprites = [];
    public float spacing = 60;
    public float chance = 1;

    /// <summary>The share of the land, in clumps, on which it is found.</summary>
    public float cover = 1;

    public Vector2 wall = new(-999, -12);
    public Vector2 liquid = new(-999, -30);
    public Vector2 road = new(-999, -8);

    /// <summary>
    /// The points so far below and above its foot must be in the wall too: it avoids a cliff's face, and hides no floor.
    /// </summary>
    public Vector2 clearance;

    /// <summary>How much darker it is far inside the wall, which draws the eye to where the fight is.</summary>
    public float fade;

    /// <summary>Lies under everything that moves, instead of being sorted with it. Half of it is mirrored.</summary>
    public bool flat;

    /// <summary>Below 1 it takes on some of the ground's colour, and is quieter.</summary>
    public float opacity = 1;
}
