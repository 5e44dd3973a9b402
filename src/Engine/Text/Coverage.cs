using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>A glyph's grey bitmap, placed relative to the pen on the baseline with y pointing down.</summary>
internal sealed class Coverage(int left, int top, int width, int height)
{
    public int Left => left;
    public int Top => top;
    public int Width => width;
    public int Height => height;
    public byte[] Values { get; } = new byte[width * height];
    public bool IsEmpty => Values.Length == 0;

    /// <summary>Averages blocks of <paramref name="factor"/> pixels after moving right by <paramref name="shift"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Coverage Reduced(int factor, int shift)
    {
        int x0 = (int)MathF.Floor((left + shift) / (float)factor);
        int y0 = (int)MathF.Floor(top / (float)factor);
        var reduced = new Coverage(x0, y0, width / factor + 2, height / factor + 2);
        for (int i = 0; i < reduced.Values.Length; i++)
        {
            var (firstX, firstY) = ((x0 + i % reduced.Width) * factor - shift - left, (y0 + i / reduced.Width) * factor - top);
            int sum = 0;
            for (int y = Math.Max(firstY, 0); y < Math.Min(firstY + factor, height); y++)
            {
                for (int x = Math.Max(firstX, 0); x < Math.Min(firstX + factor, width); x++)
                    sum += Values[y * width + x];
            }
            reduced.Values[i] = (byte)(sum / (factor * factor));
        }
        return reduced;
    }

    /// <summary>The shape grown by a disc, which is what an outline is drawn from.</summary>
    // This and the reduction are compiled at their best from the start: a screen's first text calls them for every new glyph, too
    // few times for the runtime to have recompiled them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Coverage Grown(float radius)
    {
        int reach = (int)MathF.Ceiling(radius);
        int span = 2 * reach + 1;

        // How much of each neighbour's value reaches the centre, by its offset; the same for every pixel, so worked out once.
        var reaches = new float[span * span];
        for (int i = 0; i < reaches.Length; i++)
        {
            var (dx, dy) = (i % span - reach, i / span - reach);
            reaches[i] = Maths.Clamp01(radius + 1 - MathF.Sqrt(dx * dx + dy * dy));
        }

        // Each inked pixel lends its value, so weakened, to the neighbours that it reaches; most of a glyph's box is blank.
        var grown = new Coverage(left - reach, top - reach, width + 2 * reach, height + 2 * reach);
        var strongest = new float[grown.Values.Length];
        for (int i = 0; i < Values.Length; i++)
        {
            if (Values[i] != 0)
                Lend(Values[i], reaches, span, strongest, (i / width) * grown.Width + i % width, grown.Width);
        }
        for (int i = 0; i < strongest.Length; i++)
            grown.Values[i] = (byte)strongest[i];
        return grown;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lend(int value, float[] reaches, int span, float[] strongest, int corner, int stride)
    {
        for (int dy = 0; dy < span; dy++)
        {
            var row = strongest.AsSpan(corner + dy * stride, span);
            var weights = reaches.AsSpan(dy * span, span);
            for (int dx = 0; dx < span; dx++)
                row[dx] = MathF.Max(row[dx], value * weights[dx]);
        }
    }
}
