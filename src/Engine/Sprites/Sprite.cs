namespace Vyr.Engine;

/// <summary>The edges of a nine-slice sprite that do not stretch, in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom);

/// <summary>A point that a frame carries, such as a muzzle: units from the pivot, and degrees.</summary>
public readonly record struct SpriteNode(Vector2 Position, float Angle);

/// <summary>A region of a texture with a pivot. Content writes it as <c>Art/Props/Crate:name</c>.</summary>
[Shared]
public sealed class Sprite : IReadable<Sprite>
{
    private (int Version, bool IsOpaque)? opacity;

    /// <param name="region">Pixels from the texture's top left corner.</param>
    /// <param name="pivot">Pixels from the region's top left corner.</param>
    public Sprite(Texture texture, Rect region, Vector2 pivot, float pixelsPerUnit = DrawList.PixelsPerUnit)
    {
        Texture = texture;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
        Bounds = new Rect(
            -pivot.X / pixelsPerUnit,
            (pivot.Y - region.Height) / pixelsPerUnit,
            region.Width / pixelsPerUnit,
            region.Height / pixelsPerUnit);
    }

    /// <summary>A whole texture with the pivot at its centre.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = DrawList.PixelsPerUnit)
        : this(
            texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(texture.Width, texture.Height) / 2, pixelsPerUnit)
    {
    }

    /// <summary>A white square of one unit.</summary>
    public static Sprite White { get; } = new(Texture.White, 1) { Name = "white" };

    public string Name { get; init; } = "";
    public Texture Texture { get; }
    public Rect Region { get; }
    public float PixelsPerUnit { get; }

    /// <summary>What the sprite covers around its pivot, in units with y up.</summary>
    public Rect Bounds { get; }

    public Vector2 PixelSize => new(Region.Width, Region.Height);
    public SpriteBorder Border { get; init; }

    /// <summary>The shadow that this frame casts on the ground.</summary>
    public Sprite? Shadow { get; init; }

    /// <summary>The shadow that this frame casts when it is drawn mirrored. It is itself never mirrored.</summary>
    public Sprite? MirroredShadow { get; init; }

    public SpriteNode[] Nodes { get; init; } = [];

    /// <summary>The plain word <c>white</c> stands for <see cref="White"/>.</summary>
    public static Sprite Read(ContentNode node, ContentReader reader) => node.Text == White.Name
        ? White
        : SheetPaths.Read(node, "sprite", (sheet, name) => sheet.FindSprite(name), sheet => sheet.Frames.FirstOrDefault());

    /// <summary>
    /// Whether every pixel of its region is opaque, so that it hides what lies behind it. A texture whose pixels were let go is
    /// read back on a worker thread, and until then the answer is no: the frame that asks must not wait for the file.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (opacity is { } known && known.Version == Texture.Version)
                return known.IsOpaque;
            if (!Texture.HasPixels)
            {
                Texture.PreloadAhead();
                return false;
            }

            opacity = (Texture.Version, HasOnlyOpaquePixels());
            return opacity.Value.IsOpaque;
        }
    }

    public override string ToString() => Name;

    private bool HasOnlyOpaquePixels()
    {
        var pixels = Texture.Pixels;
        var (left, top) = ((int)Region.X, (int)Region.Y);
        var (right, bottom) = ((int)MathF.Ceiling(Region.Max.X), (int)MathF.Ceiling(Region.Max.Y));
        if (left < 0 || top < 0 || right > Texture.Width || bottom > Texture.Height || right <= left || bottom <= top)
            return false;
        for (var row = top; row < bottom; row++)
        {
            foreach (var pixel in pixels.AsSpan(row * Texture.Width + left, right - left))
            {
                if (pixel.A != 255)
                    return false;
            }
        }
        return true;
    }
}
