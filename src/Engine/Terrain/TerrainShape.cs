namespace Vyr.Engine;

/// <summary>
/// A ground plan as the eye sees it: how deep each pixel lies in wall, liquid and road, with their edges made ragged.
/// </summary>
internal sealed class TerrainShape
{
    /// <summary>The units beyond the map's border that are still landscaped; more than half of the widest view.</summary>
    private const float Margin = 20;

    /// <summary>The most that a ragged edge strays from its line, as a multiple of the roughness.</summary>
    private const float FarthestStray = 2.55f;

    /// <summary>The pixels from the shore into the water over which its edge comes to stray both ways.</summary>
    private const float CalmShore = 80;

    private readonly DepthField walls;
    private readonly DepthField liquids;
    private readonly DepthField roads;

    public TerrainShape(GroundPlan plan)
    {
        (Theme, Seed) = (plan.Theme, plan.Seed);
        var size = new Vector2(plan.Columns, plan.Rows) * plan.CellSize;
        Bounds = new Rect(Vector2.Zero, size * DrawList.PixelsPerUnit).Grown(Margin * DrawList.PixelsPerUnit);
        (walls, liquids, roads) = (new DepthField(Bounds), new DepthField(Bounds), new DepthField(Bounds));

        var footings = new Footing[walls.Count];
        for (var i = 0; i < footings.Length; i++)
            footings[i] = plan.At(walls.PixelOf(i) / DrawList.PixelsPerUnit);
        walls.Shape(Array.ConvertAll(footings, footing => footing == Footing.Wall), Theme.wall.rounding);
        if (Theme.liquid is { } liquid)
            liquids.Shape(Array.ConvertAll(footings, footing => footing == Footing.Liquid), liquid.rounding, spills: false);
        if (Theme.road is { } road)
        {
            foreach (var (from, to) in plan.Roads.SelectMany(line => line.Zip(line.Skip(1))))
                roads.AddLine(from * DrawList.PixelsPerUnit, to * DrawList.PixelsPerUnit, road.width / 2);
            foreach (var end in plan.Roads.Where(line => line.Length > 0).SelectMany(line => new[] { line[0], line[^1] }))
                roads.AddLine(end * DrawList.PixelsPerUnit, end * DrawList.PixelsPerUnit, road.yard);
        }
    }

    public TerrainTheme Theme { get; }
    public int Seed { get; }

    /// <summary>In pixels.</summary>
    public Rect Bounds { get; }

    public float Wall(Vector2 pixel) => Ragged(walls.At(pixel), pixel, Theme.wall.roughness, Seed + 11);

    /// <summary>
    /// At the shore the edge strays only inwards from the colliders' edge, so that nobody who stands on the ground is
    /// drawn over the water. Farther out it strays both ways.
    /// </summary>
    public float Liquid(Vector2 pixel)
    {
        var (depth, roughness) = (liquids.At(pixel), Theme.liquid?.roughness ?? 0);
        var stray = Ragged(depth, pixel, roughness, Seed + 13) - depth;
        var calm = stray - roughness * FarthestStray;
        return depth + float.Lerp(calm, stray, Maths.Clamp01(depth / CalmShore));
    }

    public float Road(Vector2 pixel) => Depth(Theme.road, pixel, 0);

    /// <summary>The distance from the middle of the nearest road, without the raggedness.</summary>
    public float FromRoadMiddle(Vector2 pixel) => (Theme.road?.width ?? 0) / 2 - roads.At(pixel);

    public float Depth(Inlay? inlay, Vector2 pixel, int index)
    {
        var depth = inlay is GroundPatch patch ? PatchDepth(patch, pixel, Seed + 60 + 2 * index) : roads.At(pixel);
        return Ragged(depth, pixel, inlay?.roughness ?? 0, Seed + 15 + index);
    }

    /// <summary>
    /// The edge strays by the roughness, and what lies far from it by more, so that bands do not run in parallel.
    /// </summary>
    private static float Ragged(float depth, Vector2 pixel, float roughness, int seed)
    {
        if (roughness <= 0 || depth < -DepthField.Farthest / 4)
            return depth;

        var broad = TerrainNoise.Smooth(pixel / 110, seed + 2) * 1.3f + TerrainNoise.Smooth(pixel / 34, seed) * 0.8f;
        var fine = TerrainNoise.Smooth(pixel / 8, seed + 1) * 0.45f;
        return depth + roughness * (broad * (1 + MathF.Min(MathF.Abs(depth), 100) * 0.02f) + fine);
    }

    private static float PatchDepth(GroundPatch patch, Vector2 pixel, int seed)
    {
        var level = TerrainNoise.Layered(pixel * new Vector2(1, 1.3f) / patch.size, seed);
        return (level - TerrainNoise.LevelFor(patch.cover)) * patch.size / 1.5f;
    }
}
