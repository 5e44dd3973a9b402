namespace Vyr.Engine;

/// <summary>How many pixels each place lies inside an area, or below zero outside it, kept on a coarse grid.</summary>
internal sealed class DepthField
{
    public const float Step = 10;
    public const float Farthest = 400;

    private readonly Vector2 origin;
    private readonly int width;
    private readonly int height;
    private float[] depths;

    /// <summary>An empty area within the bounds, which are in pixels.</summary>
    public DepthField(Rect bounds)
    {
        origin = bounds.Min + new Vector2(Step / 2);
        (width, height) = ((int)(bounds.Width / Step), (int)(bounds.Height / Step));
        depths = new float[width * height];
        Array.Fill(depths, -Farthest);
    }

    public int Count => depths.Length;

    public Vector2 PixelOf(int index) => origin + new Vector2(index % width, index / width) * Step;

    /// <summary>Beyond the bounds the outermost samples go on.</summary>
    public float At(Vector2 pixel)
    {
        var point =
            Vector2.Clamp((pixel + new Vector2(0.5f) - origin) / Step, Vector2.Zero, new Vector2(width - 1.01f, height - 1.01f));
        int x = (int)point.X, y = (int)point.Y, i = y * width + x;
        var lower = depths[i] + (depths[i + 1] - depths[i]) * (point.X - x);
        var upper = depths[i + width] + (depths[i + width + 1] - depths[i + width]) * (point.X - x);
        return lower + (upper - lower) * (point.Y - y);
    }

    /// <summary>
    /// Makes the area that of the samples which are set, with its corners rounded by a radius. Unless it may spill,
    /// the rounding only cuts corners off, and never reaches a sample that is not set.
    /// </summary>
    public void Shape(bool[] inside, float rounding, bool spills = true)
    {
        var (inwards, outwards) = (DistancesTo(inside, false), DistancesTo(inside, true));
        for (var i = 0; i < depths.Length; i++)
            depths[i] = inside[i] ? inwards[i] - Step / 2 : Step / 2 - outwards[i];

        var exact = spills ? null : (float[])depths.Clone();
        for (var pass = 0; pass < (int)(rounding * rounding / (Step * Step)); pass++)
        {
            Blur(1, ref inwards);
            Blur(width, ref inwards);
        }

        for (var i = 0; exact is not null && i < depths.Length; i++)
            depths[i] = MathF.Min(depths[i], exact[i]);
    }

    /// <summary>Adds all that lies within a radius of a line.</summary>
    public void AddLine(Vector2 from, Vector2 to, float radius)
    {
        var around = Rect.FromCorners(from - origin, to - origin).Grown(radius + 8 * Step);
        var along = to - from;
        for (var y = Math.Max(0, (int)(around.Y / Step)); y < Math.Min(height, around.Max.Y / Step); y++)
        {
            for (var x = Math.Max(0, (int)(around.X / Step)); x < Math.Min(width, around.Max.X / Step); x++)
            {
                var offset = PixelOf(y * width + x) - from;
                var share = Maths.Clamp01(Vector2.Dot(offset, along) / MathF.Max(1, along.LengthSquared()));
                depths[y * width + x] = MathF.Max(depths[y * width + x], radius - (offset - along * share).Length());
            }
        }
    }

    /// <summary>Two sweeps in opposite directions carry each sample's distance on to its neighbours.</summary>
    private float[] DistancesTo(bool[] inside, bool value)
    {
        var distances = Array.ConvertAll(inside, sample => sample == value ? 0 : Farthest);
        Sweep(distances);
        Array.Reverse(distances);
        Sweep(distances);
        Array.Reverse(distances);
        return distances;
    }

    private void Sweep(float[] distances)
    {
        for (var y = 1; y < height; y++)
        {
            for (int x = 1, i = y * width + 1; x < width; x++, i++)
            {
                var straight = MathF.Min(distances[i - 1], distances[i - width]) + Step;
                var slanted = MathF.Min(distances[i - width - 1], x + 1 < width ? distances[i - width + 1] : Farthest)
                    + Step * 1.414f;
                distances[i] = MathF.Min(distances[i], MathF.Min(straight, slanted));
            }
        }
    }

    private void Blur(int stride, ref float[] spare)
    {
        for (var i = 0; i < depths.Length; i++)
        {
            var isAtRim = stride == 1 ? i % width == 0 || i % width == width - 1 : i < width || i >= depths.Length - width;
            spare[i] = isAtRim ? depths[i] : (depths[i - stride] + depths[i] + depths[i + stride]) / 3;
        }

        (depths, spare) = (spare, depths);
    }
}
