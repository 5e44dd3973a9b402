/*
 * Turns the text of one part in one section into timed notes. The constructor parses the text once
 * into strokes placed from the phrase's start, and Play then repeats them across a section.
 * Pitches stay as functions until Play, because a degree or chord word needs the chord that sounds
 * at that moment. Bad notation throws a FormatException.
 */
namespace Vyr.Engine;

/// <summary>A note of a score. Times are in sixteenths; a drum has no pitch.</summary>
internal readonly record struct Note(float Start, float Length, int? Pitch, float Force);

/// <summary>What one part plays in one section, parsed from the notation that docs/sound.md describes.</summary>
internal sealed class Phrase
{
    public const int Bar = 16;

    private const float Accent = 1.3f;
    private const float Ghost = 0.45f;

    private readonly List<Stroke> strokes = [];
    /// <summary>
    /// Sixteenths read so far: the start of the next stroke while parsing, the whole phrase's
    /// length afterwards.
    /// </summary>
    private float length;

    /// <exception cref="FormatException">The text is not valid notation.</exception>
    public Phrase(string text)
    {
        // Empty text passes this test too, reads as drums of no length and is refused below.
        if (text.All("xXo. |".Contains))
            ReadDrums(text);
        else
            ReadNotes(text);
        if (length == 0)
            throw new FormatException("The phrase is empty.");
    }

    private delegate IEnumerable<int> PitchChoice(Chord chord, int centre);

    /// <summary>The phrase, repeated until it fills the section.</summary>
    public IEnumerable<Note> Play(Section section, ScorePart part)
    {
        // Runs only once the result is enumerated, so the exception surfaces there. A phrase of 16
        // fits a section of 64 four times; one of 48 is refused.
        if (section.Length % length != 0)
            throw new FormatException($"{length} sixteenths do not go evenly into the section's {section.Length}.");
        var centre = (part.octave + 1) * Pitch.Octave;
        for (var offset = 0f; offset < section.Length; offset += length)
        {
            foreach (var stroke in strokes)
            {
                var note = new Note(offset + stroke.Start, stroke.Length, null, stroke.Force);
                if (stroke.Pitches is null)
                    yield return note;
                // A drum has null here and was yielded above; a rest has a choice that gives no
                // pitches, so it yields nothing.
                foreach (var pitch in stroke.Pitches?.Invoke(section.ChordAt(note.Start), centre) ?? [])
                    yield return note with { Pitch = pitch + section.Transpose };
            }
        }
    }

    private static PitchChoice PitchesOf(string name)
    {
        if (Pitch.TryParse(name, out var note))
            return (_, _) => [note];
        if (int.TryParse(name, out var degree) && degree > 0)
            return (chord, centre) => [chord.Degree(degree, centre)];
        return name switch
        {
            "c" => (chord, centre) => chord.Voicing(centre),
            "r" => (_, _) => [],
            _ => throw new FormatException($"'{name}' is not a note (C#4), a degree (5), the chord (c) or a rest (r)."),
        };
    }

    private void ReadDrums(string text)
    {
        foreach (var sign in text.Where(sign => sign != ' '))
        {
            if (sign == '|')
            {
                CheckBarLine();
                continue;
            }
            // A dot only takes up time: "x..X" gives strokes at 0 and 3 and a length of 4.
            if (sign != '.')
                strokes.Add(new Stroke(length, 1, sign == 'X' ? Accent : sign == 'o' ? Ghost : 1, null));
            length++;
        }
    }

    private void ReadNotes(string text)
    {
        // A length holds until the next colon: "C4:2 D4 E4:8" starts notes at 0, 2 and 4 and lasts
        // 12.
        var noteLength = 4f;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|")
            {
                CheckBarLine();
                continue;
            }
            var halves = word.Split(':', 2);
            if (halves.Length == 2 && !(float.TryParse(halves[1], out noteLength) && noteLength > 0))
                throw new FormatException($"'{word}' needs a number of sixteenths after its colon.");
            strokes.Add(new Stroke(length, noteLength, 1, PitchesOf(halves[0])));
            length += noteLength;
        }
    }

    /// <summary>
    /// Bar lines take no time and may be left out.
    /// </summary>
    private void CheckBarLine()
    {
        if (length % Bar != 0)
            throw new FormatException($"The bar line after {length} sixteenths does not fall at the end of a bar.");
    }

    private sealed record Stroke(float Start, float Length, float Force, PitchChoice? Pitches);
}
