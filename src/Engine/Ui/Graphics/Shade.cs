/*
 * Paints one white quad whose corner colours make the gradient, blended across it when drawn;
 * without a second colour both ends are equal.
 */
namespace Vyr.Engine.Ui;

/// <summary>A flat colour, or a gradient from it to another, downwards or to the right.</summary>
public sealed class Shade : Graphic
{
    public Color? To { get; set; }
    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>
    /// Both ends must be solid, as a fade towards either would let the background through.
    /// </summary>
    protected internal override bool IsOpaque => Tinted(Color).A >= 1 && Tinted(To ?? Color).A >= 1;

    protected internal override void Paint(in Brush brush)
    {
        var box = UiRect.Bounds;
        var texel = new Vector2(0.5f);
        var first = brush.Faded(Tinted(Color));
        var last = brush.Faded(Tinted(To ?? Color));
        bool isVertical = Direction == Axis.Vertical;
        // Corners run bottom left, bottom right, top right, top left. Only the first and third
        // depend on the direction.
        brush.Quads.Add(
            Texture.White,
            brush.Corner(box.Min, texel, isVertical ? last : first),
            brush.Corner(new(box.Max.X, box.Min.Y), texel, last),
            brush.Corner(box.Max, texel, isVertical ? first : last),
            brush.Corner(new(box.Min.X, box.Max.Y), texel, first));
    }
}
