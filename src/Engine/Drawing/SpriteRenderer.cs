namespace Vyr.Engine;

/// <summary>Draws a sprite at its transform, with the sprite's ground shadow.</summary>
public sealed class SpriteRenderer : Renderer, IFadeable
{
    /// <summary>How far a shadow may reach beyond its sprite, as a multiple of the sprite's own reach.</summary>
    private const float ShadowReach = 2;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>Stretches the sprite to this size in units. Its border, if it has one, keeps its size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>A colour laid over the sprite's shape, for flashes and tints. Its alpha is its strength.</summary>
    public Color Overlay { get; set; }

    public BlendMode OverlayBlend { get; set; }
    public bool CastsShadow { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>What it covers before the transform is applied. Templates answer this too.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
                return default;
            if (Size is not { } size)
                return Sprite.Bounds;

            var own = Sprite.Bounds;
            return new Rect(own.X / own.Width * size.X, own.Y / own.Height * size.Y, size.X, size.Y);
        }
    }

    public override Rect Bounds => Extent.Of(LocalBounds, Flip * Transform.Matrix);

    /// <summary>From the sprite's own units, in which its nodes are given, to the object's.</summary>
    internal Matrix3x2 Flip => new(FlipX ? -1 : 1, 0, 0, 1, 0, 0);

    protected internal override bool Reaches(in Rect view)
    {
        if (Sprite is null)
            return false;

        var (local, matrix) = (LocalBounds, Transform.Matrix);
        var reach = (MathF.Abs(local.X) + MathF.Abs(local.Y) + MathF.Abs(local.Width) + MathF.Abs(local.Height))
            * MathF.Max(MathF.Abs(matrix.M11) + MathF.Abs(matrix.M21), MathF.Abs(matrix.M12) + MathF.Abs(matrix.M22));
        if (Sprite.Shadow is not null)
            reach *= ShadowReach;

        return matrix.M31 + reach >= view.X && matrix.M31 - reach <= view.X + view.Width
            && matrix.M32 + reach >= view.Y && matrix.M32 - reach <= view.Y + view.Height;
    }

    protected internal override void Draw(QuadList quads)
    {
        if (TryMakeQuad(out var plain))
        {
            plain.AddTo(quads);
            return;
        }

        var (sprite, matrix) = (Sprite!, FlipX ? Flip * DrawMatrix : DrawMatrix);
        if (Size is not null && sprite.Border != default)
            quads.AddSliced(sprite, LocalBounds, 1 / sprite.PixelsPerUnit, matrix, Color, Blend);
        else
            quads.Add(sprite.Texture, sprite.Region, LocalBounds, matrix, Color, Blend);

        if (Overlay.A > 0)
        {
            var overlay = Overlay with { A = MathF.Min(Overlay.A, 1) * MathF.Min(Color.A, 1) };
            quads.AddShape(sprite.Texture, sprite.Region, LocalBounds, matrix, overlay, OverlayBlend);
        }
    }

    /// <summary>Its whole drawing as one quad, or an empty one when it shows nothing; false if it needs slicing or an overlay.</summary>
    internal bool TryMakeQuad(out SpriteQuad quad)
    {
        quad = default;
        if (Sprite is not { } sprite || Color.A <= 0)
            return true;
        if (Overlay.A > 0 || (Size is not null && sprite.Border != default))
            return false;

        quad = new SpriteQuad(sprite.Texture, sprite.Region, LocalBounds, FlipX ? Flip * DrawMatrix : DrawMatrix, Color, Blend);
        return true;
    }

    protected internal override bool HasShadow => Sprite?.Shadow is not null && CastsShadow && Color.A > 0;

    protected internal override void DrawShadow(QuadList quads)
    {
        if (Sprite?.Shadow is not { } shadow || !CastsShadow || Color.A <= 0)
            return;

        var matrix = Flip * DrawMatrix;
        if (matrix.GetDeterminant() < 0)
        {
            shadow = Sprite.MirroredShadow ?? shadow;
            (matrix.M11, matrix.M12) = (-matrix.M11, -matrix.M12);
        }

        quads.Add(shadow, matrix, new Color(1, 1, 1, Color.A));
    }
}
