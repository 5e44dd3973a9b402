using System.Text;

namespace Vyr.Engine.Ui;

/// <summary>
/// Rasterises ahead of time the glyphs that labels will need, so that a text shown for the first time, such as a boss's warning
/// in the middle of a fight, costs its frame nothing.
/// </summary>
public static class Lettering
{
    /// <summary>Where the pen may stand within a pixel, one for each position that small glyphs are told apart by.</summary>
    private static readonly float[] PenPositions = [0, 0.4f, 0.7f];

    /// <summary>Pages of the atlas kept free for whatever a fight shows that was not foreseen.</summary>
    private const int PagesKept = 2;

    /// <summary>
    /// The characters in every style of the labels at the screen's present scale, in ink and in outline, at each position of the
    /// pen: one step a character and style, so that the caller may spread them over frames. It stops early rather than fill the
    /// atlas.
    /// </summary>
    public static IEnumerable<Rune> Prepare(IEnumerable<Label> labels, string characters)
    {
        foreach (var style in labels.Select(label => label.StyleAt(UiSystem.Scale)).Distinct().ToList())
        {
            foreach (var character in characters.EnumerateRunes())
            {
                if (GlyphAtlas.PagesLeft < PagesKept)
                    yield break;
                Prepare(style, character);
                yield return character;
            }
        }
    }

    private static void Prepare(Style style, Rune character)
    {
        var shown = style.Capitals ? Rune.ToUpperInvariant(character) : character;
        if (style.Font.Find(shown.Value) is not { } glyph)
            return;
        foreach (var position in PenPositions)
        {
            GlyphAtlas.Get(glyph, style.PixelsPerEm, 0, position);
            if (style.Outline >= 0)
                GlyphAtlas.Get(glyph, style.PixelsPerEm, style.Outline, position);
        }
    }

    /// <param name="Outline">Pixels of outline, or -1 for a label drawn without one.</param>
    internal readonly record struct Style(Font Font, float PixelsPerEm, float Outline, bool Capitals);
}
