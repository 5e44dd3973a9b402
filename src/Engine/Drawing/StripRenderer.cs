namespace Vyr.Engine;

/// <summary>Draws a band along a row of points, plain or with a sprite that lies along it.</summary>
public abstract class StripRenderer : Renderer, IFadeable
{
    /// <summary>The most that a sharp bend may widen the band.</summary>
    private const float MaxMitre = 2;
    private const float ShortestPiece = 1e-4f;

    public float Width { get; set; } = 0.1f;

    /// <summary>The width at the last point, as a share of the width at the first.</summary>
    public float Taper { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    /// <summary>Evenly spaced from the first point to the last, and multiplied by <see cref="Color"/>.</summary>
    public Color[] Colors { get; set; } = [];

    public Sprite? Sprite { get; set; }
    public BlendMode Blend { get; set; }

    /// <summary>Repeats of the sprite to a unit of length. With 0 it is stretched once over the whole band.</summary>
    public float TextureScale { get; set; }

    /// <summary>Scrolls the sprite along the band, in repeats.</summary>
    public float TextureOffset { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public override Rect Bounds
    {
        get
        {
            var extent = new Extent();
            for (var i = 0; i < StripLength; i++)
                extent.Include(StripPoint(i), Width * MathF.Max(1, Taper));
            return extent.ToRect();
        }
    }

    private protected abstract int StripLength { get; }
    private protected virtual bool IsClosed => false;

    /// <summary>A point in the world.</summary>
    private protected abstract Vector2 StripPoint(int index);

    protected internal override void Draw(QuadList quads)
    {
        var pieces = IsClosed ? StripLength : StripLength - 1;
        var total = 0f;
        for (var i = 0; i < pieces; i++)
            total += Vector2.Distance(PointAt(i), PointAt(i + 1));
        if (total < ShortestPiece)
            return;

        var travelled = 0f;
        var from = SectionAt(0, 0, total);
        for (var i = 1; i <= pieces; i++)
        {
            travelled += Vector2.Distance(PointAt(i - 1), PointAt(i));
            var to = SectionAt(i, travelled, total);
            AddRepeats(quads, from, to);
            from = to;
        }
    }

    private Vector2 PointAt(int index) =>
        StripPoint(IsClosed ? (index + StripLength) % StripLength : Math.Clamp(index, 0, StripLength - 1));

    private Section SectionAt(int index, float travelled, float total)
    {
        var point = PointAt(index);
        var (before, after) = ((point - PointAt(index - 1)).Normalized(), (PointAt(index + 1) - point).Normalized());
        var heading = (before + after).Normalized();
        var mitre = 1 / MathF.Max(1 / MaxMitre, MathF.Max(Vector2.Dot(heading, before), Vector2.Dot(heading, after)));
        var along = travelled / total;
        var side = new Vector2(-heading.Y, heading.X) * (Width / 2 * mitre * float.Lerp(1, Taper, along));
        var repeat = (TextureScale > 0 ? travelled * TextureScale : along) + TextureOffset;
        return new Section(point, side, repeat, Color * Gradient.Sample(Colors, along));
    }

    /// <summary>A sprite is a region of an atlas and cannot wrap, so the piece is cut wherever a repeat ends.</summary>
    private void AddRepeats(QuadList quads, in Section from, in Section to)
    {
        var sprite = Sprite ?? Sprite.White;
        var span = to.Repeat - from.Repeat;
        if (span <= 0)
            return;

        for (var repeat = MathF.Floor(from.Repeat); repeat < to.Repeat; repeat++)
        {
            var start = Section.Between(from, to, MathF.Max(0, (repeat - from.Repeat) / span));
            var end = Section.Between(from, to, MathF.Min(1, (repeat + 1 - from.Repeat) / span));
            var region = sprite.Region;
            var left = region.X + region.Width * (start.Repeat - repeat);
            var right = region.X + region.Width * (end.Repeat - repeat);
            quads.Add(
                sprite.Texture,
                new Corner(start.Point - start.Side, new Vector2(left, region.Y + region.Height), start.Color),
                new Corner(end.Point - end.Side, new Vector2(right, region.Y + region.Height), end.Color),
                new Corner(end.Point + end.Side, new Vector2(right, region.Y), end.Color),
                new Corner(start.Point + start.Side, new Vector2(left, region.Y), start.Color),
                Blend);
        }
    }

    private readonly record struct Section(Vector2 Point, Vector2 Side, float Repeat, Color Color)
    {
        public static Section Between(in Section a, in Section b, float t) => new(
            Vector2.Lerp(a.Point, b.Point, t),
            Vector2.Lerp(a.Side, b.Side, t),
            float.Lerp(a.Repeat, b.Repeat, t),
            Color.Lerp(a.Color, b.Color, t));
    }
}
