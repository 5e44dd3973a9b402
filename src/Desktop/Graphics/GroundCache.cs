using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Vyr.Engine.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Vyr.Desktop;

/// <summary>
/// Keeps the ground drawn in a picture of its own while the same squares of it are in view, so that most frames only copy it
/// whole. The ground covers the window, and smoothing it from enlarged art is the costliest part of a frame for a graphics driver
/// that draws on the processor. Drawn straight or copied, it lands on whole pixels, so that it never shifts between the two. The
/// picture is drawn over the window's background, so that copying it needs no blending.
/// </summary>
/// <remarks>
/// The ground is placed from an anchor that stays put while the scale does, and the picture wraps around at its edges: each pixel
/// of the ground has its place in it, counted from the anchor, modulo the picture's size. When the view moves on and squares come
/// and go, the squares that stay keep their pixels where they are, and only the new squares are smoothed, into the places of
/// those that went. The ground in view is then copied to the window in up to four pieces.
/// </remarks>
internal sealed class GroundCache(GraphicsDevice device, QuadBatch batch, TextureStore textures) : IDisposable
{
    /// <summary>Where more of the ground than this has changed, drawing it all costs no more than mending the picture.</summary>
    private const float MostMended = 0.5f;

    /// <summary>
    /// The picture is made larger than the ground by this share, and in steps of this many pixels, so that it need not be made
    /// again when a row or column of squares more comes into view.
    /// </summary>
    private const float Room = 0.25f;

    private const int SizeStep = 64;

    private readonly SpriteBatch copier = new(device);
    private List<Piece> pieces = [];
    private List<Piece> earlier = [];
    private readonly List<Quad> mending = [];
    private readonly List<Piece> came = [];
    private readonly Dictionary<(Vector2 A, Vector2 B, Vector2 C, Vector2 D), Piece> drawn = [];
    private RenderTarget2D? picture;
    private float scale;
    private Xna.Color background;
    private Rect area;

    /// <summary>The world point from which the ground is placed, and the whole pixels from it to the picture's corner.</summary>
    private Vector2 anchor;
    private Xna.Point origin;
    private bool isAnchored;
    private bool isDrawn;
    private bool isSame;

    /// <summary>
    /// Draws the picture of the ground if it is not drawn yet. This switches the target, so it comes before anything is drawn to
    /// the window.
    /// </summary>
    public void Prepare(ReadOnlySpan<Quad> ground, in Matrix3x2 fromWorld, bool smoothArt, Xna.Color background)
    {
        // A ground that changes in size, as under a zooming camera, is drawn straight until it holds still. One that gains squares
        // at an edge as the view moves on is drawn into the picture at once, which spares the frame after it a second drawing.
        var isResized = fromWorld.M11 != scale || background != this.background;
        isSame = !ground.IsEmpty && !isResized && IsSame(ground);
        if (!isSame)
        {
            var wasDrawn = isDrawn && !isResized;
            (earlier, pieces) = (pieces, earlier);
            Remember(ground, fromWorld.M11, background, isResized);
            isSame = !ground.IsEmpty && !isResized;
            if (isSame && wasDrawn && Mend(smoothArt))
                return;
        }

        if (isSame && !isDrawn)
            DrawPicture(ground, smoothArt);
    }

    /// <summary>Draws the ground to the window, at the window's pixels per world unit that the matrix gives.</summary>
    public void Draw(ReadOnlySpan<Quad> ground, in Matrix3x2 fromWorld, bool smoothArt)
    {
        if (ground.IsEmpty)
            return;

        if (!isSame)
        {
            batch.Draw(ground, Snapped(fromWorld), clips: false, smoothArt);
            return;
        }

        foreach (ref readonly var quad in ground)
            textures.Get(quad.Texture);
        Copy(Corner(fromWorld));
    }

    public void Dispose()
    {
        picture?.Dispose();
        copier.Dispose();
    }

    /// <summary>The picture's pixels that the ground covers, from its bottom left corner.</summary>
    private (int Width, int Height) PictureSize =>
        ((int)MathF.Ceiling((area.Max.X - anchor.X) * scale - origin.X), (int)MathF.Ceiling((area.Max.Y - anchor.Y) * scale - origin.Y));

    /// <summary>
    /// To the picture's pixels from its bottom left corner: the ground's pixels counted from the anchor, moved back by so many
    /// times the picture's size, which lands those that lie that many laps on inside it.
    /// </summary>
    private Matrix3x2 ToPicture(Xna.Point laps) => new(
        scale, 0, 0, scale, -anchor.X * scale - laps.X * picture!.Width, -anchor.Y * scale - laps.Y * picture.Height);

    /// <summary>The whole pixel of the window at which the picture's bottom left corner lies.</summary>
    private Xna.Point Corner(in Matrix3x2 fromWorld)
    {
        var corner = Vector2.Round(Vector2.Transform(anchor, fromWorld));
        return new Xna.Point((int)corner.X + origin.X, (int)corner.Y + origin.Y);
    }

    private Matrix3x2 Snapped(in Matrix3x2 fromWorld)
    {
        var corner = Corner(fromWorld);
        return fromWorld with { Translation = new Vector2(corner.X - origin.X, corner.Y - origin.Y) - anchor * fromWorld.M11 };
    }

    private bool IsSame(ReadOnlySpan<Quad> ground)
    {
        if (ground.Length != pieces.Count)
            return false;

        for (var i = 0; i < ground.Length; i++)
        {
            if (pieces[i] != new Piece(ground[i]))
                return false;
        }

        return true;
    }

    private void Remember(ReadOnlySpan<Quad> ground, float scale, Xna.Color background, bool isResized)
    {
        (this.scale, this.background, isDrawn) = (scale, background, false);
        pieces.Clear();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var quad in ground)
        {
            pieces.Add(new Piece(quad));
            (min, max) = (Vector2.Min(min, pieces[^1].Bounds.Min), Vector2.Max(max, pieces[^1].Bounds.Max));
        }

        area = Rect.FromCorners(min, max);
        isAnchored &= !isResized;
        if (!isAnchored && !ground.IsEmpty)
            (anchor, isAnchored) = (area.Min, true);
        var fromAnchor = (area.Min - anchor) * scale;
        origin = new Xna.Point((int)MathF.Floor(fromAnchor.X), (int)MathF.Floor(fromAnchor.Y));
    }

    private void DrawPicture(ReadOnlySpan<Quad> ground, bool smoothArt)
    {
        var (width, height) = PictureSize;
        if (picture is null || picture.Width < width || picture.Height < height)
        {
            picture?.Dispose();
            // Mending draws into it again, so that it must keep what it holds when it is set as the target once more.
            var (across, up) = (RoomFor(width), RoomFor(height));
            picture = new RenderTarget2D(
                device, across, up, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        device.SetRenderTarget(picture);
        device.Clear(background);
        KnowFramebuffer(picture);
        DrawWrapped(ground, smoothArt);
        device.SetRenderTarget(null);
        isDrawn = true;
    }

    private static int RoomFor(int pixels) => ((int)(pixels * (1 + Room)) + SizeStep - 1) / SizeStep * SizeStep;

    /// <summary>Draws quads of the ground at their places in the picture, once for each lap of it that the ground spans.</summary>
    private void DrawWrapped(ReadOnlySpan<Quad> quads, bool smoothArt)
    {
        var (width, height) = PictureSize;
        var (first, last) = (Laps(origin), Laps(new Xna.Point(origin.X + width - 1, origin.Y + height - 1)));
        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
                batch.Draw(quads, ToPicture(new Xna.Point(x, y)), clips: false, smoothArt);
        }
    }

    /// <summary>How many whole times the picture fits before a pixel counted from the anchor, across and up.</summary>
    private Xna.Point Laps(Xna.Point pixel) => new(FloorDiv(pixel.X, picture!.Width), FloorDiv(pixel.Y, picture.Height));

    private static int FloorDiv(int value, int size) => (int)Math.Floor((double)value / size);

    /// <summary>
    /// Mends the picture of the ground where only some squares came or went: the places of those that came are painted over
    /// with the background, and the squares drawn there. Those that went are left where they lie, outside the ground now in view.
    /// False, and nothing drawn, where squares overlap, as the order in which they are drawn would then matter, where most of
    /// them changed, or where the picture has no room for the ground now in view.
    /// </summary>
    private bool Mend(bool smoothArt)
    {
        var (width, height) = PictureSize;
        if (picture is null || picture.Width < width || picture.Height < height || !FindMending())
            return false;

        device.SetRenderTarget(picture);
        DrawWrapped(CollectionsMarshal.AsSpan(mending), smoothArt);
        device.SetRenderTarget(null);
        isDrawn = true;
        return true;
    }

    /// <summary>Lists the quads that mend the last picture into this one, unless it is better drawn anew.</summary>
    private bool FindMending()
    {
        mending.Clear();
        drawn.Clear();
        foreach (var piece in earlier)
        {
            if (!drawn.TryAdd(piece.Key, piece))
                return false;
        }

        var kept = 0;
        came.Clear();
        foreach (var piece in pieces)
        {
            if (drawn.Remove(piece.Key, out var last) && last == piece)
                kept++;
            else
                came.Add(piece);
        }

        if (came.Count > pieces.Count * MostMended || Overlapping())
            return false;

        foreach (var piece in came)
            mending.Add(piece.Covered(background));
        foreach (var piece in came)
            mending.Add(piece.Quad);
        return kept > 0;
    }

    /// <summary>Whether any square that changed overlaps any other square, of this ground or the last.</summary>
    /// <remarks>Plain loops, as this runs on each frame that squares scroll in.</remarks>
    private bool Overlapping()
    {
        foreach (var piece in came)
        {
            if (OverlapsAny(piece))
                return true;
        }

        foreach (var piece in drawn.Values)
        {
            if (OverlapsAny(piece))
                return true;
        }

        return false;
    }

    private bool OverlapsAny(Piece piece)
    {
        foreach (var other in pieces)
        {
            if (Overlap(piece, other))
                return true;
        }

        foreach (var other in drawn.Values)
        {
            if (Overlap(piece, other))
                return true;
        }

        return false;
    }

    private static bool Overlap(Piece piece, Piece other)
    {
        var shared = piece.Bounds.Intersection(other.Bounds);
        return piece.Key != other.Key && shared.Width > 0 && shared.Height > 0;
    }

    /// <summary>
    /// The picture's pixels go one to one onto the window's, the ground's bottom left corner at the given pixel, in a piece for
    /// each lap of the picture that the ground in view spans across and up.
    /// </summary>
    private void Copy(Xna.Point corner)
    {
        var (width, height) = PictureSize;
        var start = new Xna.Point(Wrapped(origin.X, picture!.Width), Wrapped(origin.Y, picture.Height));
        for (var up = 0; up < height;)
        {
            var rows = Math.Min(height - up, picture.Height - Wrapped(start.Y + up, picture.Height));
            for (var across = 0; across < width;)
            {
                var columns = Math.Min(width - across, picture.Width - Wrapped(start.X + across, picture.Width));
                var from = new Xna.Point(Wrapped(start.X + across, picture.Width), Wrapped(start.Y + up, picture.Height));
                CopyPiece(from, (columns, rows), new Xna.Point(corner.X + across, corner.Y + up));
                across += columns;
            }

            up += rows;
        }
    }

    private static int Wrapped(int pixel, int size) => ((pixel % size) + size) % size;

    /// <summary>Copies pixels of the picture, counted from its bottom left, to the window's, counted likewise.</summary>
    private void CopyPiece(Xna.Point from, (int Width, int Height) size, Xna.Point to)
    {
        var top = picture!.Height - from.Y - size.Height;
        if (picture.Tag is uint framebuffer
            && PixelCopy.TryToWindow(framebuffer, (from.X, top, size.Width, size.Height), (to.X, to.Y)))
            return;

        var used = new Xna.Rectangle(from.X, top, size.Width, size.Height);
        var onWindow = new Xna.Rectangle(to.X, device.Viewport.Height - to.Y - size.Height, size.Width, size.Height);
        copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        copier.Draw(picture, onWindow, used, Xna.Color.White);
        copier.End();
    }

    /// <summary>Notes the framebuffer of a picture while it is the target, so that it can be copied by the driver's own copy.</summary>
    private static void KnowFramebuffer(RenderTarget2D target)
    {
        if (target.Tag is null && PixelCopy.IsAvailable)
            target.Tag = PixelCopy.CurrentFramebuffer();
    }

    /// <summary>What a quad of the ground showed when the picture was drawn.</summary>
    private readonly record struct Piece(Texture Texture, int Version, Corner A, Corner B, Corner C, Corner D)
    {
        public Piece(in Quad quad)
            : this(quad.Texture, quad.Texture.Version, quad.A, quad.B, quad.C, quad.D)
        {
        }

        public (Vector2 A, Vector2 B, Vector2 C, Vector2 D) Key => (A.Position, B.Position, C.Position, D.Position);

        public Rect Bounds => Rect.FromCorners(
            Vector2.Min(Vector2.Min(A.Position, B.Position), Vector2.Min(C.Position, D.Position)),
            Vector2.Max(Vector2.Max(A.Position, B.Position), Vector2.Max(C.Position, D.Position)));

        public Quad Quad => new() { Texture = Texture, A = A, B = B, C = C, D = D };

        /// <summary>The same place filled with the background.</summary>
        public Quad Covered(Xna.Color background)
        {
            var color = new Pixel(background.R, background.G, background.B, 255);
            return new Quad
            {
                Texture = Texture.White,
                A = A with { Texel = new Vector2(0.5f), Color = color },
                B = B with { Texel = new Vector2(0.5f), Color = color },
                C = C with { Texel = new Vector2(0.5f), Color = color },
                D = D with { Texel = new Vector2(0.5f), Color = color },
            };
        }
    }
}
