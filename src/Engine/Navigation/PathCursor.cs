namespace Vyr.Engine;

/// <summary>A place on a run of points, which a walker pushes ahead of itself.</summary>
public sealed class PathCursor
{
    private readonly List<Vector2> points = [];
    private int leg;
    private float share;

    public bool HasPath => points.Count > 0;

    public Vector2 Position => Vector2.Lerp(points[leg], points[leg + 1], share);

    /// <summary>The length of the path beyond the cursor.</summary>
    public float Remaining
    {
        get
        {
            float length = 0;
            for (int i = leg + 1; i < points.Count; i++)
                length += Vector2.Distance(i == leg + 1 ? Position : points[i - 1], points[i]);
            return length;
        }
    }

    private int LastLeg => points.Count - 2;

    /// <summary>Copies a path and goes to its start. A single point is a path of no length.</summary>
    public void Follow(IReadOnlyList<Vector2> path)
    {
        Clear();
        points.AddRange(path);
        if (points.Count == 1)
            points.Add(points[0]);
    }

    public void Clear()
    {
        points.Clear();
        (leg, share) = (0, 0);
    }

    /// <summary>Slides either way for as long as that brings the cursor nearer to a point.</summary>
    public void MoveToLocallyClosest(Vector2 point)
    {
        while (leg < LastLeg && DistanceToLeg(leg + 1, point) <= DistanceToLeg(leg, point))
            leg++;
        while (leg > 0 && DistanceToLeg(leg - 1, point) < DistanceToLeg(leg, point))
            leg--;
        share = Maths.Clamp01(ShareNearest(leg, point));
    }

    /// <summary>Moves forward to where the path leaves a circle, or to its end.</summary>
    public void MoveToCircleExit(Vector2 center, float radius)
    {
        if (!HasPath)
            return;

        while (leg < LastLeg && Vector2.Distance(points[leg + 1], center) <= radius)
            (leg, share) = (leg + 1, 0);

        float length = Vector2.Distance(points[leg], points[leg + 1]);
        float nearest = ShareNearest(leg, center);
        float asideSquared = Vector2.DistanceSquared(Vector2.Lerp(points[leg], points[leg + 1], nearest), center);
        float exit = length > 0 ? nearest + MathF.Sqrt(Math.Max(radius * radius - asideSquared, 0)) / length : 1;
        share = Math.Clamp(exit, share, 1);
    }

    private float ShareNearest(int index, Vector2 point)
    {
        var span = points[index + 1] - points[index];
        return span == Vector2.Zero ? 0 : Vector2.Dot(point - points[index], span) / span.LengthSquared();
    }

    private float DistanceToLeg(int index, Vector2 point) =>
        Vector2.Distance(Vector2.Lerp(points[index], points[index + 1], Maths.Clamp01(ShareNearest(index, point))), point);
}
