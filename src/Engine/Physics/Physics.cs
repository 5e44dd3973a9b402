namespace Vyr.Engine;

/// <summary>Questions about where colliders are, triggers included. They see every change made so far in this frame.</summary>
public static class Physics
{
    /// <summary>How far an unlimited ray reaches: beyond any level.</summary>
    private const float LongestRay = 1000;

    /// <summary>The length of the first stretch of a ray that is searched, about a grid cell.</summary>
    private const float FirstStretch = 2;

    // Tells the colliders that the current ray has already tried, since its stretches overlap.
    private static int rayMarks;

    internal static PhysicsWorld World { get; private set; } = new();

    /// <summary>What the physics holds: live colliders, bodies, and the bodies inside the solver, for finding leaks.</summary>
    public static (int Colliders, int Bodies, int SolverBodies) Census => World.Census;

    public static Collider? OverlapCircle(Vector2 center, float radius, LayerMask mask)
    {
        Collider? found = null;
        OverlapCircle(center, radius, mask, new Span<Collider?>(ref found));
        return found;
    }

    /// <summary>Fills the start of a buffer with the colliders in a circle, and counts them. Radius 0 finds nothing.</summary>
    public static int OverlapCircle(Vector2 center, float radius, LayerMask mask, Span<Collider?> results) =>
        radius > 0 ? Overlap(new Outline([center], radius), mask, results) : 0;

    public static RayHit Raycast(Vector2 origin, Vector2 direction, LayerMask mask, float distance = float.PositiveInfinity)
    {
        RayHit hit = default;
        Raycast(origin, direction, mask, new Span<RayHit>(ref hit), distance);
        return hit;
    }

    /// <summary>
    /// Fills the start of a buffer with the nearest hits, one for each collider, and counts them. A collider that
    /// contains the origin is hit at distance 0. Without <paramref name="triggers"/>, only solids are hit.
    /// </summary>
    public static int Raycast(
        Vector2 origin, Vector2 direction, LayerMask mask, Span<RayHit> results, float distance = float.PositiveInfinity,
        bool triggers = true)
    {
        direction = direction.Normalized();
        distance = Math.Min(distance, LongestRay);
        int count = 0, mark = ++rayMarks;

        // The way is searched a stretch at a time from the origin, each twice the last. A hit lies in the reach of what it hits,
        // so once the buffer is full of hits nearer than the end of a stretch, nothing further along can displace them.
        for (float start = 0, length = FirstStretch; ; start += length, length *= 2)
        {
            float end = Math.Min(start + length, distance);
            var area = Aabb.Between(origin + direction * start, origin + direction * end).Grown(0.01f);
            foreach (var collider in World.Search(area, new CrossedBy(area, origin, direction, distance), mask.Bits, triggers))
            {
                if (collider.RayMark == mark)
                    continue;

                collider.RayMark = mark;
                if (collider.Outline.Cast(origin, direction, out float along, out var normal) && along <= distance)
                    count = InsertByDistance(results, count, new RayHit(collider, origin + direction * along, normal, along));
            }

            if (end >= distance || (count == results.Length && (count == 0 || results[count - 1].Distance < end)))
                return count;
        }
    }

    internal static int Overlap(in Outline shape, LayerMask mask, Span<Collider?> results, Collider? except = null)
    {
        int count = 0;
        foreach (var collider in World.Search(shape.Measure(), mask.Bits))
        {
            if (count < results.Length && collider != except && shape.Touches(collider.Outline))
                results[count++] = collider;
        }

        return count;
    }

    internal static void Reset() => World = new PhysicsWorld();

    private static int InsertByDistance(Span<RayHit> hits, int count, RayHit hit)
    {
        int at = count;
        for (; at > 0 && hits[at - 1].Distance > hit.Distance; at--)
        {
            if (at < hits.Length)
                hits[at] = hits[at - 1];
        }

        if (at < hits.Length)
            hits[at] = hit;
        return Math.Min(count + 1, hits.Length);
    }
}
