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

    /// <summary>The value at pen-relative coordinates; 0 outside the bitmap.</summary>
    public int At(int x, int y) =>
        (uint)(x - left) < width && (uint)(y - top) < height ? Values[(y - top) * width + x - left] : 0;

    /// <summary>Averages blocks of <paramref name="factor"/> pixels after moving right by <paramref name="shift"/>.</summary>
    public Coverage Reduced(int factor, int shift)
    {
        int x0 = (int)MathF.Floor((left + shift) / (float)factor);
        int y0 = (int)MathF.Floor(top / (float)factor);
        return new Coverage(x0, y0, width / factor + 2, height / factor + 2).Filled((x, y) =>
        {
            int sum = 0;
            for (int i = 0; i < factor * factor; i++)
                sum += At(x * factor - shift + i % factor, y * factor + i / factor);
            return sum / (factor * factor);
        });
    }

    /// <summary>The shape grown by a disc, which is what an outline is drawn from.</summary>
    public Coverage Grown(float radius)
    {
        int reach = (int)MathF.Ceiling(radius);
        return new Coverage(left - reach, top - reach, width + 2 * reach, height + 2 * reach).Filled((x, y) =>
        {
            float best = 0;
            for (int dy = -reach; dy <= reach && best < 255; dy++)
            {
                for (int dx = -reach; dx <= reach; dx++)
                {
                    int value = At(x + dx, y + dy);
                    if (value > best)
                        best = MathF.Max(best, value * Maths.Clamp01(radius + 1 - MathF.Sqrt(dx * dx + dy * dy)));
                }
            }
            return (int)best;
        });
    }

    private Coverage Filled(Func<int, int, int> valueAt)
    {
        for (int i = 0; i < Values.Length; i++)
            Values[i] = (byte)valueAt(left + i % width, top + i / width);
        return this;
    }
}
