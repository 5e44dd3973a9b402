namespace Vyr.Engine;

/// <summary>A disc. Under an uneven scale it takes the larger one.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    private protected override int PointCount => 1;

    private protected override float Trace(Span<Vector2> points)
    {
        points[0] = default;
        return Radius;
    }
}

/// <summary>A rectangle around the offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector2.One;

    private protected override int PointCount => 4;

    private protected override bool IsFilled => true;

    private protected override float Trace(Span<Vector2> points)
    {
        var half = Size / 2;
        (points[0], points[1], points[2], points[3]) = (-half, new(half.X, -half.Y), half, new(-half.X, half.Y));
        return 0;
    }
}

/// <summary>A collider drawn through a list of local points.</summary>
public abstract class PointsCollider : Collider
{
    [Authored] private List<Vector2> points = [];

    public IReadOnlyList<Vector2> Points => points;

    private protected override int PointCount => points.Count;

    public void SetPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
        Invalidate();
    }

    private protected override float Trace(Span<Vector2> traced)
    {
        points.CopyTo(traced);
        return 0;
    }
}

/// <summary>The area inside a ring of points, which may be concave or cross itself.</summary>
public sealed class PolygonCollider : PointsCollider
{
    private protected override bool IsFilled => true;
}

/// <summary>A line without thickness through its points.</summary>
public sealed class EdgeCollider : PointsCollider;
