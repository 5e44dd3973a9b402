namespace Vyr.Engine;

/// <summary>Some bars of a score: their chords, and a phrase for each part that plays.</summary>
internal sealed class Section
{
    private readonly Chord[][] bars;

    /// <exception cref="FormatException">The chords or the transposition cannot be read.</exception>
    public Section(Dictionary<string, string> lines)
    {
        Phrases = new Dictionary<string, string>(lines);
        if (!Phrases.Remove("chords", out var chords) || string.IsNullOrWhiteSpace(chords))
            throw new FormatException("A section needs 'chords', one for each bar.");
        var words = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bars = [.. words.Select(bar => bar.Split('/').Select(Chord.Parse).ToArray())];
        Transpose = Phrases.Remove("transpose", out var semitones) ? int.Parse(semitones) : 0;
    }

    /// <summary>Notation by the name of the part.</summary>
    public Dictionary<string, string> Phrases { get; }

    public int Transpose { get; }

    /// <summary>In sixteenths.</summary>
    public int Length => bars.Length * Phrase.Bar;

    public Chord ChordAt(float sixteenths)
    {
        var bar = bars[(int)sixteenths / Phrase.Bar];
        return bar[(int)(sixteenths % Phrase.Bar * bar.Length / Phrase.Bar)];
    }
}
