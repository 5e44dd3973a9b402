using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Vyr.Engine.Texture;

namespace Vyr.Desktop;

/// <summary>Where a texture lies on the graphics card, enlarged by a whole multiple.</summary>
internal sealed class Placement(Texture source, Texture2D page, Vector2 offset, int scale)
{
    public Texture Source => source;
    public Texture2D Page => page;

    /// <summary>Texels of the page from its top left corner.</summary>
    public Vector2 Offset => offset;

    /// <summary>Texels of the page to each of the texture's.</summary>
    public int Scale => scale;

    public int Version { get; set; } = -1;
    public int LastUsed { get; set; }
}

/// <summary>
/// Uploads textures when they are first drawn, or at the next frame when a scene that may show them loads, so that nothing is
/// uploaded in the middle of a fight. Small constant ones share atlas pages, so that a frame needs few draw calls; the others get a
/// page of their own, which is freed when they have not been drawn for a while, unless a scene that is still loaded may show them.
/// A scene that loads in place of the others, such as a level, packs the atlas anew and lets go of the large sheets that only the
/// scenes before it could show, so that the menus' heroes and pods are not kept through a fight. Pixel art is kept enlarged by
/// the frame's magnification, each of its pixels repeated into a square.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const int PageSize = 4096;
    private const int LargestShared = 1024;
    private const int MaxPages = 4;
    private const int FramesKeptUnused = 1200;

    /// <summary>Of a frame's time, what uploading ahead may take, which on a slow machine may be a single sheet.</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>The longest side that every graphics card that the game runs on takes.</summary>
    private const int LargestSide = 8192;

    /// <summary>Of a texture enlarged for its page, the most that is made ready in memory before it goes up.</summary>
    private const int StagingPixels = 1 << 20;

    private readonly List<Texture2D> pages = [];
    private readonly List<Shelf> shelves = [];
    private readonly List<Placement> shared = [];
    private readonly List<Placement> single = [];
    private readonly HashSet<Texture> kept = [];
    private readonly List<Texture> coming = [];
    private readonly GraphicsDevice device;
    private Pixel[] staging = [];
    private int nextShelfTop;
    private int frame;
    private int magnification = 1;
    private bool replaced;

    public TextureStore(GraphicsDevice device)
    {
        this.device = device;
        SheetPaths.Preloaded += Expect;
        SheetPaths.Replaced += Replace;
        SheetPaths.LetGo += Forget;
    }

    /// <summary>What the pages on the graphics card take.</summary>
    public long Bytes =>
        4 * ((long)pages.Count * PageSize * PageSize + single.Sum(placement => (long)placement.Page.Width * placement.Page.Height));

    /// <summary>What was uploaded since the frame began.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>Pixel art drawn from now on is kept so many times larger.</summary>
    public void BeginFrame(int magnification)
    {
        frame++;
        UploadedBytes = 0;
        if (magnification != this.magnification)
            Enlarge(magnification);
        if (pages.Count > MaxPages * magnification * magnification || replaced)
            ClearAtlas();

        FreeSingles(replaced ? 0 : FramesKeptUnused);
        UploadComing(replaced ? TimeSpan.MaxValue : UploadBudget);
        replaced = false;
    }

    /// <summary>
    /// Uploads what the frame's quads show that is new or has changed, before anything is drawn: the graphics library waits for
    /// all that the frame has drawn so far before it takes pixels, which for a driver that draws on the processor can be most of
    /// a frame's time, even for a mini map or a new glyph.
    /// </summary>
    public void Prepare(ReadOnlySpan<Quad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            if (!QuadBatch.IsClear(quad))
                Get(quad.Texture);
        }
    }

    public Placement Get(Texture texture)
    {
        if (texture.HostData is not Placement placement)
            texture.HostData = placement = Place(texture);
        if (placement.Version != texture.Version)
            Upload(placement);

        placement.LastUsed = frame;
        return placement;
    }

    public void Dispose()
    {
        SheetPaths.Preloaded -= Expect;
        SheetPaths.Replaced -= Replace;
        SheetPaths.LetGo -= Forget;
        ClearAtlas();
        single.ForEach(Free);
        single.Clear();
    }

    /// <summary>Uploads a loading scene's sheets at the next frame and keeps their pages until the scenes let them go.</summary>
    private void Expect(IReadOnlyList<Texture> textures)
    {
        coming.AddRange(textures);
        kept.UnionWith(textures);
    }

    /// <summary>
    /// Uploads what loading scenes may show, the tallest first, which packs the shelves tightest. A menu that brings back the
    /// heroes' sheets has them uploaded for a few milliseconds a frame, so that it does not hold up one frame with all of them;
    /// what is drawn meanwhile is uploaded as it is drawn. A level, behind its loading screen, has the atlas packed anew at once.
    /// </summary>
    private void UploadComing(TimeSpan budget)
    {
        coming.Sort((a, b) => b.Height.CompareTo(a.Height));
        var (done, started) = (0, Stopwatch.GetTimestamp());
        while (done < coming.Count && (done == 0 || Stopwatch.GetElapsedTime(started) < budget))
            Get(coming[done++]);
        coming.RemoveRange(0, done);
    }

    /// <summary>What no loaded scene may show any longer leaves the card at once, rather than when it has gone unused a while.</summary>
    private void Forget(IReadOnlyList<Texture> textures)
    {
        kept.ExceptWith(textures);
        var gone = textures.ToHashSet();
        coming.RemoveAll(gone.Contains);
        for (var i = single.Count - 1; i >= 0; i--)
        {
            if (!gone.Contains(single[i].Source))
                continue;

            Free(single[i]);
            single.RemoveAt(i);
        }
    }

    /// <summary>The atlas is packed again with what is still expected, and the large sheets of the scenes left are let go.</summary>
    private void Replace()
    {
        replaced = true;
        kept.RemoveWhere(SheetPaths.IsLarge);
        coming.AddRange(kept);
    }

    /// <summary>Frees the pages of their own that have not been drawn for so many frames, unless a loaded scene may show them.</summary>
    private void FreeSingles(int framesUnused)
    {
        for (var i = single.Count - 1; i >= 0; i--)
        {
            if (frame - single[i].LastUsed <= framesUnused || kept.Contains(single[i].Source))
                continue;

            Free(single[i]);
            single.RemoveAt(i);
        }
    }

    private static void Free(Placement placement)
    {
        placement.Source.HostData = null;
        placement.Page.Dispose();
    }

    /// <summary>Pixel art is placed again at its new size as it is drawn, and a loaded scene's at once.</summary>
    private void Enlarge(int magnification)
    {
        this.magnification = magnification;
        ClearAtlas();
        for (var i = single.Count - 1; i >= 0; i--)
        {
            if (single[i].Scale == ScaleOf(single[i].Source))
                continue;

            Free(single[i]);
            single.RemoveAt(i);
        }

        coming.AddRange(kept);
    }

    private int ScaleOf(Texture texture) => texture.Filter == Engine.TextureFilter.Point
        ? Math.Clamp(LargestSide / Math.Max(texture.Width, texture.Height), 1, magnification)
        : 1;

    /// <summary>What is still in use is placed again as it is drawn.</summary>
    private void ClearAtlas()
    {
        shared.ForEach(Free);
        shared.Clear();
        shelves.Clear();
        pages.Clear();
    }

    private Placement Place(Texture texture)
    {
        var scale = ScaleOf(texture);
        if (texture is not { Filter: Engine.TextureFilter.Point, Version: 0, Width: <= LargestShared, Height: <= LargestShared })
        {
            var page = new Texture2D(device, texture.Width * scale, texture.Height * scale);
            single.Add(new Placement(texture, page, Vector2.Zero, scale));
            return single[^1];
        }

        var (width, height) = (texture.Width * scale + 2, texture.Height * scale + 2);
        var shelf = FindShelf(width, height);
        shared.Add(new Placement(texture, shelf.Page, new Vector2(shelf.Used + 1, shelf.Top + 1), scale));
        shelf.Used += width;
        return shared[^1];
    }

    /// <summary>The lowest shelf that has room, so that a page fills before another is begun.</summary>
    private Shelf FindShelf(int width, int height)
    {
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Used + width <= PageSize && shelf.Height < (best?.Height ?? int.MaxValue))
                best = shelf;
        }

        if (best is not null)
            return best;

        if (pages.Count == 0 || nextShelfTop + height > PageSize)
        {
            pages.Add(new Texture2D(device, PageSize, PageSize));
            nextShelfTop = 0;
        }

        shelves.Add(new Shelf(pages[^1], nextShelfTop, height));
        nextShelfTop += height;
        return shelves[^1];
    }

    /// <summary>
    /// On a shared page the edge pixels are repeated once, so that a neighbour never shows at the rim. A page of its own that
    /// holds an earlier version of its texture takes only the rows written since, such as a new glyph's. A large sheet goes up a
    /// band of rows at a time, so that enlarging it needs no second copy of it in memory.
    /// </summary>
    private void Upload(Placement placement)
    {
        var (texture, scale) = (placement.Source, placement.Scale);
        var rim = placement.Offset == Vector2.Zero ? 0 : 1;
        var changed = texture.TakeChangedRows();
        var (first, lines) = placement.Version >= 0 && rim == 0 ? changed : (0, texture.Height);
        var area = new Rectangle(
            (int)placement.Offset.X - rim,
            (int)placement.Offset.Y - rim + first * scale,
            texture.Width * scale + 2 * rim,
            lines * scale + 2 * rim);
        var bandRows = Math.Clamp(StagingPixels / area.Width, 1, Math.Max(1, area.Height));
        if (staging.Length < area.Width * bandRows)
            staging = new Pixel[area.Width * bandRows];

        for (var top = 0; top < area.Height; top += bandRows)
        {
            var band = area with { Y = area.Y + top, Height = Math.Min(bandRows, area.Height - top) };
            FillBand(texture, scale, rim, first, top, band);
            placement.Page.SetData(0, band, staging, 0, band.Width * band.Height);
        }

        UploadedBytes += 4L * area.Width * area.Height;
        placement.Version = texture.Version;

        // The card holds the sheet from now on; it is read from its file again only if its page must be made anew.
        if (SheetPaths.IsLarge(texture))
            texture.Unload();
    }

    /// <summary>Rows of the page from the top one given: each pixel repeated, and a row alike to the one above copied from it.</summary>
    private void FillBand(Texture texture, int scale, int rim, int first, int top, Rectangle band)
    {
        for (var row = 0; row < band.Height; row++)
        {
            var target = staging.AsSpan(row * band.Width, band.Width);
            var line = LineOf(top + row);
            if (row > 0 && line == LineOf(top + row - 1))
            {
                staging.AsSpan((row - 1) * band.Width, band.Width).CopyTo(target);
                continue;
            }

            var source = texture.Pixels.AsSpan(line * texture.Width, texture.Width);
            for (var x = 0; x < source.Length; x++)
                target.Slice(rim + x * scale, scale).Fill(source[x].Premultiplied());
            (target[0], target[^1]) = (target[rim], target[^(1 + rim)]);
        }

        int LineOf(int row) => Math.Clamp(first + (row - rim) / scale, 0, texture.Height - 1);
    }

    private sealed record Shelf(Texture2D Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
