namespace Vyr.Engine.Ui;

/// <summary>Stretches a texture that code paints over its rectangle.</summary>
public sealed class TextureImage : Graphic
{
    [Transient]
    public Texture? Texture { get; set; }

    protected internal override void Paint(in Brush brush)
    {
        if (Texture is { } texture)
            brush.Quads.Add(
                texture, new Rect(0, 0, texture.Width, texture.Height), UiRect.Bounds, brush.Matrix, brush.Faded(Tinted(Color)));
    }
}
