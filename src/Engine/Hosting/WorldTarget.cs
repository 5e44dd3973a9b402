namespace Vyr.Engine;

/// <summary>
/// The picture that the world is drawn to before it is smoothed down to the window. It has a whole number of its own pixels to
/// each pixel of the art, so that none of those comes out wider than its neighbour.
/// </summary>
public readonly struct WorldTarget
{
    private const int MaxSide = 8192;

    /// <summary>Keeps samples off the edges between texels, where rounding would choose differently from row to row.</summary>
    private const float Nudge = 1f / 8;

    public WorldTarget(in Rect view, int windowHeight)
    {
        var multiple = windowHeight / (view.Height * DrawList.PixelsPerUnit);

        // A view so wide that the art is shrunk needs no more than twice the window's pixels.
        var scale = DrawList.PixelsPerUnit * MathF.Min(MathF.Ceiling(multiple - 0.001f), multiple * 2);
        scale = MathF.Min(scale, MaxSide / MathF.Max(view.Width, view.Height));

        Width = Math.Max(1, (int)MathF.Round(view.Width * scale));
        Height = Math.Max(1, (int)MathF.Round(view.Height * scale));
        FromWorld = new Matrix3x2(scale, 0, 0, scale, Nudge - MathF.Round(view.X * scale), Nudge - MathF.Round(view.Y * scale));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>From world units to the target's pixels, counted from the bottom left.</summary>
    public Matrix3x2 FromWorld { get; }
}
