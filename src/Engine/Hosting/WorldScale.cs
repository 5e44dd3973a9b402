namespace Vyr.Engine;

/// <summary>
/// How a window shows the world's pixel art. Where each pixel of the art covers a whole number of the window's, the art is drawn
/// straight to the window and sampled as it is. Between those sizes, up to twice the design size, it is drawn straight as well,
/// but sampled smoothly from copies enlarged by the next whole multiple: that comes out as a whole-multiple picture smoothed down
/// would, at a fraction of the cost. Larger in-between sizes are drawn through a <see cref="WorldTarget"/>.
/// </summary>
public readonly struct WorldScale
{
    /// <summary>Copies enlarged further would cost more memory than the picture that they save.</summary>
    public const int LargestMagnification = 2;

    /// <summary>A window a pixel off a whole multiple still counts as one.</summary>
    private const float Tolerance = 0.002f;

    /// <summary>Keeps samples off the edges between texels, where rounding would choose differently from row to row.</summary>
    private const float Nudge = 1f / 8;

    public WorldScale(in Rect view, int windowHeight)
    {
        var multiple = windowHeight / (view.Height * DrawList.PixelsPerUnit);
        var whole = MathF.Round(multiple);
        IsWhole = whole >= 1 && MathF.Abs(multiple - whole) < Tolerance * whole;
        Magnification = IsWhole ? 1 : Math.Max(1, (int)MathF.Ceiling(multiple));

        var scale = DrawList.PixelsPerUnit * (IsWhole ? whole : multiple);
        FromWorld = IsWhole
            ? new Matrix3x2(scale, 0, 0, scale, Nudge - MathF.Round(view.X * scale), Nudge - MathF.Round(view.Y * scale))
            : new Matrix3x2(scale, 0, 0, scale, -view.X * scale, -view.Y * scale);
    }

    /// <summary>Each pixel of the art covers a whole number of the window's, so it is sampled as it is.</summary>
    public bool IsWhole { get; }

    /// <summary>How many times larger the host keeps pixel art, to sample it smoothly; 1 where it keeps it as it is.</summary>
    public int Magnification { get; }

    /// <summary>Whether the world is drawn straight to the window, rather than through a <see cref="WorldTarget"/>.</summary>
    public bool IsStraight => IsWhole || Magnification <= LargestMagnification;

    /// <summary>From world units to the window's pixels, counted from the bottom left.</summary>
    public Matrix3x2 FromWorld { get; }
}
