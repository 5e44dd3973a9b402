using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Vyr.Desktop;

/// <summary>
/// Draws a frame: the world straight to the window where <see cref="WorldScale"/> allows, else to its own target smoothed down to
/// the window, and the UI on top.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>The world's target grows in steps of this size, so that a zooming camera does not make one every frame.</summary>
    private const int TargetStep = 256;

    private readonly GraphicsDevice device;
    private readonly TextureStore textures;
    private readonly QuadBatch batch;
    private readonly SpriteBatch blitter;
    private readonly GroundCache ground;
    private RenderTarget2D? world;
    private bool warmed;

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        textures = new TextureStore(device);
        batch = new QuadBatch(device, textures);
        blitter = new SpriteBatch(device);
        ground = new GroundCache(device, batch, textures);
    }

    /// <summary>How the last frame's world reached the window: "whole", "smooth", "target", or "hidden" under the UI.</summary>
    public string WorldPath { get; private set; } = "";

    /// <summary>What the textures take on the graphics card.</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>What the last frame uploaded to the graphics card.</summary>
    public long UploadedBytes => textures.UploadedBytes;

    public void Draw(DrawList list)
    {
        var scale = new WorldScale(list.View, device.Viewport.Width, device.Viewport.Height);
        textures.BeginFrame(scale.Magnification);
        if (!warmed)
            Warm();
        textures.Prepare(list.World.Quads);
        textures.Prepare(list.Ui.Quads);
        WorldPath = list.IsWorldHidden ? "hidden" : scale.IsWhole ? "whole" : scale.IsStraight ? "smooth" : "target";
        if (scale.IsStraight)
        {
            world?.Dispose();
            world = null;
            // Under a screen that hides the window the ground's picture is still made, for the frame that shows the world again.
            var quads = list.World.Quads;
            ground.Prepare(quads[..list.World.GroundCount], scale.FromWorld, smoothArt: !scale.IsWhole, ToXna(list.Background));
            device.Clear(ToXna(list.Background));
            if (!list.IsWorldHidden)
                DrawStraight(list, scale);
        }
        else if (list.IsWorldHidden)
        {
            device.Clear(ToXna(list.Background));
        }
        else
        {
            DrawThroughTarget(list);
        }

        batch.Draw(list.Ui.Quads, Matrix3x2.Identity, clips: true);
    }

    public void Dispose()
    {
        world?.Dispose();
        ground.Dispose();
        blitter.Dispose();
        batch.Dispose();
        textures.Dispose();
    }

    /// <summary>
    /// Draws nothing, before the first frame's own drawing covers it, in every state that frames use, into the window and into a
    /// target of the kind that the world and the ground are drawn to.
    /// </summary>
    private void Warm()
    {
        warmed = true;
        using var target = new RenderTarget2D(device, 1, 1);
        var white = textures.Get(Engine.Texture.White).Page;
        foreach (var into in (RenderTarget2D?[])[target, null])
        {
            device.SetRenderTarget(into);
            batch.Warm();
            foreach (var sampler in (SamplerState[])[SamplerState.PointClamp, SamplerState.LinearClamp])
            {
                blitter.Begin(blendState: BlendState.Opaque, samplerState: sampler);
                blitter.Draw(white, new Xna.Rectangle(0, 0, 1, 1), Xna.Color.Transparent);
                blitter.End();
            }
        }
    }

    /// <summary>The ground, copied from its picture where it can be, and the rest of the world over it.</summary>
    private void DrawStraight(DrawList list, in WorldScale scale)
    {
        var quads = list.World.Quads;
        ground.Draw(quads[..list.World.GroundCount], scale.FromWorld, smoothArt: !scale.IsWhole);
        batch.Draw(quads[list.World.GroundCount..], scale.FromWorld, clips: false, smoothArt: !scale.IsWhole);
    }

    private static Xna.Color ToXna(Pixel background) => new(background.R, background.G, background.B);

    private static int RoundUp(int size) => (size + TargetStep - 1) / TargetStep * TargetStep;

    private void DrawThroughTarget(DrawList list)
    {
        var target = new WorldTarget(list.View, device.Viewport.Height);
        var texture = WorldTexture(target);
        device.SetRenderTarget(texture);
        device.Clear(ToXna(list.Background));
        batch.Draw(list.World.Quads, target.FromWorld, clips: false);

        device.SetRenderTarget(null);
        var used = new Xna.Rectangle(0, texture.Height - target.Height, target.Width, target.Height);
        blitter.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.LinearClamp);
        blitter.Draw(texture, device.Viewport.Bounds, used, Xna.Color.White);
        blitter.End();
    }

    private RenderTarget2D WorldTexture(in WorldTarget target)
    {
        var (width, height) = (RoundUp(target.Width), RoundUp(target.Height));
        if (world?.Width == width && world.Height == height)
            return world;

        world?.Dispose();
        return world = new RenderTarget2D(device, width, height);
    }
}
