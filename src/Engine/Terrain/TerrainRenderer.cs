using System.Threading;
using static Vyr.Engine.TerrainNoise;

namespace Vyr.Engine;

/// <summary>
/// Draws a ground plan in its theme, without end in every direction. The ground is painted square by square as the view comes
/// near, so no tile repeats and a run without a window paints little more than the first view.
/// </summary>
public sealed class TerrainRenderer : Renderer
{
    private const int ChunkPixels = 120;
    private const int MaxChunks = 500;
    private const float ChunkUnits = (float)ChunkPixels / DrawList.PixelsPerUnit;

    /// <summary>A square that is not painted yet when it comes into view shows a sketch of one sample to so many pixels.</summary>
    private const int SketchStep = 10;

    /// <summary>The pixels of liquid to each sparkle.</summary>
    private static readonly Vector2 GlintSpacing = new(52, 24);

    /// <summary>The sorting layer of scenery that stands, which should be that of those who walk.</summary>
    [Authored] private string standingLayer = SortingLayers.Default;

    private readonly Dictionary<(int X, int Y), Lazy<Texture>> chunks = [];
    private readonly Dictionary<(int X, int Y), Texture> sketches = [];
    private bool hasShownPaint;
    private TerrainShape? shape;
    private TerrainPainter? painter;
    private GroundCover cover = new(ChunkPixels);
    private SceneObject? growth;
    private Rect view;

    public override Rect Bounds => view;

    /// <summary>Whether every square of the view last drawn has its paint, so that no sketch stands in for it.</summary>
    public bool IsViewPainted
    {
        get
        {
            var (first, last) = (ChunkAt(view.Min), ChunkAt(view.Max + new Vector2(0.1f)));
            for (var y = first.Y; y <= last.Y; y++)
            {
                for (var x = first.X; x <= last.X; x++)
                {
                    if (!chunks.TryGetValue((x, y), out var chunk) || !chunk.IsValueCreated)
                        return false;
                }
            }

            return true;
        }
    }

    public void Show(GroundPlan plan)
    {
        shape = new TerrainShape(plan);
        painter = new TerrainPainter(shape);
        chunks.Clear();
        sketches.Clear();
        hasShownPaint = false;
        growth?.Destroy();
        growth = new SceneObject("Scenery", Transform);
        cover = new GroundCover(ChunkPixels);
        GrowthStrip.Sow(shape, growth.Transform, standingLayer, cover);
    }

    /// <summary>Has other threads paint a view ahead of its first frame, which would otherwise wait for that paint.</summary>
    public void PaintAround(Rect view)
    {
        if (painter is not null)
            PaintAhead(ChunkAt(view.Min), ChunkAt(view.Max + new Vector2(0.1f)));
    }

    protected internal override bool Reaches(in Rect view)
    {
        this.view = view;
        return shape is not null;
    }

    protected internal override void Draw(QuadList quads)
    {
        var (first, last) = (ChunkAt(view.Min), ChunkAt(view.Max + new Vector2(0.1f)));
        var isUnderAll = quads.Count == 0;
        PaintAhead(first, last);
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                var (area, picture) = (new Rect(x * ChunkUnits, y * ChunkUnits, ChunkUnits, ChunkUnits), PictureOf(x, y));
                quads.Add(picture, new Rect(0, 0, picture.Width, picture.Height), area, Matrix3x2.Identity, Pixel.White);
            }
        }

        hasShownPaint = true;
        if (isUnderAll)
            quads.EndGround();

        if (shape!.Theme.liquid is { glint: { } glint } liquid)
            DrawGlints(quads, glint, 12 + liquid.height);
    }

    /// <summary>Whoever still refers to a finished level must not keep its painted ground alive.</summary>
    protected override void WhenDestroyed()
    {
        chunks.Clear();
        sketches.Clear();
        (shape, painter) = (null, null);
    }

    /// <summary>
    /// The first view of a level waits for its paint. Later, when the view jumps, a square that the other threads have not finished
    /// shows a quick sketch for the few frames until they have, so that the frame is never held up.
    /// </summary>
    private Texture PictureOf(int x, int y)
    {
        var chunk = chunks[(x, y)];
        if (chunk.IsValueCreated || !hasShownPaint)
        {
            sketches.Remove((x, y));
            return chunk.Value;
        }

        if (!sketches.TryGetValue((x, y), out var sketch))
            sketches[(x, y)] = sketch = painter!.Paint(x * ChunkPixels, y * ChunkPixels, ChunkPixels, SketchStep);
        return sketch;
    }

    private static (int X, int Y) ChunkAt(Vector2 point) =>
        (Maths.FloorToInt(point.X / ChunkUnits), Maths.FloorToInt(point.Y / ChunkUnits));

    /// <summary>
    /// Has other threads paint the view and a ring around it. Whatever they have not reached is painted when drawn.
    /// </summary>
    private void PaintAhead((int X, int Y) first, (int X, int Y) last)
    {
        if (chunks.Count > MaxChunks)
            ForgetFarChunks();

        for (var y = first.Y - 1; y <= last.Y + 1; y++)
        {
            for (var x = first.X - 1; x <= last.X + 1; x++)
            {
                if (!chunks.ContainsKey((x, y)))
                    chunks[(x, y)] = BeginPainting(painter!, cover, x, y);
            }
        }
    }

    private static Lazy<Texture> BeginPainting(TerrainPainter painter, GroundCover cover, int x, int y)
    {
        var chunk = new Lazy<Texture>(() =>
        {
            var picture = painter.Paint(x * ChunkPixels, y * ChunkPixels, ChunkPixels);
            cover.LayOn(picture, x, y);
            picture.Apply();
            return picture;
        });
        ThreadPool.QueueUserWorkItem(static chunk => _ = chunk.Value, chunk, preferLocal: false);
        return chunk;
    }

    private void ForgetFarChunks()
    {
        var near = view.Grown(4 * ChunkUnits);
        foreach (var (x, y) in chunks.Keys)
        {
            if (near.Contains(new Vector2(x, y) * ChunkUnits))
                continue;

            chunks.Remove((x, y));
            sketches.Remove((x, y));
        }
    }

    private void DrawGlints(QuadList quads, Color color, float shallowest)
    {
        var (min, max) = (view.Min * DrawList.PixelsPerUnit / GlintSpacing, view.Max * DrawList.PixelsPerUnit / GlintSpacing);
        for (var row = Maths.FloorToInt(min.Y); row <= max.Y; row++)
        {
            for (var column = Maths.FloorToInt(min.X) - 1; column <= max.X + 1; column++)
            {
                var hash = Hash(column, row, shape!.Seed);
                var age = (Time.Now * 0.35f + Share(hash, 2)) % 1;
                var pixel = Vector2.Round(new Vector2(column + Share(hash) + age * 0.12f, row + Share(hash, 1)) * GlintSpacing);
                var halfLength = MathF.Round(MathF.Sin(age * MathF.PI) * (4 + 7 * Share(hash, 3)) - 3);
                if (halfLength < 1 || shape.Liquid(pixel) < shallowest + halfLength)
                    continue;

                var (corner, size) = (pixel - new Vector2(halfLength, 0), new Vector2(2 * halfLength, 1));
                quads.AddFill(new Rect(corner / DrawList.PixelsPerUnit, size / DrawList.PixelsPerUnit), color);
            }
        }
    }
}
