/*
 * Builds sprites, clips and sets of clips from a loaded sheet file and its texture, and finds them
 * by name. The constructor does all the building, frames before clips because clips refer to
 * frames by index, and fills the three dictionaries that the lookups then only read. FindSprite
 * and FindClip try the exact name first and fall back to a clip set's downward direction, giving
 * null when nothing fits.
 */
using System.IO;

namespace Vyr.Engine;

/// <summary>The sprites and clips baked from one recipe.</summary>
[Shared]
public sealed class SpriteSheet : IReadable<SpriteSheet>
{
    private readonly Dictionary<string, Sprite> spritesByName = [];
    private readonly Dictionary<string, SpriteClip> clipsByName = [];
    private readonly Dictionary<string, ClipSet> setsByName = [];

    public SpriteSheet(SheetFile file, Texture texture)
    {
        // The order matters: CreateSprite reads Texture and CreateClip picks from Frames, so each
        // must be set before the next line runs.
        Texture = texture;
        Frames = [.. file.Frames.Select(frame => CreateSprite(frame, file.PixelsPerUnit))];
        Clips = [.. file.Clips.Select(CreateClip)];

        // Frames without a name get no entry here and are reached through Frames or a clip. If a
        // name repeats, the last frame wins, and the same holds for clips below.
        foreach (var sprite in Frames.Where(sprite => sprite.Name != ""))
            spritesByName[sprite.Name] = sprite;
        foreach (var clip in Clips)
            clipsByName[clip.Name] = clip;
        // Clips are grouped by the name that is left once ClipSet.Split has taken the direction
        // off, so the directions of one clip share a set.
        foreach (var set in Clips.GroupBy(clip => ClipSet.Split(clip.Name).Name))
            setsByName[set.Key] = new ClipSet(set);
    }

    public Texture Texture { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public IReadOnlyList<SpriteClip> Clips { get; }

    internal IEnumerable<ClipSet> ClipSets => setsByName.Values;
    /// <summary>
    /// Union gives a name once even if a frame and a clip set share it. Clips count under their
    /// set's name, not under each direction.
    /// </summary>
    internal IEnumerable<string> Names => spritesByName.Keys.Union(setsByName.Keys);

    public static SpriteSheet Read(ContentNode node, ContentReader reader) => SheetPaths.Load(node.Text, node);

    /// <summary>Reads a sheet's JSON file and the PNG beside it.</summary>
    public static SpriteSheet FromFile(string jsonFile)
    {
        var file = SheetFile.Load(jsonFile);
        var filter = file.Smooth ? TextureFilter.Smooth : TextureFilter.Point;
        return new SpriteSheet(file, Texture.LoadPng(Path.ChangeExtension(jsonFile, ".png"), filter));
    }

    /// <summary>The frame of that name, or else the first frame of the clip of that name.</summary>
    public Sprite? FindSprite(string name) => spritesByName.GetValueOrDefault(name) ?? FindClip(name)?.Frames[0];

    /// <summary>The clip of that name. For a name without its direction, the one that faces the viewer.</summary>
    public SpriteClip? FindClip(string name) => clipsByName.GetValueOrDefault(name) ?? FindClipSet(name)?.Facing(ClipSet.Down);

    /// <summary>All directions of a clip.</summary>
    public ClipSet? FindClipSet(string name) => setsByName.GetValueOrDefault(name);

    private Sprite CreateSprite(SheetFrame frame, float pixelsPerUnit)
    {
        return new Sprite(Texture, Area(frame.Region), Pivot(frame.Region), pixelsPerUnit)
        {
            Name = frame.Name ?? "",
            Border = frame.Border,
            Shadow = Shadow(frame.Shadow),
            MirroredShadow = Shadow(frame.MirroredShadow),
            Nodes = [.. (frame.Nodes ?? []).Select(Node)],
        };

        // A shadow is cut from the same texture at the same scale as its frame, and carries no
        // name, border or nodes of its own.
        Sprite? Shadow(SheetRegion? region) =>
            region is null ? null : new Sprite(Texture, Area(region), Pivot(region), pixelsPerUnit);
        // Positions go from pixels to units: 8 pixels at 16 pixels per unit become 0.5. The angle
        // does not depend on the scale.
        SpriteNode Node(SheetNode node) => new(new Vector2(node.X, node.Y) / pixelsPerUnit, node.Angle);
        static Rect Area(SheetRegion region) => new(region.X, region.Y, region.W, region.H);
        static Vector2 Pivot(SheetRegion region) => new(region.PivotX, region.PivotY);
    }

    /// <summary>
    /// A clip shares the sheet's Sprite objects: indices 0, 1, 0 give the first sprite twice, not a
    /// copy. An index outside Frames throws, and then no sheet is built.
    /// </summary>
    private SpriteClip CreateClip(SheetClip clip) =>
        new(clip.Name, [.. clip.Frames.Select(index => Frames[index])], clip.Fps, clip.Loop, clip.Events);
}
