namespace Vyr.Engine;

/// <summary>A chord: its root in semitones above C, and its third, fifth and perhaps seventh in semitones above that.</summary>
internal sealed record Chord(int Root, int[] Tones)
{
    private static readonly Dictionary<string, int[]> qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static Chord Parse(string text)
    {
        var rest = text.AsSpan();
        return Pitch.TryTakeName(ref rest, out var root) && qualities.TryGetValue(rest.ToString(), out var tones)
            ? new Chord(root, tones)
            : throw new FormatException($"'{text}' is not a chord. After the root may come: {string.Join(' ', qualities.Keys)}.");
    }

    /// <summary>The note of a degree: 1, 3, 5 and 7 are the chord's own, and 8 is the root an octave up.</summary>
    public int Degree(int degree, int centre)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        var interval = step switch
        {
            0 => 0,
            1 => 2,
            2 => Tones[1],
            3 => 5,
            4 => Tones[2],
            5 => Tones[1] == 3 ? 8 : 9,
            _ => Tones.Length > 3 ? Tones[3] : 10,
        };
        return Nearest(Root, centre) + interval + octaves * Pitch.Octave;
    }

    /// <summary>Every tone as near to the centre as it can be, so that one chord moves smoothly into the next.</summary>
    public IEnumerable<int> Voicing(int centre) => Tones.Distinct().Select(tone => Nearest(Root + tone, centre));

    private static int Nearest(int step, int centre)
    {
        var lowest = centre - 5;
        return lowest + ((step - lowest) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
    }
}
