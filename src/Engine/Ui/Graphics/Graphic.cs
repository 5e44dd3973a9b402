namespace Vyr.Engine.Ui;

/// <summary>Where and how a graphic draws: <c>Matrix</c> leads from its rectangle to the quads' coordinates.</summary>
public readonly record struct Brush(QuadList Quads, Matrix3x2 Matrix, float Alpha, float PixelsPerUnit, bool IsOnScreen)
{
    public Pixel Faded(Color color) => new Color(color.R, color.G, color.B, color.A * Alpha);

    public Corner Corner(Vector2 point, Vector2 texel, Pixel color) => new(Vector2.Transform(point, Matrix), texel, color);
}

/// <summary>Something that is drawn in a rectangle of a canvas.</summary>
public abstract class Graphic : UiComponent, IFadeable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = new Color(Color.R, Color.G, Color.B, value);
    }

    /// <summary>
    /// Whether pointers stop at its rectangle. One that fills the screen also keeps the keys from what is behind it.
    /// </summary>
    public bool BlocksPointer { get; set; }

    /// <summary>What a control multiplies the colour by to show its state.</summary>
    [Transient]
    internal Color Tint { get; set; } = Color.White;

    protected internal abstract void Paint(in Brush brush);

    /// <summary>Whether what it paints now hides everything behind its rectangle.</summary>
    protected internal virtual bool IsOpaque => false;

    protected Color Tinted(Color color) => new(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A);
}
