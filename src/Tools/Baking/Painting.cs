/*
 * Lays pixels and whole textures over one another: Draw hands each pixel to Blend, which skips
 * what falls outside and mixes in the rest.
 */
namespace Vyr.Tools.Baking;

/// <summary>Blending of pixels and textures. Rows count from the top.</summary>
public static class Painting
{
    /// <summary>A pixel's neighbours: left, below, right, above.</summary>
    public static readonly (int X, int Row)[] Sides = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    /// <summary>
    /// The result keeps the alpha of the first pixel, so Blend has to set its own afterwards.
    /// </summary>
    public static Pixel Mix(this Pixel from, Pixel to, float share)
    {
        return new Pixel(Channel(from.R, to.R), Channel(from.G, to.G), Channel(from.B, to.B), from.A);

        // Adding a half rounds to the nearest value instead of down.
        byte Channel(byte a, byte b) => (byte)(a + (b - a) * share + 0.5f);
    }

    /// <summary>Lays a pixel over what is there. Outside the texture nothing happens.</summary>
    public static void Blend(this Texture texture, int x, int row, Pixel pixel)
    {
        if (pixel.A == 0 || !texture.Contains(x, row))
            return;

        var below = texture[x, row];
        // The share is taken of the combined alpha, so 128 over a clear pixel gives a share of 1
        // and no trace of the colour below. Clear pixels have returned already, so this is never
        // zero.
        var alpha = pixel.A + below.A * (255 - pixel.A) / 255;
        texture[x, row] = below.Mix(pixel, (float)pixel.A / alpha) with { A = (byte)alpha };
    }

    public static void Draw(this Texture target, Texture source, int left, int top)
    {
        for (var row = 0; row < source.Height; row++)
        {
            for (var x = 0; x < source.Width; x++)
                target.Blend(left + x, top + row, source[x, row]);
        }
    }

    public static Texture Enlarged(this Texture texture, int zoom)
    {
        var large = new Texture(texture.Width * zoom, texture.Height * zoom);
        for (var row = 0; row < large.Height; row++)
        {
            for (var x = 0; x < large.Width; x++)
                large[x, row] = texture[x / zoom, row / zoom];
        }

        return large;
    }
}
