namespace Vyr.Engine.Ui;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Fills it; a sprite with a border keeps that border's size.</summary>
    Stretch,

    /// <summary>Keeps its shape and is seen whole.</summary>
    Contain,

    /// <summary>Keeps its shape and is cropped.</summary>
    Cover,

    /// <summary>Repeats at its own size.</summary>
    Tile,
}

/// <summary>The way in which a partly filled image grows; the round ones start at the top.</summary>
public enum FillDirection { Right, Left, Up, Down, Clockwise, Anticlockwise }

/// <summary>Draws a sprite, or nothing while it has none.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Drawn in place of <see cref="Sprite"/> while it is set, which leaves the authored sprite as it was.</summary>
    [Transient]
    public Sprite? OverrideSprite { get; set; }

    public ImageFit Fit { get; set; }
    public BlendMode Blend { get; set; }
    public FillDirection Fill { get; set; }
    public float FillAmount { get; set; } = 1;

    /// <summary>When set, <see cref="SetNativeSize"/> gives the sprite's shape at the largest size that fits in here.</summary>
    public Vector2? NativeBox { get; set; }

    public bool PreserveAspect
    {
        get => Fit == ImageFit.Contain;
        set => Fit = value ? ImageFit.Contain : ImageFit.Stretch;
    }

    [Transient]
    internal Sprite? StateSprite { get; set; }

    /// <summary>Gives the rectangle the sprite's own size: a canvas unit for each pixel of world-sized art.</summary>
    public void SetNativeSize()
    {
        if ((OverrideSprite ?? Sprite) is not { } sprite)
            return;
        var size = sprite.PixelSize * UnitsPerPixel(sprite);
        UiRect.Size = NativeBox is { } box ? Contained(size, box) : size;
    }

    internal static float UnitsPerPixel(Sprite sprite) => DrawList.PixelsPerUnit / sprite.PixelsPerUnit;

    /// <summary>A contained sprite leaves bars of its rectangle bare, and a partly filled one leaves the rest.</summary>
    protected internal override bool IsOpaque =>
        Fit != ImageFit.Contain && FillAmount >= 1 && Blend == BlendMode.Alpha && Tinted(Color).A >= 1 &&
        (StateSprite ?? OverrideSprite ?? Sprite) is { IsOpaque: true };

    protected internal override void Paint(in Brush brush)
    {
        var area = UiRect.Bounds;
        if ((StateSprite ?? OverrideSprite ?? Sprite) is not { } sprite || FillAmount <= 0 || !area.HasArea())
            return;

        var color = brush.Faded(Tinted(Color));
        if (Fit == ImageFit.Contain)
            area = Centred(area, Contained(sprite.PixelSize, area.Size));
        if (brush.IsOnScreen && Fit != ImageFit.Tile && sprite.Border == default)
            sprite = EvenPixels.For(sprite, ScaleOnScreen(brush, area.Size / sprite.PixelSize));
        var texels = Fit == ImageFit.Cover ? Centred(sprite.Region, Contained(area.Size, sprite.PixelSize)) : sprite.Region;

        var part = FilledPart();
        if (Fit == ImageFit.Tile)
            PaintTiles(brush, sprite, area, color);
        else if (FillAmount < 1 && Fill >= FillDirection.Clockwise)
            PaintSector(brush, sprite.Texture, texels, area, color);
        else if (Fit == ImageFit.Stretch && sprite.Border != default)
            brush.Quads.AddSliced(sprite, PartOf(area, part), UnitsPerPixel(sprite), brush.Matrix, color, Blend);
        else
            brush.Quads.Add(sprite.Texture, PartOf(texels, Flipped(part)), PartOf(area, part), brush.Matrix, color, Blend);
    }

    private static float ScaleOnScreen(in Brush brush, Vector2 stretch) =>
        MathF.Max(stretch.X, stretch.Y) * new Vector2(brush.Matrix.M11, brush.Matrix.M12).Length();

    private static Vector2 Contained(Vector2 shape, Vector2 room) => shape * MathF.Min(room.X / shape.X, room.Y / shape.Y);

    private static Rect Centred(Rect outer, Vector2 size) => new Rect(outer.Min + (outer.Size - size) / 2, size);

    private static Rect PartOf(Rect whole, Rect part) => new Rect(whole.Min + whole.Size * part.Min, whole.Size * part.Size);

    private static Rect Flipped(Rect part) => new(part.X, 1 - part.Y - part.Height, part.Width, part.Height);

    private Rect FilledPart()
    {
        float amount = Maths.Clamp01(FillAmount);
        return Fill switch
        {
            FillDirection.Right => new Rect(0, 0, amount, 1),
            FillDirection.Left => new Rect(1 - amount, 0, amount, 1),
            FillDirection.Up => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 1 - amount, 1, amount),
        };
    }

    private void PaintTiles(in Brush brush, Sprite sprite, Rect area, Pixel color)
    {
        var tile = sprite.PixelSize * UnitsPerPixel(sprite);
        for (float y = area.Y; y < area.Max.Y; y += tile.Y)
        {
            for (float x = area.X; x < area.Max.X; x += tile.X)
            {
                var piece = new Rect(new(x, y), tile).Intersection(area);
                var texels = PartOf(sprite.Region, Flipped(new Rect(Vector2.Zero, piece.Size / tile)));
                brush.Quads.Add(sprite.Texture, texels, piece, brush.Matrix, color, Blend);
            }
        }
    }

    /// <summary>A fan of triangles, one for each eighth of a turn, since that is where the rim changes direction.</summary>
    private void PaintSector(in Brush brush, Texture texture, Rect texels, Rect area, Pixel color)
    {
        var centre = CornerAt(brush, Vector2.Zero, texels, area, color);
        for (float turn = 0; turn < FillAmount; turn += 0.125f)
        {
            var from = CornerAt(brush, RimAt(turn), texels, area, color);
            var to = CornerAt(brush, RimAt(MathF.Min(FillAmount, turn + 0.125f)), texels, area, color);
            brush.Quads.Add(texture, centre, from, to, to, Blend);
        }
    }

    private Vector2 RimAt(float turn)
    {
        var (x, y) = MathF.SinCos(turn * MathF.Tau * (Fill == FillDirection.Clockwise ? 1 : -1));
        return new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private static Corner CornerAt(in Brush brush, Vector2 fromCentre, Rect texels, Rect area, Pixel color) => brush.Corner(
        area.Min + area.Size * (fromCentre + new Vector2(0.5f)),
        texels.Min + texels.Size * new Vector2(0.5f + fromCentre.X, 0.5f - fromCentre.Y),
        color);
}
