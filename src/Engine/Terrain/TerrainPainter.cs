namespace Vyr.Engine;

/// <summary>
/// Gives the colour of any pixel of a level's ground. The sun stands to the upper left, as it does for the sprites.
/// </summary>
internal sealed class TerrainPainter(TerrainShape shape)
{
    private const float Outline = -0.62f;
    private const float CastShadow = -0.3f;
    private const float Gloom = -0.09f;
    private const float KerbWidth = 6;

    /// <summary>Where a wall's shadow falls, for each pixel of its height.</summary>
    private static readonly Vector2 ShadowFall = new(0.6f, -0.25f);

    private readonly TerrainTheme theme = shape.Theme;

    /// <summary>A square whose bottom left pixel is given, with one pixel for each step of pixels. May be asked from any thread.</summary>
    public Texture Paint(int left, int bottom, int side, int step = 1)
    {
        var (texture, centre) = (new Texture(side / step, side / step), new Vector2(step / 2));
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
                texture[x, texture.Height - 1 - y] = ColorAt(new Vector2(left + x * step, bottom + y * step) + centre);
        }

        // As a texture that changes it stays out of the atlas, and the host frees it when the view has moved on.
        texture.Apply();
        return texture;
    }

    private static Vector2 Up(float pixels) => new(0, pixels);

    private Color ColorAt(Vector2 pixel)
    {
        var (wall, liquid) = (shape.Wall(pixel), shape.Liquid(pixel));
        var isWet = theme.liquid is { } style && liquid > style.bands[0].from;
        if (wall > 0 && theme.wall.height > 0)
            return RaisedWall(pixel, wall);
        if (wall > 0 && !isWet)
            return BandAt(theme.wall, pixel, wall);
        return (isWet ? LiquidAt(theme.liquid!, pixel, liquid) : GroundAt(pixel)).Shaded(LightBesideWall(pixel, wall));
    }

    private Color BandAt(BarrierStyle style, Vector2 pixel, float depth)
    {
        var index = style.bands.Length - 1;
        while (index > 0 && depth < style.bands[index].from)
            index--;
        return style.bands[index].surface.ColorAt(pixel, shape.Seed + 5);
    }

    /// <summary>
    /// The face takes up the foot of the wall's own ground, so that a wall never hides anyone who walks behind it.
    /// </summary>
    private Color RaisedWall(Vector2 pixel, float depth)
    {
        var height = theme.wall.height;
        var below = shape.Wall(pixel - Up(height));
        if (below <= 0)
        {
            var turn = shape.Wall(pixel + new Vector2(3, 0)) - shape.Wall(pixel - new Vector2(3, 0));
            return FaceAt(theme.wall, pixel, depth / (depth - below), turn / 6).Shaded(depth < 1.2f ? Outline : 0);
        }

        var inset = MathF.Min(depth, below);
        return BandAt(theme.wall, pixel, inset).Shaded(depth < 1.2f ? Outline : below < 2.2f ? 0.3f : depth < 3 ? 0.16f : 0);
    }

    /// <param name="rise">From 0 at its foot to 1 at its top.</param>
    /// <param name="turn">From -1 where it faces right to 1 where it faces left.</param>
    private Color FaceAt(BarrierStyle style, Vector2 pixel, float rise, float turn)
    {
        var light = (rise < 0.22f ? -0.26f : rise < 0.55f ? -0.12f : rise > 0.92f ? -0.2f : 0) + MathF.Round(turn * 1.4f) * 0.09f;
        return style.face.ColorAt(pixel, shape.Seed + 6).Shaded(light);
    }

    private Color LiquidAt(LiquidStyle style, Vector2 pixel, float depth)
    {
        if (style.height == 0 || depth <= 0)
            return BandAt(style, pixel, depth);

        var above = shape.Liquid(pixel + Up(style.height));
        var color = above <= 0 ? FaceAt(style, pixel, above / (above - depth), 0) : BandAt(style, pixel, MathF.Min(depth, above));
        return color.Shaded(depth < 1.2f ? Outline : 0);
    }

    private Color GroundAt(Vector2 pixel)
    {
        var light = 0f;
        if (theme.road is { } road && IsOn(road, 0, pixel, ref light))
        {
            var surface = road.kerb is { } kerb && shape.Road(pixel) < KerbWidth ? kerb : road.surface;
            return surface.ColorAt(pixel, shape.Seed + 1).Shaded(light + RutAt(road, pixel));
        }

        for (var i = theme.patches.Length; i > 0; i--)
        {
            if (IsOn(theme.patches[i - 1], i, pixel, ref light))
                return theme.patches[i - 1].surface.ColorAt(pixel, shape.Seed + 1 + i).Shaded(light);
        }

        return theme.ground.ColorAt(pixel, shape.Seed).Shaded(light);
    }

    /// <summary>Also shades the step at the inlay's edge that faces the viewer, on whichever side of it the pixel lies.</summary>
    private bool IsOn(Inlay inlay, int index, Vector2 pixel, ref float light)
    {
        var depth = shape.Depth(inlay, pixel, index);
        var isOn = depth > 0;
        if (inlay.depth == 0 || MathF.Abs(depth) > 8)
            return isOn;

        if (isOn == inlay.depth > 0)
            light += Crosses(Math.Abs(inlay.depth)) ? -0.22f : 0;
        else
            light += Crosses(-2) ? -0.13f : Crosses(1) ? 0.1f : 0;
        return isOn;

        bool Crosses(float rise) => shape.Depth(inlay, pixel + Up(rise), index) > 0 != isOn;
    }

    private float RutAt(RoadStyle road, Vector2 pixel)
    {
        var fromRut = MathF.Abs(shape.FromRoadMiddle(pixel) - road.ruts / 2);
        if (road.ruts <= 0 || fromRut > 6)
            return 0;

        var halfWidth = 1.6f + 4 * TerrainNoise.Smooth(pixel / 70, shape.Seed) + 2 * TerrainNoise.Smooth(pixel / 4, shape.Seed);
        return fromRut < halfWidth ? -0.075f : 0;
    }

    private float LightBesideWall(Vector2 pixel, float depth)
    {
        var style = theme.wall;
        if (style.height > 0 && depth > -style.height && shape.Wall(pixel - ShadowFall * style.height) > 0)
            return CastShadow;
        return depth > -style.gloom * 0.4f ? 2 * Gloom : depth > -style.gloom ? Gloom : 0;
    }
}
