namespace Vyr.Engine;

public enum BlendMode : byte
{
    Alpha,
    Additive,
}

/// <summary>A corner of a quad. <see cref="Texel"/> is in pixels from the texture's top left corner.</summary>
public record struct Corner(Vector2 Position, Vector2 Texel, Pixel Color);

/// <summary>Four corners in order around the edge, drawn as the triangles ABC and ACD. Either winding shows.</summary>
public struct Quad
{
    public Texture Texture;
    public Corner A;
    public Corner B;
    public Corner C;
    public Corner D;
    public BlendMode Blend;

    /// <summary>Draws only the texture's shape, filled with the corners' colour, as a flash does.</summary>
    public bool Solid;

    /// <summary>Only what lies in this rectangle of the window is drawn. The world pass ignores it.</summary>
    public Rect? Clip;
}
