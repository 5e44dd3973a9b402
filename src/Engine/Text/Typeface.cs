using System.IO;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Vyr.Engine;

/// <summary>One font file, measured in ems.</summary>
internal sealed class Typeface
{
    // The rasteriser reports whole pixels, so advances are asked for at a size where rounding no longer matters.
    private const float MeasuringSize = 2048;

    // Font files never change while the game runs, and the Chinese one is large: they outlive a reset.
    private static readonly Dictionary<string, Typeface> Loaded = [];

    private readonly IFontSource source;
    private readonly float heightInEms;

    private Typeface(string path, float heightInEms)
    {
        source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(path));
        this.heightInEms = heightInEms;
    }

    public static Typeface Load(string path, float heightInEms)
    {
        if (!Loaded.TryGetValue(path, out var face))
            Loaded[path] = face = new Typeface(path, heightInEms);
        return face;
    }

    public Glyph? Find(int codePoint)
    {
        if (source.GetGlyphId(codePoint) is not { } id)
            return null;
        source.GetGlyphMetrics(id, MeasuringSize * heightInEms, out int advance, out _, out _, out _, out _);
        return new Glyph(this, id, advance / MeasuringSize);
    }

    public float Kerning(int left, int right) =>
        source.GetGlyphKernAdvance(left, right, MeasuringSize * heightInEms) / MeasuringSize;

    public Coverage Rasterise(int id, float pixelsPerEm)
    {
        float size = pixelsPerEm * heightInEms;
        source.GetGlyphMetrics(id, size, out _, out int left, out int top, out int right, out int bottom);
        var coverage = new Coverage(left, top, right - left, bottom - top);
        if (!coverage.IsEmpty)
            source.RasterizeGlyphBitmap(id, size, coverage.Values, 0, coverage.Width, coverage.Height, coverage.Width);
        return coverage;
    }
}

/// <summary>A character's shape in a typeface, and how many ems it moves the pen.</summary>
internal sealed record Glyph(Typeface Face, int Id, float Advance, float Weight = 0);
