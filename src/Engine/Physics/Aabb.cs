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

    public Rect ToRect() => new(Min.X, Min.Y, Max.X - Min.X, Max.Y - Min.Y);
}
