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
/// The ground is placed from an anchor that stays put while the scale does, so that when the view moves on and squares come and
/// go, the squares that stay keep their pixels: the picture is copied whole pixels over, and only the new squares are smoothed.
/// </remarks>
internal sealed class GroundCache(GraphicsDevice device, QuadBatch batch, TextureStore textures) : IDisposable
{
    /// <summary>Where more of the ground than this has changed, drawing it all costs no more than mending the picture.</summary>
    private const float MostMended = 0.5f;

    private readonly SpriteBatch copier = new(device);
    private List<Piece> pieces = [];
    private List<Piece> earlier = [];
    private readonly List<Quad> mending = [];
    private readonly List<Piece> came = [];
    private readonly Dictionary<(Vector2 A, Vector2 B, Vector2 C, Vector2 D), Piece> drawn = [];
    private RenderTarget2D? picture;
    private RenderTarget2D? spare;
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
            var (wasDrawn, lastOrigin) = (isDrawn && !isResized, origin);
            (earlier, pieces) = (pieces, earlier);
            Remember(ground, fromWorld.M11, background, isResized);
            isSame = !ground.IsEmpty && !isResized;
            if (isSame && wasDrawn && Mend(smoothArt, lastOrigin))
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
        spare?.Dispose();
        copier.Dispose();
    }

    /// <summary>The picture's pixels that the ground covers, from its bottom left corner.</summary>
    private (int Width, int Height) PictureSize =>
        ((int)MathF.Ceiling((area.Max.X - anchor.X) * scale - origin.X), (int)MathF.Ceiling((area.Max.Y - anchor.Y) * scale - origin.Y));

    private Matrix3x2 ToPicture => new(scale, 0, 0, scale, -anchor.X * scale - origin.X, -anchor.Y * scale - origin.Y);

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
            picture = new RenderTarget2D(device, width, height);
        }

        device.SetRenderTarget(picture);
        device.Clear(background);
        KnowFramebuffer(picture);
        batch.Draw(ground, ToPicture, clips: false, smoothArt);
        device.SetRenderTarget(null);
        isDrawn = true;
    }

    /// <summary>
    /// Makes the picture of the ground from the last one, moved by whole pixels, where only some squares came or went: the squares
    /// that went and those that came are painted over with the background, and those that came are drawn. False, and nothing
    /// drawn, where squares overlap, as the order in which they are drawn would then matter, or where most of them changed.
    /// </summary>
    private bool Mend(bool smoothArt, Xna.Point lastOrigin)
    {
        if (!FindMending())
            return false;

        var (width, height) = PictureSize;
        if (spare is null || spare.Width < width || spare.Height < height)
        {
            spare?.Dispose();
            spare = new RenderTarget2D(device, Math.Max(width, picture!.Width), Math.Max(height, picture.Height));
        }

        device.SetRenderTarget(spare);
        device.Clear(background);
        KnowFramebuffer(spare);
        var moved = new Xna.Point(lastOrigin.X - origin.X, lastOrigin.Y - origin.Y);
        var corner = new Xna.Point(moved.X, spare.Height - picture!.Height - moved.Y);
        if (picture.Tag is uint from && spare.Tag is uint to)
        {
            PixelCopy.Between(from, to, (0, 0, picture.Width, picture.Height), (corner.X, corner.Y));
        }
        else
        {
            copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
            copier.Draw(picture, corner.ToVector2(), Xna.Color.White);
            copier.End();
        }

        batch.Draw(CollectionsMarshal.AsSpan(mending), ToPicture, clips: false, smoothArt);
        device.SetRenderTarget(null);
        (picture, spare) = (spare, picture);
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

        foreach (var piece in drawn.Values)
            mending.Add(piece.Covered(background));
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

    /// <summary>The picture's pixels go one to one onto the window's, with its bottom left corner at the given pixel.</summary>
    private void Copy(Xna.Point corner)
    {
        var (width, height) = PictureSize;
        if (picture!.Tag is uint framebuffer
            && PixelCopy.TryToWindow(framebuffer, (0, picture.Height - height, width, height), (corner.X, corner.Y)))
            return;

        var used = new Xna.Rectangle(0, picture.Height - height, width, height);
        var onWindow = new Xna.Rectangle(corner.X, device.Viewport.Height - corner.Y - height, width, height);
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
