using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = Vyr.Engine.Texture;

namespace Vyr.Desktop;

/// <summary>Where a texture lies on the graphics card.</summary>
internal sealed class Placement(Texture source, Texture2D page, Vector2 offset)
{
    public Texture Source => source;
    public Texture2D Page => page;

    /// <summary>Texels from the page's top left corner.</summary>
    public Vector2 Offset => offset;

    public int Version { get; set; } = -1;
    public int LastUsed { get; set; }
}

/// <summary>
/// Uploads textures when they are first drawn, or at the next frame when a scene that may show them loads, so that nothing is
/// uploaded in the middle of a fight. Small constant ones share atlas pages, so that a frame needs few draw calls; the others get a
/// page of their own, which is freed when they have not been drawn for a while, unless a scene that is still loaded may show them.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const int PageSize = 4096;
    private const int LargestShared = 1024;
    private const int MaxPages = 4;
    private const int FramesKeptUnused = 1200;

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

    public TextureStore(GraphicsDevice device)
    {
        this.device = device;
        SheetPaths.Preloaded += Expect;
    }

    public void BeginFrame()
    {
        frame++;
        if (pages.Count > MaxPages)
            ClearAtlas();

        coming.ForEach(texture => Get(texture));
        coming.Clear();
        kept.RemoveWhere(texture => !texture.HasPixels);
        for (var i = single.Count - 1; i >= 0; i--)
        {
            if (frame - single[i].LastUsed <= FramesKeptUnused || kept.Contains(single[i].Source))
                continue;

            Free(single[i]);
            single.RemoveAt(i);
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
        ClearAtlas();
        single.ForEach(Free);
        single.Clear();
    }

    /// <summary>Uploads a loading scene's sheets at the next frame and keeps their pages while the sheets keep their pixels.</summary>
    private void Expect(IReadOnlyList<Texture> textures)
    {
        coming.AddRange(textures);
        kept.UnionWith(textures);
    }

    private static void Free(Placement placement)
    {
        placement.Source.HostData = null;
        placement.Page.Dispose();
    }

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
        if (texture is not { Filter: Engine.TextureFilter.Point, Version: 0, Width: <= LargestShared, Height: <= LargestShared })
        {
            single.Add(new Placement(texture, new Texture2D(device, texture.Width, texture.Height), Vector2.Zero));
            return single[^1];
        }

        var (width, height) = (texture.Width + 2, texture.Height + 2);
        var shelf = FindShelf(width, height);
        shared.Add(new Placement(texture, shelf.Page, new Vector2(shelf.Used + 1, shelf.Top + 1)));
        shelf.Used += width;
        return shared[^1];
    }

    private Shelf FindShelf(int width, int height)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Height <= height * 2 && shelf.Used + width <= PageSize)
                return shelf;
        }

        if (pages.Count == 0 || nextShelfTop + height > PageSize)
        {
            pages.Add(new Texture2D(device, PageSize, PageSize));
            nextShelfTop = 0;
        }

        shelves.Add(new Shelf(pages[^1], nextShelfTop, height));
        nextShelfTop += height;
        return shelves[^1];
    }

    /// <summary>On a shared page the edge pixels are repeated once, so that a neighbour never shows at the rim.</summary>
    private void Upload(Placement placement)
    {
        var texture = placement.Source;
        var rim = placement.Offset == Vector2.Zero ? 0 : 1;
        var area = new Rectangle(
            (int)placement.Offset.X - rim, (int)placement.Offset.Y - rim, texture.Width + 2 * rim, texture.Height + 2 * rim);
        if (staging.Length < area.Width * area.Height)
            staging = new Pixel[area.Width * area.Height];

        for (var row = 0; row < area.Height; row++)
        {
            var source = texture.Pixels.AsSpan(Math.Clamp(row - rim, 0, texture.Height - 1) * texture.Width, texture.Width);
            var target = staging.AsSpan(row * area.Width, area.Width);
            for (var x = 0; x < source.Length; x++)
                target[x + rim] = source[x].Premultiplied();
            (target[0], target[^1]) = (target[rim], target[^(1 + rim)]);
        }

        placement.Page.SetData(0, area, staging, 0, area.Width * area.Height);
        placement.Version = texture.Version;
    }

    private sealed record Shelf(Texture2D Page, int Top, int Height)
    {
        public int Used { get; set; }
    }
}
