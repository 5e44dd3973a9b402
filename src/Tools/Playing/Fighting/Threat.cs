namespace Vyr.Tools.Playing;

/// <summary>Something to keep clear of: a capsule that moves in a straight line, or any collider that does.</summary>
/// <param name="Span">From the capsule's first end to its second; zero for a disc.</param>
/// <param name="Weight">1 for what surely hurts, less for what only may.</param>
internal readonly record struct Threat(
    Vector2 Place, Vector2 Span, float Radius, Vector2 Velocity, float Weight, Collider? Shape = null)
{
    public bool IsDisc => Shape is null && Span == Vector2.Zero;

    /// <summary>The gap between its edge and a point, so many seconds from now.</summary>
    public float GapTo(Vector2 point, float time)
    {
        point -= Velocity * time;
        if (Shape is not null)
        {
            // Inside, the gap keeps falling towards the middle, so that there is a way out to prefer.
            float gap = Vector2.Distance(Shape.ClosestPoint(point), point);
            return gap > 0 ? gap : -0.2f / (1 + Vector2.Distance(point, Place));
        }

        float along = Span == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(point - Place, Span) / Span.LengthSquared());
        return Vector2.Distance(Place + Span * along, point) - Radius;
    }

    /// <summary>When, within a stretch of time, a disc comes nearest to a point that starts it at a place and moves.</summary>
    public float NearestTime(Vector2 place, Vector2 velocity, float from, float to)
    {
        Vector2 offset = Place + Velocity * from - place, closing = Velocity - velocity;
        float speedSquared = closing.LengthSquared();
        return speedSquared < 1e-4f ? to : Math.Clamp(from - Vector2.Dot(offset, closing) / speedSquared, from, to);
    }
}
