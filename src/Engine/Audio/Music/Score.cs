namespace Vyr.Engine;

/// <summary>A piece of music in four-four time: parts, the sections they play, and the order of those.</summary>
public sealed class Score : Sound, IReadable<Score>
{
    private const string InheritKey = "like";

    /// <summary>Beats a minute.</summary>
    public float tempo = 120;

    /// <summary>How late every second eighth comes, in sixteenths.</summary>
    public float swing;

    /// <summary>Seconds of reverberation.</summary>
    public float room = 1.6f;

    /// <summary>A jingle plays once, among the sound effects; other scores are music, and loop.</summary>
    public bool jingle;

    public Dictionary<string, ScorePart> parts = [];
    public Dictionary<string, Dictionary<string, string>> sections = [];

    /// <summary>Names of sections, separated by blanks.</summary>
    public string form = "";

    private readonly Dictionary<ScorePart, List<Note>> notes = [];
    private int sixteenths;

    public override bool Loops => !jingle;

    public override bool IsMusic => !jingle;

    public override float Duration => sixteenths * SecondsPerSixteenth + (jingle ? room : 0);

    internal float SecondsPerSixteenth => 15 / tempo;

    public static Score Read(ContentNode node, ContentReader reader)
    {
        var score = new Score();
        reader.ReadFields(node, score);
        var names = score.form.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
            throw node.Error("A score needs a 'form': the names of its sections in playing order.");
        foreach (var name in names)
            score.Append(name, node);
        return score;
    }

    /// <summary>Music is rendered a stretch at a time, into its recording alone, as a whole render would take many times as much.</summary>
    public override Recording Record() => Loops ? ScorePlayer.Record(this, notes) : base.Record();

    /// <summary>The whole render that <see cref="Record"/> must match.</summary>
    internal Recording RecordWhole() => base.Record();

    private protected override Vector2[] Render() => ScorePlayer.Render(this, notes);

    private void Append(string name, ContentNode node)
    {
        var place = $"Section '{name}'";
        try
        {
            var section = new Section(LinesOf(name, sections.Count));
            foreach (var (partName, text) in section.Phrases.Where(line => !string.IsNullOrEmpty(line.Value)))
            {
                place = $"Section '{name}', part '{partName}'";
                var part = parts.GetValueOrDefault(partName) ?? throw new FormatException("There is no such part.");
                notes.TryAdd(part, []);
                var played = new Phrase(text).Play(section, part);
                notes[part].AddRange(played.Select(note => note with { Start = note.Start + sixteenths }));
            }
            sixteenths += section.Length;
        }
        catch (FormatException fault)
        {
            throw node.Error($"{place}: {fault.Message}");
        }
    }

    /// <summary>A section's own lines over those of the section that it is like.</summary>
    private Dictionary<string, string> LinesOf(string name, int depthLeft)
    {
        var own = sections.GetValueOrDefault(name) ?? throw new FormatException($"There is no section '{name}'.");
        if (depthLeft == 0)
            throw new FormatException("Its sections are like each other in a circle.");
        var lines = own.TryGetValue(InheritKey, out var model) ? LinesOf(model, depthLeft - 1) : [];
        foreach (var (key, text) in own.Where(line => line.Key != InheritKey))
            lines[key] = text;
        return lines;
    }
}
