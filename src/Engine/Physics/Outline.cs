/*
 * Answers geometric questions about shapes: whether two touch, where they come closest, what a
 * fill encloses and where a ray first hits. The tests walk the sides, which are built on demand as
 * segments, and leave the exact arithmetic to the segment's own methods. Lengths are compared
 * squared, between bare runs, and radii come in through the reach that a test allows. Sides say
 * nothing of a filled inside, so touching needs the even-odd test too.
 */
namespace Vyr.Engine;

/// <summary>
/// Any collider's shape in the world: a run of points thickened by a radius. One point is a circle, two a capsule or an
/// edge, and a filled run is a polygon, which may be concave, cross itself or repeat points.
/// </summary>
internal readonly ref struct Outline(ReadOnlySpan<Vector2> points, float radius = 0, bool filled = false)
{
    /// <summary>How far behind its start a ray still sees a line, so that one cast from a wall finds that wall.</summary>
    private const float RayTolerance = 0.001f;

    /// <summary>
    /// A view, not a copy: a collider's outline looks into that collider's own storage, so use it
    /// before the collider is placed again.
    /// </summary>
    public readonly ReadOnlySpan<Vector2> Points = points;
    public readonly float Radius = radius;
    public readonly bool Filled = filled;

    /// <summary>
    /// A filled run has a closing side, so 4 points give 4 sides, or 3 when open. One point still
    /// counts as one side of no length, so that the loops visit it; no points give 0.
    /// </summary>
    private int SideCount => Filled ? Points.Length : Math.Max(Points.Length - 1, Math.Min(Points.Length, 1));

    public Aabb Measure()
    {
        if (Points.IsEmpty)
            return default;

        Vector2 min = Points[0], max = min;
        foreach (var point in Points[1..])
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
        return new Aabb(min, max).Grown(Radius);
    }

    /// <summary>
    /// The point becomes an outline of radius 0, so one exactly on the rim counts as inside.
    /// </summary>
    public bool Contains(Vector2 point) => Touches(new Outline(new ReadOnlySpan<Vector2>(in point)));

    public bool Touches(in Outline other, float margin = 0)
    {
        if (Points.IsEmpty || other.Points.IsEmpty)
            return false;

        float reach = Radius + other.Radius + margin;
        for (int i = 0; i < SideCount; i++)
        {
            if (other.IsWithinReachOf(Side(i), reach))
                return true;
        }

        // With no sides within reach, the shapes are apart or one lies wholly inside the other, so
        // a single point of each decides it.
        return Encloses(other.Points[0]) || other.Encloses(Points[0]);
    }

    /// <summary>The squared distance between the two runs, radii left aside, and where each comes closest.</summary>
    public float Approach(in Outline other, out Vector2 own, out Vector2 theirs)
    {
        if (other.Points.Length == 1)
            return Vector2.DistanceSquared(own = NearestOnRun(other.Points[0]), theirs = other.Points[0]);
        if (Points.Length == 1)
            return Vector2.DistanceSquared(own = Points[0], theirs = other.NearestOnRun(Points[0]));

        // Only the runs are compared, so a shape deep inside a filled one still reports its
        // distance to the ring. The search stops at 0, as nothing can be closer.
        float best = float.PositiveInfinity;
        own = theirs = default;
        for (int i = 0; i < SideCount && best > 0; i++)
        {
            for (int j = 0; j < other.SideCount; j++)
            {
                var (a, b) = Side(i).Approach(other.Side(j));
                float distance = Vector2.DistanceSquared(a, b);
                if (distance < best)
                    (best, own, theirs) = (distance, a, b);
            }
        }

        return best;
    }

    public Vector2 NearestOnRun(Vector2 point)
    {
        float best = float.PositiveInfinity;
        // An empty run gives back the point itself.
        var nearest = point;
        for (int i = 0; i < SideCount; i++)
        {
            var candidate = Side(i).Nearest(point);
            float distance = Vector2.DistanceSquared(candidate, point);
            if (distance < best)
                (best, nearest) = (distance, candidate);
        }

        return nearest;
    }

    /// <summary>Whether a point lies in the filled area, by the even-odd rule.</summary>
    public bool Encloses(Vector2 point)
    {
        if (!Filled)
            return false;

        bool inside = false;
        for (int i = 0; i < Points.Length; i++)
        {
            var (a, b) = Side(i);
            // Counts the sides crossed to the right of the point. Both ends are compared with the
            // same strict test, so a corner shared by two sides is not counted twice, and a level
            // side never reaches the division. In a square from -1 to 1, the centre crosses only
            // the right side: one flip, inside.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }

        return inside;
    }

    /// <summary>Where a ray with a unit direction first meets the shape; one that starts inside meets it at once.</summary>
    public bool Cast(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        (distance, normal) = (0, -direction);
        if (Contains(origin))
            return true;
        if (Points.Length == 1)
            return CastAtCircle(origin, direction, ref distance, ref normal);

        // Sides are met as lines without thickness, which suits boxes and point colliders, as
        // those trace a radius of 0. Infinity marks that nothing has been hit yet.
        distance = float.PositiveInfinity;
        for (int i = 0; i < SideCount; i++)
        {
            var side = Side(i);
            if (!side.Crosses(origin, direction, out float along) || along < -RayTolerance || along >= distance)
                continue;

            distance = Math.Max(along, 0);
            normal = new Vector2(side.From.Y - side.To.Y, side.To.X - side.From.X).Normalized();
        }

        // The normal's sign so far depends on the order of the points, so it is turned to face the
        // ray.
        if (Vector2.Dot(normal, direction) > 0)
            normal = -normal;
        return float.IsFinite(distance);
    }

    private bool IsWithinReachOf(Segment segment, float reach)
    {
        if (Points.Length == 1)
            return Vector2.DistanceSquared(segment.Nearest(Points[0]), Points[0]) <= reach * reach;

        // The cheap box test spares the exact one for sides that cannot be within reach.
        var around = Aabb.Between(segment.From, segment.To).Grown(reach);
        for (int i = 0; i < SideCount; i++)
        {
            var side = Side(i);
            if (around.Overlaps(Aabb.Between(side.From, side.To)) && segment.Approach(side) is var (own, theirs)
                && Vector2.DistanceSquared(own, theirs) <= reach * reach)
                return true;
        }

        return false;
    }

    private bool CastAtCircle(Vector2 origin, Vector2 direction, ref float distance, ref Vector2 normal)
    {
        var toCenter = Points[0] - origin;
        float along = Vector2.Dot(toCenter, direction);
        // Pythagoras, which needs a unit direction. For radius 1 and a centre 5 ahead and 0.6
        // aside, this is 1 - 0.36 = 0.64, so the hit is at 5 - 0.8 = 4.2.
        float halfChordSquared = Radius * Radius - (toCenter.LengthSquared() - along * along);
        if (along < 0 || halfChordSquared < 0)
            return false;

        distance = along - MathF.Sqrt(halfChordSquared);
        normal = (direction * distance - toCenter).Normalized();
        return true;
    }

    private Segment Side(int index) => new(Points[index], Points[index + 1 < Points.Length ? index + 1 : 0]);

    private readonly record struct Segment(Vector2 From, Vector2 To)
    {
        public Vector2 Nearest(Vector2 point)
        {
            var span = To - From;
            float lengthSquared = span.LengthSquared();
            // A side of no length, as from a lone or repeated point, would divide by zero.
            return lengthSquared > 0 ? From + span * Maths.Clamp01(Vector2.Dot(point - From, span) / lengthSquared) : From;
        }

        /// <summary>Whether the line through a point crosses this segment, and at what multiple of its direction.</summary>
        public bool Crosses(Vector2 origin, Vector2 direction, out float along)
        {
            Vector2 span = To - From, toStart = From - origin;
            float slant = Cross(direction, span);
            along = Cross(toStart, span) / slant;
            // Parallel lines make the slant 0, and the quotient infinite or NaN, which fails this
            // range test.
            return Cross(toStart, direction) / slant is >= 0 and <= 1;
        }

        public (Vector2 Own, Vector2 Theirs) Approach(Segment other)
        {
            if (other.Crosses(From, To - From, out float along) && along is >= 0 and <= 1)
            {
                var crossing = Vector2.Lerp(From, To, along);
                return (crossing, crossing);
            }

            // Segments that do not cross are closest at an end of one of them, so four candidates
            // suffice.
            return Closer(
                Closer((From, other.Nearest(From)), (To, other.Nearest(To))),
                Closer((Nearest(other.From), other.From), (Nearest(other.To), other.To)));
        }

        private static (Vector2, Vector2) Closer((Vector2 A, Vector2 B) first, (Vector2 A, Vector2 B) second) =>
            Vector2.DistanceSquared(first.A, first.B) <= Vector2.DistanceSquared(second.A, second.B) ? first : second;

        private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }
}
