/*
 * Turns a string into glyphs with Shape, then cuts them into lines of limited width with Wrap.
 * Wrap works on the letters that Shape left, and Shape leaves the old lines in place, so each
 * Shape needs a Wrap after it. Wrapping again at another width needs no new Shape. Both refill the
 * same lists, so a span from Letters or Lines is only good until the next call.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vyr.Engine;

/// <summary>Turns a text into lines of glyphs. All lengths are in ems, so one layout serves every size and resolution.</summary>
internal sealed class TextLayout
{
    private const string NeverFirst = "，。、；：？！）》」』】”’…·,.;:?!)%";
    private const string NeverLast = "（《「『【“‘(";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public void Shape(string text, Font font, bool markup, bool capitals, float tracking)
    {
        letters.Clear();
        Color? color = null;
        for (int i = 0; i < text.Length;)
        {
            // An unreadable tag has length 0 and is laid out as plain text. A closing tag resets
            // the colour to null, not to that of an enclosing tag.
            if (markup && Markup.ReadTag(text.AsSpan(i), out var tagged) is > 0 and var length)
            {
                color = tagged;
                i += length;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            if (rune.Value != '\r')
                Append(capitals ? Rune.ToUpperInvariant(rune) : rune, i, font, color, tracking);
            i += used;
        }
    }

    public void Wrap(float maxWidth)
    {
        lines.Clear();
        Width = 0;
        CutsAWord = false;
        int start = 0;
        // Runs at least once, so an empty text still gets one line, of width 0.
        do
        {
            int end = EndOfLine(start, maxWidth);
            AddLine(start, end);
            start = end;
        }
        while (start < letters.Count);
    }

    private void Append(Rune rune, int index, Font font, Color? color, float tracking)
    {
        var glyph = rune.Value == '\n' ? null : font.Find(rune.Value == '\t' ? ' ' : rune.Value) ?? font.Find('?');
        // Kerning goes into the letter before, whose neighbour is only known now. Glyph ids belong
        // to one face, so pairs across faces get none.
        if (glyph != null && letters.Count > 0 && letters[^1] is { Glyph: { } before } last && before.Face == glyph.Face)
            letters[^1] = last with { Advance = last.Advance + glyph.Face.Kerning(before.Id, glyph.Id) };
        letters.Add(new Letter(rune.Value, index, glyph, glyph?.Advance + tracking ?? 0, color));
    }

    /// <summary>
    /// Returns the index after the line's last letter. With letters of 1 em and a maxWidth of 3,
    /// "ab cd" overflows at c, where lastBreak is 3; AddLine then trims the space, leaving 0 to 2
    /// with width 2.
    /// </summary>
    private int EndOfLine(int start, float maxWidth)
    {
        float width = 0;
        int lastBreak = start;
        for (int i = start; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
                return i + 1;
            if (i > start && CanBreakBetween(letters[i - 1].CodePoint, letters[i].CodePoint))
                lastBreak = i;
            width += letters[i].Advance;
            // The first letter is taken however wide it is, or Wrap would never advance. Spaces
            // may hang over the edge, as AddLine trims them.
            if (width <= maxWidth || i == start || letters[i].CodePoint == ' ')
                continue;
            CutsAWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return letters.Count;
    }

    private void AddLine(int start, int end)
    {
        while (end > start && letters[end - 1].CodePoint is ' ' or '\n')
            end--;
        float width = 0;
        for (int i = start; i < end; i++)
            width += letters[i].Advance;
        lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    private static bool CanBreakBetween(int before, int after)
    {
        // Without a break before a space, a run of spaces stays at the end of its line.
        if (after == ' ' || NeverFirst.Contains((char)after) || NeverLast.Contains((char)before))
            return false;
        return before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after);
    }

    private static bool IsIdeographic(int codePoint) => codePoint >= 0x2e80;

    /// <summary>A character ready to draw; <c>Index</c> is its place in the source text.</summary>
    public readonly record struct Letter(int CodePoint, int Index, Glyph? Glyph, float Advance, Color? Color);

    /// <summary>A range of letters without its trailing blanks.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
