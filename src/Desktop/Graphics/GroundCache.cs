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
internal sealed class GroundCache(GraphicsDevice device, QuadBatch batch, TextureStore textures) : IDisposable
{
    private readonly SpriteBatch copier = new(device);
    private readonly List<Piece> pieces = [];
    private RenderTarget2D? picture;
    private float scale;
    private Xna.Color background;
    private Rect area;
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
        isSame = !ground.IsEmpty && background == this.background && IsSame(ground, fromWorld.M11);
        if (!isSame)
        {
            var isResized = fromWorld.M11 != scale || background != this.background;
            Remember(ground, fromWorld.M11, background);
            isSame = !ground.IsEmpty && !isResized;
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

    private (int Width, int Height) PictureSize => ((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));

    /// <summary>The whole pixel of the window at which the ground's bottom left corner lies.</summary>
    private Xna.Point Corner(in Matrix3x2 fromWorld)
    {
        var corner = Vector2.Round(Vector2.Transform(area.Min, fromWorld));
        return new Xna.Point((int)corner.X, (int)corner.Y);
    }

    private Matrix3x2 Snapped(in Matrix3x2 fromWorld)
    {
        var corner = Corner(fromWorld);
        return fromWorld with { Translation = new Vector2(corner.X, corner.Y) - area.Min * fromWorld.M11 };
    }

    private bool IsSame(ReadOnlySpan<Quad> ground, float scale)
    {
        if (scale != this.scale || ground.Length != pieces.Count)
            return false;

        for (var i = 0; i < ground.Length; i++)
        {
            if (pieces[i] != new Piece(ground[i].Texture, ground[i].Texture.Version, ground[i].A, ground[i].C))
                return false;
        }

        return true;
    }

    private void Remember(ReadOnlySpan<Quad> ground, float scale, Xna.Color background)
    {
        (this.scale, this.background, isDrawn) = (scale, background, false);
        pieces.Clear();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var quad in ground)
        {
            pieces.Add(new Piece(quad.Texture, quad.Texture.Version, quad.A, quad.C));
            foreach (var corner in (ReadOnlySpan<Corner>)[quad.A, quad.B, quad.C, quad.D])
                (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }

        area = Rect.FromCorners(min, max);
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
        var toPicture = new Matrix3x2(scale, 0, 0, scale, -area.X * scale, -area.Y * scale);
        batch.Draw(ground, toPicture, clips: false, smoothArt);
        device.SetRenderTarget(null);
        isDrawn = true;
    }

    /// <summary>The picture's pixels go one to one onto the window's, with the ground's bottom left corner at the given pixel.</summary>
    private void Copy(Xna.Point corner)
    {
        var (width, height) = PictureSize;
        var used = new Xna.Rectangle(0, picture!.Height - height, width, height);
        var onWindow = new Xna.Rectangle(corner.X, device.Viewport.Height - corner.Y - height, width, height);
        copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        copier.Draw(picture, onWindow, used, Xna.Color.White);
        copier.End();
    }

    /// <summary>What a quad of the ground showed when the picture was drawn.</summary>
    private readonly record struct Piece(Texture Texture, int Version, Corner A, Corner C);
}
