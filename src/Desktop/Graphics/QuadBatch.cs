using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Vyr.Desktop;

/// <summary>Draws quads in as few calls as their pages and clip rectangles allow.</summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 8192;

    private readonly GraphicsDevice device;
    private readonly TextureStore textures;
    private readonly BasicEffect effect;
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // A solid quad that adds light keeps its alpha for its shape, so it cannot share the premultiplied trick below.
    private readonly BlendState addedShape = new()
    {
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private int count;
    private Placement? current;
    private Rect? clip;
    private Shape? shape;
    private bool smoothArt;

    public QuadBatch(GraphicsDevice device, TextureStore textures)
    {
        (this.device, this.textures) = (device, textures);
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
    }

    /// <summary>
    /// The matrix leads to the pixels of the current target, counted from the bottom left. Smooth art samples pixel art smoothly,
    /// as its enlarged copies are meant to be, and keeps within half a texel of each quad's edge: beyond that lie the neighbours on
    /// its sheet.
    /// </summary>
    public void Draw(ReadOnlySpan<Quad> quads, in Matrix3x2 toPixels, bool clips, bool smoothArt = false)
    {
        this.smoothArt = smoothArt;
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, 0, device.Viewport.Height, -1, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;

        foreach (ref readonly var quad in quads)
        {
            if (IsClear(quad))
                continue;

            var placement = textures.Get(quad.Texture);
            var wantedClip = clips ? quad.Clip : null;
            Shape? wantedShape = quad.Solid ? new Shape(quad.A.Color with { A = 255 }, quad.Blend) : null;
            if (placement.Page != current?.Page || wantedClip != clip || wantedShape != shape || count == MaxQuads)
                Flush();

            (current, clip, shape) = (placement, wantedClip, wantedShape);
            var blend = quad.Solid ? BlendMode.Alpha : quad.Blend;
            var inset = smoothArt && placement.Source.Filter == Engine.TextureFilter.Point ? 0.5f / placement.Scale : 0;
            var texels = new Texels(placement, (quad.A.Texel + quad.C.Texel) / 2, inset);
            var first = 4 * count++;
            vertices[first] = ToVertex(quad.A, blend, texels, toPixels);
            vertices[first + 1] = ToVertex(quad.B, blend, texels, toPixels);
            vertices[first + 2] = ToVertex(quad.C, blend, texels, toPixels);
            vertices[first + 3] = ToVertex(quad.D, blend, texels, toPixels);
        }

        Flush();
    }

    /// <summary>
    /// Draws a clear quad once in each state that frames draw in, into the current target: a driver that builds its code for a
    /// state when it is first drawn in, as one that draws on the processor does for tens of milliseconds, builds it now rather than
    /// at a fight's first hit flash or blast.
    /// </summary>
    public void Warm()
    {
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, 0, device.Viewport.Height, -1, 1);
        effect.Texture = textures.Get(Engine.Texture.White).Page;
        (effect.FogStart, effect.FogEnd, effect.FogColor) = (0, 0, Vector3.Zero);
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.ScissorRectangle = new Xna.Rectangle(0, 0, 1, 1);
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        for (var i = 0; i < corners.Length; i++)
            vertices[i] = new VertexPositionColorTexture(new Vector3(corners[i], 0), Xna.Color.Transparent, Xna.Vector2.Zero);

        ReadOnlySpan<(bool Fog, BlendState Blend)> states =
            [(false, BlendState.AlphaBlend), (true, BlendState.AlphaBlend), (true, addedShape)];
        foreach (var (fog, blend) in states)
        {
            foreach (var sampler in (ReadOnlySpan<SamplerState>)[SamplerState.PointClamp, SamplerState.LinearClamp])
            {
                (effect.FogEnabled, device.BlendState, device.SamplerStates[0]) = (fog, blend, sampler);
                effect.CurrentTechnique.Passes[0].Apply();
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, 4, indices, 0, 2);
            }
        }
    }

    public void Dispose()
    {
        effect.Dispose();
        rasterizer.Dispose();
        addedShape.Dispose();
    }

    /// <summary>Such a quad changes nothing in any blend mode, yet would cost as much as any other to fill.</summary>
    public static bool IsClear(in Quad quad) => (quad.A.Color.A | quad.B.Color.A | quad.C.Color.A | quad.D.Color.A) == 0;

    /// <summary>With premultiplied colours, an alpha of 0 adds light, so both blend modes share a batch.</summary>
    private static VertexPositionColorTexture ToVertex(in Corner corner, BlendMode blend, in Texels texels, in Matrix3x2 toPixels)
    {
        var color = corner.Color.Premultiplied();
        return new VertexPositionColorTexture(
            new Vector3(Vector2.Transform(corner.Position, toPixels), 0),
            new Xna.Color(color.R, color.G, color.B, blend == BlendMode.Additive ? default : color.A),
            texels.OnPage(corner.Texel));
    }

    private void Flush()
    {
        if (count == 0)
            return;

        device.ScissorRectangle = clip is { } area ? ToScissor(area) : device.Viewport.Bounds;
        device.SamplerStates[0] = current!.Source.Filter == Engine.TextureFilter.Point && !smoothArt
            ? SamplerState.PointClamp
            : SamplerState.LinearClamp;
        effect.Texture = current.Page;
        UseShape();
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2);
        count = 0;
    }

    /// <summary>
    /// Fog that starts and ends at the same depth covers everything, so it fills the texture's shape with its colour: a flash needs
    /// no white copy of its sheet.
    /// </summary>
    private void UseShape()
    {
        effect.FogEnabled = shape is not null;
        device.BlendState = shape is { Blend: BlendMode.Additive } ? addedShape : BlendState.AlphaBlend;
        if (shape is not { } solid)
            return;

        (effect.FogStart, effect.FogEnd) = (0, 0);
        effect.FogColor = new Vector3(solid.Color.R, solid.Color.G, solid.Color.B) / 255;
    }

    private Xna.Rectangle ToScissor(Rect area)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        var rectangle =
            new Xna.Rectangle((int)min.X, device.Viewport.Height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        return Xna.Rectangle.Intersect(rectangle, device.Viewport.Bounds);
    }

    /// <summary>Leads a quad's texels to its page, each moved towards the quad's middle by at most the inset.</summary>
    private readonly struct Texels(Placement placement, Vector2 middle, float inset)
    {
        public Vector2 OnPage(Vector2 texel)
        {
            var moved = texel + Vector2.Clamp(middle - texel, new Vector2(-inset), new Vector2(inset));
            return (moved * placement.Scale + placement.Offset) / new Vector2(placement.Page.Width, placement.Page.Height);
        }
    }

    /// <summary>The colour and blending of a run of solid quads.</summary>
    private readonly record struct Shape(Pixel Color, BlendMode Blend);
}
