/*
 * Gathers frames and clips in lists, then turns them into an atlas and the file that describes it.
 * Add and AddClip append to the same frame list, and clips refer to frames by index, so its order
 * must not change. Build groups equal textures, has Pack place each group once, and looks up every
 * picture's region in the resulting places.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vyr.Tools.Baking;

/// <summary>Collects a recipe's sprites and clips and packs them into one texture. Equal pictures are stored once.</summary>
public sealed class SheetBuilder
{
    private const int Gap = 1;

    private readonly List<(string? Name, Picture Picture)> frames = [];
    private readonly List<SheetClip> clips = [];

    public float PixelsPerUnit { get; set; } = DrawList.PixelsPerUnit;

    /// <summary>Whether the sheet is smoothed when it is scaled, as pixel art is not.</summary>
    public bool Smooth { get; set; }

    public void Add(string name, Picture picture) => frames.Add((name, picture));

    public void AddClip(string name, IReadOnlyList<Picture> pictures, float fps, bool loop, ClipEvent[]? events = null)
    {
        // Has to run before the frames are added, while Count is still the index of the first one.
        int[] indices = [.. Enumerable.Range(frames.Count, pictures.Count)];
        clips.Add(new SheetClip(name, indices, fps, loop, events is [] ? null : events));
        frames.AddRange(pictures.Select(picture => ((string?)null, picture)));
    }

    public (SheetFile File, Texture Texture) Build()
    {
        var textures = frames.SelectMany(frame => new[] { frame.Picture, frame.Picture.Shadow, frame.Picture.MirroredShadow })
            .OfType<Picture>().Select(picture => picture.Texture).Distinct();
        var (atlas, places) = Pack([.. textures.GroupBy(Fingerprint)]);
        var file = new SheetFile { PixelsPerUnit = PixelsPerUnit, Smooth = Smooth, Clips = clips };
        file.Frames.AddRange(frames.Select(frame => new SheetFrame(Region(frame.Picture)!)
        {
            Name = frame.Name,
            Border = frame.Picture.Border,
            Shadow = Region(frame.Picture.Shadow),
            MirroredShadow = Region(frame.Picture.MirroredShadow),
            Nodes = frame.Picture.Nodes,
        }));
        return (file, atlas);

        SheetRegion? Region(Picture? picture) => picture is (var texture, var pivot)
            ? new SheetRegion(places[texture].X, places[texture].Y, texture.Width, texture.Height, pivot.X, pivot.Y)
            : null;
    }

    /// <summary>
    /// The width is part of the key because 2 by 3 and 3 by 2 textures can hold the same bytes. The
    /// height then follows from the length.
    /// </summary>
    private static (int Width, string Hash) Fingerprint(Texture texture) =>
        (texture.Width, Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()))));

    /// <summary>Fills shelves from the tallest picture down.</summary>
    private static (Texture, Dictionary<Texture, (int X, int Y)>) Pack(List<IEnumerable<Texture>> equals)
    {
        var area = equals.Sum(group => (group.First().Width + Gap) * (group.First().Height + Gap));
        // Aims at a square, but never narrower than the widest picture: 100 pictures of 10 by 10
        // give 111.
        var width = equals.Select(group => group.First().Width).Append((int)Math.Sqrt(area) + 1).Max();
        var places = new Dictionary<Texture, (int X, int Y)>();
        int x = 0, y = 0, height = 1;
        foreach (var group in equals.OrderByDescending(group => group.First().Height))
        {
            var size = group.First();
            // The height so far is where the filled part ends, so the new shelf starts a gap below
            // it.
            if (x + size.Width > width)
                (x, y) = (0, height + Gap);
            // Equal textures share one place, so each can be looked up though only the first is
            // drawn.
            foreach (var texture in group)
                places[texture] = (x, y);
            x += size.Width + Gap;
            height = Math.Max(height, y + size.Height);
        }

        var atlas = new Texture(width, height);
        foreach (var texture in equals.Select(group => group.First()))
            atlas.Draw(texture, places[texture].X, places[texture].Y);
        return (atlas, places);
    }
}
