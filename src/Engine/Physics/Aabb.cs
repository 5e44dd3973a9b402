namespace Vyr.Engine;

/// <summary>An axis-aligned box kept as its corners, which is the form that overlap tests want.</summary>
internal readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public static Aabb Between(Vector2 a, Vector2 b) => new(Vector2.MinNative(a, b), Vector2.MaxNative(a, b));

    public Aabb Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Aabb Including(Aabb other) => new(Vector2.MinNative(Min, other.Min), Vector2.MaxNative(Max, other.Max));

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>Whether the stretch of a ray from its origin to a distance along a unit direction passes through the box.</summary>
    public bool IsCrossedBy(Vector2 origin, Vector2 direction, float distance)
    {
        float enter = 0, leave = distance;
        return Clips(origin.X, direction.X, Min.X, Max.X, ref enter, ref leave)
            && Clips(origin.Y, direction.Y, Min.Y, Max.Y, ref enter, ref leave);
    }

    public Rect ToRect() => new(Min.X, Min.Y, Max.X - Min.X, Max.Y - Min.Y);

    /// <summary>Narrows the span of a ray that lies between two lines across one axis, and tells whether any is left.</summary>
    private static bool Clips(float origin, float direction, float min, float max, ref float enter, ref float leave)
    {
        if (direction == 0)
            return origin >= min && origin <= max;

        float a = (min - origin) / direction, b = (max - origin) / direction;
        (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        return enter <= leave;
    }
}
