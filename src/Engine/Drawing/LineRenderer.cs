using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>A line through points that code or content sets.</summary>
public sealed class LineRenderer : StripRenderer
{
    [Authored] private List<Vector2> points = [];

    /// <summary>Otherwise the points move with the transform.</summary>
    public bool InWorldSpace { get; set; } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    public int PointCount
    {
        get => points.Count;
        set
        {
            var known = Math.Min(points.Count, value);
            CollectionsMarshal.SetCount(points, value);
            CollectionsMarshal.AsSpan(points)[known..].Clear();
        }
    }

    private protected override int StripLength => points.Count;
    private protected override bool IsClosed => Loop;

    public void SetPoint(int index, Vector2 point) => points[index] = point;

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
    }

    private protected override Vector2 StripPoint(int index) =>
        InWorldSpace ? points[index] : Vector2.Transform(points[index], DrawMatrix);
}
