/*
 * Stores the lowest corner and size as given, so the tests and set operations here rely on sizes
 * that are not negative.
 */
namespace Vyr.Engine;

/// <summary>An upright rectangle, given by its lowest corner and its size. Its borders belong to it.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Takes opposite corners in any order: (3, 1) and (1, 4) give corner (1, 1) and size (2, 3).
    /// </summary>
    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>
    /// Inclusive comparisons make rectangles that merely touch overlap, though their intersection
    /// then has no area.
    /// </summary>
    public bool Overlaps(Rect other) =>
        other.X <= X + Width && other.X + other.Width >= X && other.Y <= Y + Height && other.Y + other.Height >= Y;

    public Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Min, Max);

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Union(Rect other) => FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The shared area; of no size when there is none.</summary>
    public Rect Intersection(Rect other)
    {
        // Without overlap the size would come out negative and is raised to zero: spans 0 to 2 and
        // 5 to 6 give width 0 at 5.
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public override string ToString() => $"[{X}, {Y}, {Width}, {Height}]";
}
