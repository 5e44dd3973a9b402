namespace Vyr.Engine;

/// <summary>
/// The scenery that never moves and lies under everything that does: flat plants and the shadows of all plants. It is laid into
/// the ground's own squares as they are painted, so that a frame copies it with the ground instead of filling every sprite again.
/// </summary>
/// <remarks>
/// Each sprite is blended as a graphics card blends premultiplied colours, a texel to a pixel, in the order in which the world
/// pass would draw it: the flat plants from the top of the screen down, then the shadows, which share one colour and so may be
/// laid in any order.
/// </remarks>
internal sealed class GroundCover(int squarePixels)
{
    private readonly Dictionary<(int X, int Y), List<Laid>> squares = [];

    /// <summary>Lays a sprite with its pivot on a whole world pixel, mirrored about it or not, over all laid so far.</summary>
    public void Add(Sprite sprite, Vector2 pixel, Pixel tint, bool mirrored)
    {
        var laid = new Laid(sprite, (int)pixel.X, (int)pixel.Y, tint.Premultiplied(), mirrored);
        var (left, bottom, right, top) = laid.Extent;
        for (var y = FloorDiv(bottom); y <= FloorDiv(top - 1); y++)
        {
            for (var x = FloorDiv(left); x <= FloorDiv(right - 1); x++)
            {
                if (!squares.TryGetValue((x, y), out var list))
                    squares[(x, y)] = list = [];
                list.Add(laid);
            }
        }
    }

    /// <summary>Blends what lies on a square into its picture, whose bottom left corner is at the square's corner.</summary>
    public void LayOn(Texture picture, int x, int y)
    {
        if (!squares.TryGetValue((x, y), out var list))
            return;

        foreach (var laid in list)
            laid.BlendInto(picture, x * squarePixels, y * squarePixels);
    }

    private int FloorDiv(int pixels) => (int)MathF.Floor((float)pixels / squarePixels);

    /// <summary>A sprite on the ground, with its tint already premultiplied, as a graphics card's vertex colour is.</summary>
    private readonly record struct Laid(Sprite Sprite, int FootX, int FootY, Pixel Tint, bool Mirrored)
    {
        private int PivotX => (int)MathF.Round(-Sprite.Bounds.X * Sprite.PixelsPerUnit);
        private int PivotY => (int)MathF.Round(Sprite.Bounds.Y * Sprite.PixelsPerUnit + Sprite.Region.Height);

        /// <summary>The world pixels that it covers: left and bottom inclusive, right and top exclusive.</summary>
        public (int Left, int Bottom, int Right, int Top) Extent
        {
            get
            {
                var (width, height) = ((int)Sprite.Region.Width, (int)Sprite.Region.Height);
                var left = Mirrored ? FootX + PivotX - width : FootX - PivotX;
                return (left, FootY + PivotY - height, left + width, FootY + PivotY);
            }
        }

        public void BlendInto(Texture picture, int pictureLeft, int pictureBottom)
        {
            var (texels, pixels, region) = (Sprite.Texture.Pixels, picture.Pixels, Sprite.Region);
            var (regionX, regionY, width) = ((int)region.X, (int)region.Y, (int)region.Width);
            var (left, bottom, right, top) = Extent;
            var (fromX, toX) = (Math.Max(left, pictureLeft), Math.Min(right, pictureLeft + picture.Width));
            var (fromY, toY) = (Math.Max(bottom, pictureBottom), Math.Min(top, pictureBottom + picture.Height));
            for (var worldY = fromY; worldY < toY; worldY++)
            {
                var texelRow = (regionY + top - 1 - worldY) * Sprite.Texture.Width + regionX;
                var pictureRow = (picture.Height - 1 - (worldY - pictureBottom)) * picture.Width - pictureLeft;
                for (var worldX = fromX; worldX < toX; worldX++)
                {
                    var column = Mirrored ? width - 1 - (worldX - left) : worldX - left;
                    var texel = texels[texelRow + column];
                    if (texel.A != 0)
                        pixels[pictureRow + worldX] = Over(texel, pixels[pictureRow + worldX]);
                }
            }
        }

        /// <summary>The texel tinted and blended over the pixel, both premultiplied, and the result straight again.</summary>
        private Pixel Over(Pixel texel, Pixel under)
        {
            var source = texel.Premultiplied();
            var alpha = source.A * Tint.A / 255f;
            var kept = 1 - alpha / 255;

            // The ground is opaque nearly everywhere, and stays so, which needs no straightening.
            if (under.A == 255)
                return new Pixel(
                    Channel(source.R * Tint.R / 255f + under.R * kept),
                    Channel(source.G * Tint.G / 255f + under.G * kept),
                    Channel(source.B * Tint.B / 255f + under.B * kept));

            var below = under.Premultiplied();
            var a = alpha + below.A * kept;
            if (a <= 0)
                return default;

            var straighten = 255 / a;
            return new Pixel(
                Channel((source.R * Tint.R / 255f + below.R * kept) * straighten),
                Channel((source.G * Tint.G / 255f + below.G * kept) * straighten),
                Channel((source.B * Tint.B / 255f + below.B * kept) * straighten),
                Channel(a));
        }

        private static byte Channel(float value) => (byte)Math.Clamp(value + 0.5f, 0, 255);
    }
}
