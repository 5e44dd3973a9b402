namespace Vyr.Engine;

/// <summary>
/// How a window shows the world's pixel art. Where each pixel of the art covers a whole number of the window's, the art is drawn
/// straight to the window and sampled as it is. At the in-between sizes up to twice the design size, the host keeps copies of the
/// art enlarged by the next whole multiple and samples them smoothly, which comes out as a whole-multiple picture smoothed down
/// would, at a fraction of the cost. A view zoomed past what those copies suit, and the larger in-between sizes, are drawn
/// through a <see cref="WorldTarget"/>.
/// </summary>
public readonly struct WorldScale
{
    /// <summary>Copies enlarged further would cost more memory than the picture that they save.</summary>
    public const int LargestMagnification = 2;

    /// <summary>A window a pixel off a whole multiple still counts as one.</summary>
    private const float Tolerance = 0.002f;

    /// <summary>Keeps samples off the edges between texels, where rounding would choose differently from row to row.</summary>
    private const float Nudge = 1f / 8;

    public WorldScale(in Rect view, int windowWidth, int windowHeight)
    {
        var designView = Camera.HalfSizeFor(Camera.DefaultHalfHeight) * 2 * DrawList.PixelsPerUnit;
        Magnification = MagnificationFor(MathF.Min(windowWidth / designView.X, windowHeight / designView.Y));

        var multiple = windowHeight / (view.Height * DrawList.PixelsPerUnit);
        var whole = MathF.Round(multiple);
        IsWhole = IsWholeMultiple(multiple);
        IsStraight = IsWhole || (int)MathF.Ceiling(multiple - Tolerance) == Magnification;

        var scale = DrawList.PixelsPerUnit * (IsWhole ? whole : multiple);
        FromWorld = IsWhole
            ? new Matrix3x2(scale, 0, 0, scale, Nudge - MathF.Round(view.X * scale), Nudge - MathF.Round(view.Y * scale))
            : new Matrix3x2(scale, 0, 0, scale, -view.X * scale, -view.Y * scale);
    }

    /// <summary>Each pixel of the art covers a whole number of the window's, so it is sampled as it is.</summary>
    public bool IsWhole { get; }

    /// <summary>
    /// How many times larger the host keeps pixel art, to sample it smoothly; 1 where it keeps it as it is. It follows the window's
    /// size, not the camera's zoom, so that a zooming camera never has the art uploaded again.
    /// </summary>
    public int Magnification { get; }

    /// <summary>Whether the world is drawn straight to the window, rather than through a <see cref="WorldTarget"/>.</summary>
    public bool IsStraight { get; }

    /// <summary>From world units to the window's pixels, counted from the bottom left, where the world is drawn straight.</summary>
    public Matrix3x2 FromWorld { get; }

    private static bool IsWholeMultiple(float multiple)
    {
        var whole = MathF.Round(multiple);
        return whole >= 1 && MathF.Abs(multiple - whole) < Tolerance * whole;
    }

    private static int MagnificationFor(float designMultiple)
    {
        var next = (int)MathF.Ceiling(designMultiple - Tolerance);
        return IsWholeMultiple(designMultiple) || next > LargestMagnification ? 1 : Math.Max(1, next);
    }
}
