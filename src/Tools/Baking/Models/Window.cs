namespace Vyr.Tools.Baking;

/// <summary>The pixels of a frame, by their offset from the pivot with y up.</summary>
internal readonly record struct Window(int Left, int Top, int Width, int Height)
{
    private const int Margin = 2;

    public Vector2 Pivot => new(-Left, Top);

    public static Window Sized(Vector2 size) => new(-(int)size.X / 2, (int)size.Y / 2, (int)size.X, (int)size.Y);

    /// <summary>A window that holds the solids as a matrix projects them.</summary>
    public static Window Around(List<Solid> solids, Matrix4x4 projection)
    {
        Vector3 low = Vector3.Zero, high = Vector3.Zero;
        foreach (var extent in solids.Select(solid => solid.Extent(solid.Place * projection)))
            (low, high) = (Vector3.Min(low, extent.Low), Vector3.Max(high, extent.High));
        int left = (int)low.X - 1 - Margin, top = (int)high.Y + 1 + Margin;
        return new Window(left, top, (int)high.X + 1 + Margin - left, top - ((int)low.Y - 1 - Margin));
    }

    public Vector2 CentreOf(int x, int row) => new(Left + x + 0.5f, Top - row - 0.5f);
}
