namespace Vyr.Engine;

/// <summary>One clip in all its directions, in their order. Content writes it as <c>Art/Enemies/Soldier:walk</c>.</summary>
[Shared]
public sealed class ClipSet : IReadable<ClipSet>
{
    /// <summary>Directions are counted in 32 steps anticlockwise from up.</summary>
    public const int Turn = 32;
    public const int Down = Turn / 2;

    private readonly SpriteClip[] clips;
    private readonly int[] directions;

    public ClipSet(IEnumerable<SpriteClip> clips)
    {
        this.clips = [.. clips.OrderBy(DirectionOf)];
        directions = [.. this.clips.Select(DirectionOf)];
    }

    public int Count => clips.Length;

    /// <summary>The clip at an index, or the last one when the set is shorter.</summary>
    public SpriteClip this[int index] => clips[Math.Min(index, clips.Length - 1)];

    public static ClipSet Read(ContentNode node, ContentReader reader) =>
        SheetPaths.Read(node, "clip", (sheet, name) => sheet.FindClipSet(name), sheet => sheet.ClipSets.FirstOrDefault());

    /// <summary>The clip whose direction is nearest.</summary>
    public SpriteClip Facing(int direction)
    {
        var best = 0;
        for (var i = 1; i < clips.Length; i++)
        {
            if (StepsBetween(directions[i], direction) < StepsBetween(directions[best], direction))
                best = i;
        }

        return clips[best];
    }

    /// <summary>Takes a clip's name such as <c>walk_8</c> apart. A clip without a direction faces down.</summary>
    internal static (string Name, int Direction) Split(string clipName)
    {
        var mark = clipName.LastIndexOf('_');
        return mark > 0 && int.TryParse(clipName.AsSpan(mark + 1), out var direction)
            ? (clipName[..mark], direction)
            : (clipName, Down);
    }

    private static int StepsBetween(int a, int b)
    {
        var steps = Math.Abs(a - b) % Turn;
        return Math.Min(steps, Turn - steps);
    }

    private static int DirectionOf(SpriteClip clip) => Split(clip.Name).Direction;
}
