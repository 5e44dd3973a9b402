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
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private int count;
    private Placement? current;
    private Rect? clip;

    public QuadBatch(GraphicsDevice device, TextureStore textures)
    {
        (this.device, this.textures) = (device, textures);
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
    }

    /// <summary>The matrix leads to the pixels of the current target, counted from the bottom left.</summary>
    public void Draw(QuadList quads, in Matrix3x2 toPixels, bool clips)
    {
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, 0, device.Viewport.Height, -1, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;

        foreach (ref readonly var quad in quads.Quads)
        {
            var placement = textures.Get(quad.Texture);
            var wantedClip = clips ? quad.Clip : null;
            if (placement.Page != current?.Page || wantedClip != clip || count == MaxQuads)
                Flush();

            (current, clip) = (placement, wantedClip);
            var first = 4 * count++;
            vertices[first] = ToVertex(quad.A, quad.Blend, placement, toPixels);
            vertices[first + 1] = ToVertex(quad.B, quad.Blend, placement, toPixels);
            vertices[first + 2] = ToVertex(quad.C, quad.Blend, placement, toPixels);
            vertices[first + 3] = ToVertex(quad.D, quad.Blend, placement, toPixels);
        }

        Flush();
    }

    public void Dispose()
    {
        effect.Dispose();
        rasterizer.Dispose();
    }

    /// <summary>With premultiplied colours, an alpha of 0 adds light, so both blend modes share a batch.</summary>
    private static VertexPositionColorTexture ToVertex(
        in Corner corner, BlendMode blend, Placement placement, in Matrix3x2 toPixels)
    {
        var color = corner.Color.Premultiplied();
        return new VertexPositionColorTexture(
            new Vector3(Vector2.Transform(corner.Position, toPixels), 0),
            new Xna.Color(color.R, color.G, color.B, blend == BlendMode.Additive ? default : color.A),
            (corner.Texel + placement.Offset) / new Vector2(placement.Page.Width, placement.Page.Height));
    }

    private void Flush()
    {
        if (count == 0)
            return;

        device.ScissorRectangle = clip is { } area ? ToScissor(area) : device.Viewport.Bounds;
        device.SamplerStates[0] = current!.Source.Filter == Engine.TextureFilter.Point
            ? SamplerState.PointClamp
            : SamplerState.LinearClamp;
        effect.Texture = current.Page;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2);
        count = 0;
    }

    private Xna.Rectangle ToScissor(Rect area)
    {
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        var rectangle =
            new Xna.Rectangle((int)min.X, device.Viewport.Height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        return Xna.Rectangle.Intersect(rectangle, device.Viewport.Bounds);
    }
}
