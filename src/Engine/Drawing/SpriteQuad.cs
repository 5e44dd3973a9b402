namespace Vyr.Engine;

/// <summary>The one quad of a plain sprite, made while its renderer is at hand and added to the frame's list later.</summary>
internal readonly record struct SpriteQuad(Texture? Texture, Rect Texels, Rect Area, Matrix3x2 Matrix, Pixel Color, BlendMode Blend)
{
    /// <summary>Adds it, unless the sprite showed nothing.</summary>
    public void AddTo(QuadList quads)
    {
        if (Texture is not null)
            quads.Add(Texture, Texels, Area, Matrix, Color, Blend);
    }
}
