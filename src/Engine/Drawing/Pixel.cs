namespace Vyr.Engine;

/// <summary>A colour in four bytes, with straight (not premultiplied) alpha.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Pixel White = new(255, 255, 255);

    /// <summary>Clamps each channel to the range from 0 to 1.</summary>
    public static implicit operator Pixel(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>The colour scaled by its alpha, as graphics cards blend it.</summary>
    public Pixel Premultiplied() => A == 255 ? this : new((byte)(R * A / 255), (byte)(G * A / 255), (byte)(B * A / 255), A);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
