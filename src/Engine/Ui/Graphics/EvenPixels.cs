using System.Runtime.CompilerServices;

namespace Vyr.Engine.Ui;

/// <summary>
/// Keeps pixel art even at the in-between scales of a resizable window, as the world does: it is enlarged by the next whole
/// multiple and smoothed down from there.
/// </summary>
internal static class EvenPixels
{
    private const int LargestMultiple = 4;
    private const int MostPixels = 4_000_000;

    private static readonly ConditionalWeakTable<Sprite, Sprite?[]> Copies = [];

    /// <summary>The sprite to draw in place of one that is shown at so many pixels of the window to each of its own.</summary>
    public static Sprite For(Sprite sprite, float scale)
    {
        bool isWhole = scale > 0.9f && MathF.Abs(scale - MathF.Round(scale)) < 0.002f;
        if (isWhole || sprite.Texture is not { Filter: TextureFilter.Point, Version: 0 } || sprite.Texture == Texture.White)
            return sprite;

        int affordable = (int)MathF.Sqrt(MostPixels / (sprite.Region.Width * sprite.Region.Height));
        int multiple = Math.Clamp(Math.Min((int)MathF.Ceiling(scale), affordable), 1, LargestMultiple);
        var copies = Copies.GetValue(sprite, static _ => new Sprite?[LargestMultiple]);
        if (copies[multiple - 1] is { } copy)
            return copy;

        // Reading back a sheet that the host let go of would hold up the frame for up to ten milliseconds, so the sprite is drawn as
        // it is for the frame or two that a worker thread takes.
        if (!sprite.Texture.HasPixels && sprite.Texture.PreloadAhead())
            return sprite;
        return copies[multiple - 1] = Enlarged(sprite, multiple);
    }

    /// <summary>
    /// Each pixel of the region repeated into a square, a row at a time, so that a large portrait takes a millisecond or two. It is
    /// compiled at its final tier ahead of use: its first long loop would otherwise have it recompiled, for up to ten milliseconds,
    /// in the frame of a screen's first paint.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Sprite Enlarged(Sprite sprite, int multiple)
    {
        var (region, source) = (sprite.Region, sprite.Texture);
        var copy = new Texture((int)region.Width * multiple, (int)region.Height * multiple, TextureFilter.Smooth);
        var (from, to) = (source.Pixels, copy.Pixels);
        for (int row = 0; row < (int)region.Height; row++)
        {
            var pixels = from.AsSpan(((int)region.Y + row) * source.Width + (int)region.X, (int)region.Width);
            var line = to.AsSpan(row * multiple * copy.Width, copy.Width);
            for (int x = 0; x < pixels.Length; x++)
                line.Slice(x * multiple, multiple).Fill(pixels[x]);
            for (int repeat = 1; repeat < multiple; repeat++)
                line.CopyTo(to.AsSpan((row * multiple + repeat) * copy.Width, copy.Width));
        }
        return new Sprite(copy, sprite.PixelsPerUnit * multiple);
    }
}
