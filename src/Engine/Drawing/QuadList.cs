namespace Vyr.Engine;

/// <summary>The quads of one pass, in the order in which they are drawn.</summary>
public sealed class QuadList
{
    private Quad[] quads = new Quad[1024];

    public int Count { get; private set; }
    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, Count);

    /// <summary>The clip rectangle given to the quads that are added from now on.</summary>
    public Rect? Clip { get; set; }

    /// <summary>
    /// How many of the first quads show the ground alone. They stay the same while the view moves within them, so that a host may
    /// keep them drawn from one frame to the next.
    /// </summary>
    public int GroundCount { get; private set; }

    public void Clear()
    {
        Count = 0;
        GroundCount = 0;
        Clip = null;
    }

    /// <summary>Called by whoever drew the ground first: what has been added so far is ground.</summary>
    public void EndGround() => GroundCount = Count;

    public void Add(Texture texture, in Corner a, in Corner b, in Corner c, in Corner d, BlendMode blend = BlendMode.Alpha)
    {
        if (Count == quads.Length)
            Array.Resize(ref quads, Count * 2);

        ref var quad = ref quads[Count++];
        quad.Texture = texture;
        quad.A = a;
        quad.B = b;
        quad.C = c;
        quad.D = d;
        quad.Blend = blend;
        quad.Solid = false;
        quad.Clip = Clip;
    }

    /// <summary>
    /// Stretches <paramref name="texels"/> (from the texture's top left) over an area (y up) and transforms it.
    /// </summary>
    public void Add(
        Texture texture, in Rect texels, in Rect area, in Matrix3x2 matrix, Pixel color, BlendMode blend = BlendMode.Alpha)
    {
        var origin = Vector2.Transform(new Vector2(area.X, area.Y), matrix);
        var across = new Vector2(matrix.M11, matrix.M12) * area.Width;
        var up = new Vector2(matrix.M21, matrix.M22) * area.Height;
        float left = texels.X, right = texels.X + texels.Width, top = texels.Y, bottom = texels.Y + texels.Height;
        Add(
            texture,
            new Corner(origin, new Vector2(left, bottom), color),
            new Corner(origin + across, new Vector2(right, bottom), color),
            new Corner(origin + across + up, new Vector2(right, top), color),
            new Corner(origin + up, new Vector2(left, top), color),
            blend);
    }

    /// <summary>Adds texels as the overload above does, but fills their shape with the colour, as a flash does.</summary>
    public void AddShape(
        Texture texture, in Rect texels, in Rect area, in Matrix3x2 matrix, Pixel color, BlendMode blend = BlendMode.Alpha)
    {
        Add(texture, texels, area, matrix, color, blend);
        quads[Count - 1].Solid = true;
    }

    /// <summary>Adds a sprite at its own size, with its pivot on the matrix's origin.</summary>
    public void Add(Sprite sprite, in Matrix3x2 matrix, Pixel color, BlendMode blend = BlendMode.Alpha) =>
        Add(sprite.Texture, sprite.Region, sprite.Bounds, matrix, color, blend);

    /// <summary>Fills an area with a sprite whose border keeps its size, at so many units to a pixel.</summary>
    public void AddSliced(
        Sprite sprite, in Rect area, float unitsPerPixel, in Matrix3x2 matrix, Pixel color, BlendMode blend = BlendMode.Alpha)
    {
        var (border, region) = (sprite.Border, sprite.Region);
        var scaleX = MathF.Min(unitsPerPixel, area.Width / Math.Max(1, border.Left + border.Right));
        var scaleY = MathF.Min(unitsPerPixel, area.Height / Math.Max(1, border.Top + border.Bottom));
        ReadOnlySpan<float> xs = [0, border.Left * scaleX, area.Width - border.Right * scaleX, area.Width];
        ReadOnlySpan<float> ys = [0, border.Bottom * scaleY, area.Height - border.Top * scaleY, area.Height];
        ReadOnlySpan<float> us = [0, border.Left, region.Width - border.Right, region.Width];
        ReadOnlySpan<float> vs = [region.Height, region.Height - border.Bottom, border.Top, 0];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = new Rect(area.X + xs[column], area.Y + ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var texels = new Rect(
                    region.X + us[column], region.Y + vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                if (piece.Width > 0 && piece.Height > 0)
                    Add(sprite.Texture, texels, piece, matrix, color, blend);
            }
        }
    }

    /// <summary>Fills an area with a plain colour.</summary>
    public void AddFill(in Rect area, Pixel color) => Add(Texture.White, new Rect(0, 0, 1, 1), area, Matrix3x2.Identity, color);
}
