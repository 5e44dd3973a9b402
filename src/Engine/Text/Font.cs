namespace Vyr.Engine;

/// <summary>A list of font files; each character comes from the first one that has it.</summary>
public sealed class Font : Asset
{
    [Authored] private List<Face> faces = [];

    private readonly Dictionary<int, Glyph?> glyphs = [];

    /// <summary>Whether any of the files can draw the character.</summary>
    public bool Has(int codePoint) => Find(codePoint) != null;

    internal Glyph? Find(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        for (int i = 0; i < faces.Count && glyph == null; i++)
        {
            if (Typeface.Load(Resources.PathOf(faces[i].file), faces[i].height).Find(codePoint) is { } found)
                glyph = found with { Weight = faces[i].weight };
        }
        return glyphs[codePoint] = glyph;
    }

    /// <summary>A font file, with its ascent plus descent in ems, which is what the rasteriser sizes by.</summary>
    public sealed class Face
    {
        public string file = "";
        public float height = 1;

        /// <summary>Ems by which its strokes are thickened, for a face that has no bold of its own.</summary>
        public float weight;
    }
}
