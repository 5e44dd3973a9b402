namespace Vyr.Engine;

/// <summary>
/// A method called by name on the playing object's components when a frame is reached. The frame after the last stands for the
/// clip's end.
/// </summary>
public sealed record ClipEvent(int Frame, string Name, int? Value = null)
{
    /// <summary>The value, boxed once.</summary>
    internal object? Argument { get; } = Value;
}

/// <summary>Frames at a steady rate. Content writes it as <c>Art/Enemies/Soldier:walk_8</c>.</summary>
[Shared]
public sealed class SpriteClip(string name, Sprite[] frames, float frameRate, bool isLooping, ClipEvent[]? events = null)
    : IReadable<SpriteClip>
{
    public string Name { get; } = name;
    public Sprite[] Frames { get; } = frames;
    public float FrameRate { get; } = frameRate;
    public bool IsLooping { get; } = isLooping;
    public ClipEvent[] Events { get; } = events ?? [];

    /// <summary>Seconds.</summary>
    public float Length => Frames.Length / FrameRate;

    public static SpriteClip Read(ContentNode node, ContentReader reader) =>
        SheetPaths.Read(node, "clip", (sheet, name) => sheet.FindClip(name), sheet => sheet.Clips.FirstOrDefault());

    public override string ToString() => Name;
}
