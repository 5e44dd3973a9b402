namespace Vyr.Tools.Baking;

/// <summary>What the clips of models and effects have in common.</summary>
public abstract class ClipRecipe
{
    public int frames = 1;
    public float fps = 12;
    public bool loop;

    /// <summary>A fixed size around the pivot. Without one, a frame is as large as what it shows.</summary>
    public Vector2? size;

    /// <summary>Statements of a frame, a name and perhaps a number, or <c>dir</c> for the clip's direction.</summary>
    public List<Line> events = [];

    /// <summary>Fails for a clip that could not be baked or played.</summary>
    internal static void Check<T>(IEnumerable<KeyValuePair<string, T>> clips)
        where T : ClipRecipe
    {
        foreach (var (name, clip) in clips)
        {
            if (clip.frames < 1 || clip.fps <= 0 || clip.size is { X: < 1 } or { Y: < 1 })
                throw new ContentException($"The frames, fps and size of '{name}' must be above zero.");
        }
    }

    /// <summary>The time of a frame, where 1 is the end of a loop's cycle or else the last frame.</summary>
    internal float TimeOf(int frame) => (float)frame / Math.Max(1, loop ? frames : frames - 1);

    internal ClipEvent[] EventsFacing(int direction) =>
        [.. Line.Statements(events).Select(words => ReadEvent(words, direction)).OrderBy(read => read.Frame)];

    private ClipEvent ReadEvent(Words words, int direction)
    {
        var frame = (int)words.Parse(words.Next("a frame"));
        if (frame < 0 || frame >= frames)
            throw words.Line.Error($"The clip's frames are 0 to {frames - 1}.");

        var name = words.Next("the event's name");
        int? argument = words.Flag("dir") ? direction : words.IsEmpty ? null : (int)words.Parse(words.Next("a number"));
        words.Finish();
        return new ClipEvent(frame, name, argument);
    }
}
