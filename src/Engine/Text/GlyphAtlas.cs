namespace Vyr.Engine;

/// <summary>
/// Rasterises glyphs on first use, at the exact size in pixels at which they are drawn, and packs them on shelves.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>Small glyphs come in this many horizontal positions within a pixel, which keeps their spacing even.</summary>
    private const int Phases = 3;
    private const float PhasedBelow = 32;
    private const int PageSize = 1024;
    private const int MostPages = 8;

    private static readonly Dictionary<(Typeface Face, int Id, int Size, int Outline, int Phase), Stamp> Stamps = [];
    private static Texture? page;
    private static int pageCount;
    private static int shelfX;
    private static int shelfY;
    private static int shelfHeight;

    /// <summary>The glyphs rasterised so far, at each of their sizes and positions.</summary>
    internal static int Count => Stamps.Count;

    /// <summary>The pages that may still be begun before the atlas starts afresh.</summary>
    public static int PagesLeft => MostPages - 1 - pageCount % MostPages;

    /// <summary>Starts afresh, as the atlas does by itself once its pages are used up.</summary>
    internal static void Clear()
    {
        Stamps.Clear();
        (page, pageCount) = (null, 0);
    }

    /// <param name="outline">Pixels by which the shape is grown.</param>
    /// <param name="fraction">How far into its pixel the pen stands, from 0 to 1.</param>
    public static Stamp Get(Glyph glyph, float pixelsPerEm, float outline, float fraction)
    {
        int phase = pixelsPerEm < PhasedBelow ? Math.Min(Phases - 1, (int)(fraction * Phases)) : -1;
        float growth = outline + glyph.Weight * pixelsPerEm;
        var key = (glyph.Face, glyph.Id, Size: (int)(pixelsPerEm * 8), Outline: (int)(growth * 8), phase);
        if (Stamps.TryGetValue(key, out var stamp))
            return stamp;

        var shape = phase < 0
            ? glyph.Face.Rasterise(glyph.Id, key.Size / 8f)
            : glyph.Face.Rasterise(glyph.Id, key.Size / 8f * Phases);
        if (!shape.IsEmpty && phase >= 0)
            shape = shape.Reduced(Phases, phase);
        if (!shape.IsEmpty && key.Outline > 0)
            shape = shape.Grown(key.Outline / 8f);
        return Stamps[key] = shape.IsEmpty || Math.Max(shape.Width, shape.Height) > PageSize - 2 ? default : Pack(shape);
    }

    private static Stamp Pack(Coverage shape)
    {
        var texture = MakeRoom(shape.Width + 2, shape.Height + 2);
        int left = shelfX + 1, top = shelfY + 1;
        for (int i = 0; i < shape.Values.Length; i++)
            texture[left + i % shape.Width, top + i / shape.Width] = Pixel.White with { A = shape.Values[i] };
        texture.Apply(top, shape.Height);
        shelfX += shape.Width + 2;
        shelfHeight = Math.Max(shelfHeight, shape.Height + 2);
        return new Stamp(
            texture, new Rect(left, top, shape.Width, shape.Height), new Vector2(shape.Left, -shape.Top - shape.Height));
    }

    private static Texture MakeRoom(int width, int height)
    {
        if (shelfX + width > PageSize)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        if (page != null && shelfY + height <= PageSize)
            return page;

        // Resizing the window leaves sizes behind that nobody asks for again.
        if (++pageCount % MostPages == 0)
            Stamps.Clear();
        (shelfX, shelfY, shelfHeight) = (0, 0, 0);
        page = new Texture(PageSize, PageSize, TextureFilter.Smooth);
        page.Fill(Pixel.White with { A = 0 });
        return page;
    }

    /// <summary>A packed glyph, and where its bottom left corner lies from the pen. A blank has no texture.</summary>
    public readonly record struct Stamp(Texture? Texture, Rect Texels, Vector2 Offset);
}
