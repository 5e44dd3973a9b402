/*
 * Rasterises a frame's quads on the CPU into a texture. Render draws the world at the size
 * WorldTarget picks, scales that to the window if the sizes differ, then draws the interface over
 * it. Draw splits each quad into two triangles, and DrawTriangle fills them row by row, sampling
 * and blending as it goes. Colours are premultiplied by alpha from Fetch and Vertex onwards, and
 * the picture stays opaque, which the blending relies on.
 */
namespace Vyr.Engine;

/// <summary>Draws a frame as the window would, without a graphics card.</summary>
public static class SoftwareRenderer
{
    public static Texture Render(DrawList list, int width, int height)
    {
        var target = new WorldTarget(list.View, height);
        var world = new Texture(target.Width, target.Height, TextureFilter.Smooth);
        world.Fill(list.Background with { A = 255 });
        Draw(list.World, target.FromWorld, world, clips: false);

        // The interface waits until after the resize, since its quads and clips are in window
        // pixels and would otherwise be smoothed with the world.
        var picture = world.Width == width && world.Height == height ? world : Resize(world, width, height);
        Draw(list.Ui, Matrix3x2.Identity, picture, clips: true);
        return picture;
    }

    /// <summary>Draws over an opaque picture. The matrix leads to its pixels, counted from the bottom left.</summary>
    public static void Draw(QuadList quads, Matrix3x2 matrix, Texture picture, bool clips = false)
    {
        // Rows count down from the top, so y is flipped after the matrix: in a picture 100 high, y
        // = 10 becomes 90.
        var toRows = matrix * new Matrix3x2(1, 0, 0, -1, 0, picture.Height);
        foreach (ref readonly var quad in quads.Quads)
        {
            var area = clips && quad.Clip is { } clip
                ? new Rect(clip.X, picture.Height - clip.Y - clip.Height, clip.Width, clip.Height)
                : new Rect(0, 0, picture.Width, picture.Height);
            var (a, c) = (new Vertex(quad.A, toRows), new Vertex(quad.C, toRows));
            DrawTriangle(picture, area, quad, a, new Vertex(quad.B, toRows), c);
            DrawTriangle(picture, area, quad, a, c, new Vertex(quad.D, toRows));
        }
    }

    private static Texture Resize(Texture source, int width, int height)
    {
        var picture = new Texture(width, height);
        // Source texels per pixel. Halving 200 to 100 gives 2, so pixel 0 samples at 1.0, an even
        // mix of texels 0 and 1.
        var step = new Vector2((float)source.Width / width, (float)source.Height / height);
        for (var row = 0; row < height; row++)
        {
            for (var x = 0; x < width; x++)
                picture[x, row] = Opaque(Sample(source, new Vector2(x + 0.5f, row + 0.5f) * step));
        }

        return picture;
    }

    private static void DrawTriangle(Texture picture, in Rect area, in Quad quad, Vertex a, Vertex b, Vertex c)
    {
        // Twice the signed area. Dividing by it below cancels the winding, so mirrored quads are
        // drawn too.
        var size = Cross(b.Position - a.Position, c.Position - a.Position);
        if (MathF.Abs(size) < 1e-6f || !float.IsFinite(size))
            return;

        var top = MathF.Max(MathF.Max(0, area.Y), MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y)));
        var bottom = MathF.Min(area.Y + area.Height, MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y)));
        // The end is exclusive: a span from 2.5 to 5.2 fills rows 2, 3 and 4.
        for (var row = FirstCovered(top); row < Math.Min(picture.Height, FirstCovered(bottom)); row++)
        {
            var (y, left, right) = (row + 0.5f, float.MaxValue, float.MinValue);
            Meet(a.Position, b.Position, y, ref left, ref right);
            Meet(b.Position, c.Position, y, ref left, ref right);
            Meet(c.Position, a.Position, y, ref left, ref right);

            var end = Math.Min(picture.Width, FirstCovered(MathF.Min(right, area.X + area.Width)));
            for (var x = FirstCovered(MathF.Max(left, MathF.Max(0, area.X))); x < end; x++)
            {
                var offset = new Vector2(x + 0.5f, y) - a.Position;
                // The shares of b and c; a has the rest. With a (0, 0), b (4, 0), c (0, 4) and
                // offset (0.5, 1.5), they are 2/16 and 6/16.
                var (toB, toC) = (Cross(offset, c.Position - a.Position) / size, Cross(b.Position - a.Position, offset) / size);
                var texel = Sample(quad.Texture, a.Texel + (b.Texel - a.Texel) * toB + (c.Texel - a.Texel) * toC);
                // A solid quad takes only the texture's alpha, as a mask for the corner colours.
                var color = (quad.Solid ? new Vector4(texel.W) : texel) * (a.Color + (b.Color - a.Color) * toB + (c.Color - a.Color) * toC);
                var kept = quad.Blend == BlendMode.Additive ? 1 : 1 - color.W;
                if (color.W > 0)
                    picture[x, row] = Opaque(color + ToVector(picture[x, row]) * kept);
            }
        }
    }

    /// <summary>The first pixel whose centre lies at or after a coordinate, so that two triangles never share a pixel.</summary>
    private static int FirstCovered(float coordinate) => (int)MathF.Ceiling(coordinate - 0.5f);

    /// <summary>Widens a row's span to where an edge crosses it. Both triangles on an edge get exactly the same answer.</summary>
    private static void Meet(Vector2 from, Vector2 to, float y, ref float left, ref float right)
    {
        // One direction for both triangles keeps the rounding equal, whichever way each walks the
        // edge.
        if (from.Y > to.Y)
            (from, to) = (to, from);
        // Excluding the upper end also skips level edges, which would divide by zero below.
        if (y < from.Y || y >= to.Y)
            return;

        var x = from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y);
        (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
    }

    private static Vector4 Sample(Texture texture, Vector2 texel)
    {
        if (texture.Filter == TextureFilter.Point)
            return Fetch(texture, (int)texel.X, (int)texel.Y);

        // Texel centres lie at halves: 3.5 yields texel 3 alone, 4.0 an even mix of 3 and 4.
        texel -= new Vector2(0.5f);
        var (x, row) = ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
        var upper = Vector4.Lerp(Fetch(texture, x, row), Fetch(texture, x + 1, row), texel.X - x);
        var lower = Vector4.Lerp(Fetch(texture, x, row + 1), Fetch(texture, x + 1, row + 1), texel.X - x);
        return Vector4.Lerp(upper, lower, texel.Y - row);
    }

    /// <summary>
    /// Coordinates past the border repeat the edge texel. Premultiplying before the mix keeps the
    /// hidden colour of clear texels out of it.
    /// </summary>
    private static Vector4 Fetch(Texture texture, int x, int row) =>
        Premultiplied(texture[Math.Clamp(x, 0, texture.Width - 1), Math.Clamp(row, 0, texture.Height - 1)]);

    private static Vector4 ToVector(Pixel pixel) => new Vector4(pixel.R, pixel.G, pixel.B, pixel.A) * (1f / 255);

    private static Vector4 Premultiplied(Pixel pixel) => ToVector(pixel with { A = 255 }) * (pixel.A / 255f);

    private static Pixel Opaque(Vector4 color) => new Color(color.X, color.Y, color.Z, 1);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private readonly struct Vertex(in Corner corner, in Matrix3x2 matrix)
    {
        public Vector2 Position { get; } = Vector2.Transform(corner.Position, matrix);
        public Vector2 Texel { get; } = corner.Texel;
        public Vector4 Color { get; } = Premultiplied(corner.Color);
    }
}
