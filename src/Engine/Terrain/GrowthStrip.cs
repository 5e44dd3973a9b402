/*
 * Grows a level's plants from noise and divides them by how they must be drawn. Sow is the way in:
 * PlantsOf tries the points of a jittered grid for each kind of growth, Suits rejects those at the
 * wrong depths, and the flat plants and shadows go to the ground cover while the standing ones get
 * a renderer per strip. Hold must fill a strip before it is used, and Reaches must run before
 * Draw, which reads the view stored there.
 */
using static Vyr.Engine.TerrainNoise;

namespace Vyr.Engine;

/// <summary>
/// All the scenery whose feet lie in one thin strip across the level. Strips sort a forest for the price of a few trees.
/// </summary>
internal sealed class GrowthStrip : Renderer
{
    /// <summary>The height of a strip, in pixels.</summary>
    private const float Pitch = 8;

    private const float ClumpSize = 260;
    private const float FadeDepth = 220;

    private Plant[] plants = [];
    private Rect bounds;

    /// <summary>How far, in units, a sprite reaches from its foot at most.</summary>
    private float reach;

    private Rect view;

    public override Rect Bounds => bounds;

    /// <summary>
    /// Sorts the standing plants into strips, and lays the flat ones and every shadow on the ground's cover, as none of them is
    /// ever drawn over anything that moves.
    /// </summary>
    public static void Sow(TerrainShape shape, Transform parent, string standingLayer, GroundCover cover)
    {
        var plants = shape.Theme.growth.SelectMany((kind, index) => PlantsOf(kind, shape, shape.Seed + 100 + index)).ToList();
        foreach (var plant in plants.Where(plant => plant.IsFlat).OrderByDescending(plant => plant.Pixel.Y))
            cover.Add(plant.Sprite, plant.Pixel, plant.Tint, plant.IsMirrored);
        foreach (var plant in plants.Where(plant => plant.Sprite.Shadow is not null))
            cover.Add(plant.Sprite.Shadow!, plant.Pixel, Pixel.White, mirrored: false);

        // A plant at pixel height 19 falls in strip 2, whose holder stands at pixel 20, the
        // strip's middle. The holder does not shift the plants, as each is drawn at its own foot.
        foreach (var strip in plants.Where(plant => !plant.IsFlat).GroupBy(plant => MathF.Floor(plant.Pixel.Y / Pitch)))
        {
            var holder = new SceneObject("Growth", parent);
            holder.Transform.Position = new Vector2(0, (strip.Key + 0.5f) * Pitch / DrawList.PixelsPerUnit);
            var renderer = holder.Add<GrowthStrip>();
            renderer.SortingLayer = standingLayer;
            renderer.Hold([.. strip.OrderByDescending(plant => plant.Pixel.Y)]);
        }
    }

    protected internal override bool Reaches(in Rect view)
    {
        // The stored view is grown so that Draw keeps a plant whose foot is off screen while its
        // sprite still shows. The overlap takes the plain view, as the bounds already include
        // whole sprites.
        this.view = view.Grown(reach);
        return bounds.Overlaps(view);
    }

    protected internal override void Draw(QuadList quads)
    {
        foreach (ref readonly var plant in plants.AsSpan())
        {
            if (view.Contains(plant.Foot))
                quads.Add(plant.Sprite, plant.Matrix, plant.Tint);
        }
    }

    private static IEnumerable<Plant> PlantsOf(Growth kind, TerrainShape shape, int seed)
    {
        var counts = shape.Bounds.Size / kind.spacing;
        for (var row = 0; row < counts.Y; row++)
        {
            for (var column = 0; column < counts.X; column++)
            {
                var hash = Hash(column, row, seed);
                // Odd rows shift by half a cell to hide the grid. In row 1, column 2, a share of
                // 0.5 gives 2 + 0.5 + 0.35 = 2.85 spacings from the left edge.
                var cell = new Vector2(column + row % 2 * 0.5f + Share(hash) * 0.7f, row + Share(hash, 1) * 0.7f);
                var pixel = Vector2.Round(shape.Bounds.Min + cell * kind.spacing);
                var isSown = Share(hash, 2) < kind.chance && Smooth(pixel / ClumpSize, seed) >= LevelFor(kind.cover);
                if (isSown && Suits(kind, shape, pixel))
                    yield return new Plant(SpriteOf(kind, pixel, hash, seed), pixel, TintOf(kind, shape.Wall(pixel)), kind.flat);
            }
        }
    }

    private static bool Suits(Growth kind, TerrainShape shape, Vector2 pixel)
    {
        return Within(shape.Wall(pixel), kind.wall) && Within(shape.Liquid(pixel), kind.liquid)
            && Within(shape.Road(pixel), kind.road)
            && IsClear(-kind.clearance.X) && IsClear(kind.clearance.Y);

        static bool Within(float depth, Vector2 range) => depth >= range.X && depth <= range.Y;
        // A clearance of zero skips the test; otherwise the point that far below or above the foot
        // must also reach the least wall depth.
        bool IsClear(float rise) => rise == 0 || shape.Wall(pixel + new Vector2(0, rise)) >= kind.wall.X;
    }

    /// <summary>Neighbours in the list of sprites tend to stand together, which makes groves.</summary>
    private static Sprite SpriteOf(Growth kind, Vector2 pixel, uint hash, int seed)
    {
        var share = 0.5f + Smooth(pixel / ClumpSize, seed + 40) * 0.5f + (Share(hash, 3) - 0.5f) * 0.7f;
        // Folding brings a share beyond 0 to 1 back inside, and 0.999 keeps the index below the
        // length: a folded 1 with five sprites gives 4.995, so index 4. The list must not be
        // empty.
        return kind.sprites[(int)(Maths.PingPong(share, 1) * 0.999f * kind.sprites.Length)];
    }

    private static Pixel TintOf(Growth kind, float depth)
    {
        // A fade of 0.5 at depth 110 makes this 0.25, which leaves red 0.75, green 0.775 and blue
        // 0.85, so deeper growth turns bluer as it darkens.
        var dark = kind.fade * Maths.Clamp01(depth / FadeDepth);
        return new Color(1 - dark, 1 - dark * 0.9f, 1 - dark * 0.6f, kind.opacity);
    }

    /// <summary>
    /// Needs at least one plant, since the bounds start from the first foot, and wants them sorted
    /// from the top down, so that nearer ones are drawn over those behind.
    /// </summary>
    private void Hold(Plant[] sown)
    {
        plants = sown;
        var cover = sown.Select(plant => plant.Sprite).Distinct()
            .Aggregate(default(Rect), (all, sprite) => all.Union(sprite.Bounds));
        var widest = Vector2.Max(-cover.Min, cover.Max);
        reach = MathF.Max(widest.X, widest.Y);
        bounds = sown.Aggregate(
            new Rect(sown[0].Foot, default), (all, plant) => all.Union(new Rect(plant.Foot + cover.Min, cover.Size)));
    }

    private readonly record struct Plant(Sprite Sprite, Vector2 Pixel, Pixel Tint, bool IsFlat)
    {
        public Vector2 Foot => Pixel / DrawList.PixelsPerUnit;
        public Matrix3x2 Matrix => new(IsMirrored ? -1 : 1, 0, 0, 1, Foot.X, Foot.Y);
        public bool IsMirrored => IsFlat && ((int)Pixel.X & 1) == 0;
    }
}
