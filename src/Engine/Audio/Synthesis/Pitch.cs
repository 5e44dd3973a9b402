namespace Vyr.Engine;

/// <summary>Notes as numbers of semitones, with middle C (C4) at 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C.D.EF.G.A.B";
    private const int ConcertA = 69;

    public static float Frequency(int note) => 440 * Ratio(note - ConcertA);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    /// <summary>Reads a note with its octave, such as Bb3.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out int note)
    {
        note = 0;
        if (!TryTakeName(ref text, out var step) || text is not [>= '0' and <= '9' and var octave])
            return false;
        note = (octave - '0' + 1) * Octave + step;
        return true;
    }

    /// <summary>Takes a letter and its accidental off the front of the text, giving semitones above C.</summary>
    public static bool TryTakeName(ref ReadOnlySpan<char> text, out int step)
    {
        step = text is [>= 'A' and <= 'G', ..] ? Letters.IndexOf(text[0]) : -1;
        if (step < 0)
            return false;
        var accidental = text switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        step += accidental;
        text = text[(accidental == 0 ? 1 : 2)..];
        return true;
    }
}
