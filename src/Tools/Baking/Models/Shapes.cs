namespace Vyr.Tools.Baking;

/// <summary>A volume around the origin, given by the signed distance to its surface.</summary>
internal abstract class Shape(Vector3 halfSize)
{
    /// <summary>Half the size of the box that holds the shape.</summary>
    public Vector3 HalfSize { get; } = halfSize;

    /// <summary>Negative inside. It may fall short of the true distance but never exceeds it by much.</summary>
    public abstract float Distance(Vector3 point);

    /// <summary>Joins the distances to two or three pairs of faces, with the edges between them rounded.</summary>
    protected static float Rounded(Vector3 gaps, float radius)
    {
        gaps += new Vector3(radius);
        return Vector3.Max(gaps, Vector3.Zero).Length() + Math.Min(Math.Max(gaps.X, Math.Max(gaps.Y, gaps.Z)), 0) - radius;
    }
}

/// <summary>A box whose top face is scaled by <paramref name="top"/>.</summary>
internal sealed class BoxShape(Vector3 half, Vector2 top, float round)
    : Shape(half * new Vector3(Vector2.Max(top, Vector2.One), 1))
{
    private readonly Vector3 slope = new Vector3(top - Vector2.One, 0) * half / (2 * half.Z);
    private readonly Vector3 middle = new Vector3((top + Vector2.One) / 2, 1) * half;

    public override float Distance(Vector3 point) =>
        Rounded((Vector3.Abs(point) - middle - slope * point.Z) / Vector3.SquareRoot(Vector3.One + slope * slope), round);
}

/// <summary>An ellipsoid.</summary>
internal sealed class BallShape(Vector3 radii) : Shape(radii)
{
    public override float Distance(Vector3 point)
    {
        var scaled = point / HalfSize;
        var reach = scaled.Length();
        return reach < 1e-3f ? -1 : reach * (reach - 1) / (scaled / HalfSize).Length();
    }
}

/// <summary>A cone along z with round ends.</summary>
internal sealed class RodShape(float length, float foot, float tip)
    : Shape(new Vector3(Math.Max(foot, tip)) + Vector3.UnitZ * length / 2)
{
    public override float Distance(Vector3 point)
    {
        var along = Math.Clamp(point.Z / length + 0.5f, 0, 1);
        return (point - Vector3.UnitZ * (along - 0.5f) * length).Length() - float.Lerp(foot, tip, along);
    }
}

/// <summary>A cone along z with flat ends. With a number of sides it is a prism or pyramid, measured to its faces.</summary>
internal sealed class TubeShape(float length, float foot, float tip, int sides, float round)
    : Shape(new Vector3(new Vector2(Math.Max(foot, tip) / (sides > 2 ? MathF.Cos(MathF.PI / sides) : 1)), length / 2))
{
    private readonly float slant = length / float.Hypot(length, tip - foot);
    private readonly Vector2[] faces = [.. Enumerable.Range(0, sides).Select(i => Maths.Direction(90 + 360f * i / sides))];

    public override float Distance(Vector3 point)
    {
        var flat = point.AsVector2();
        var reach = faces.Length == 0 ? flat.Length() : 0;
        foreach (var face in faces)
            reach = Math.Max(reach, Vector2.Dot(flat, face));
        var wall = (reach - float.Lerp(foot, tip, point.Z / length + 0.5f)) * slant;
        return Rounded(new Vector3(wall, float.MinValue, Math.Abs(point.Z) - length / 2), round);
    }
}

/// <summary>A torus around z.</summary>
internal sealed class RingShape(float radius, float thickness) : Shape(new Vector3(radius, radius, 0) + new Vector3(thickness))
{
    public override float Distance(Vector3 point) =>
        new Vector2(point.AsVector2().Length() - radius, point.Z).Length() - thickness;
}

/// <summary>A polygon given thickness along z, with its edges bevelled.</summary>
internal sealed class SlabShape(Vector2[] corners, float thickness, float bevel)
    : Shape(new Vector3(corners.Select(Vector2.Abs).Aggregate(Vector2.Max), thickness / 2))
{
    public override float Distance(Vector3 point)
    {
        float edge = Polygon.Distance(corners, point.AsVector2()), face = Math.Abs(point.Z) - thickness / 2;
        return Math.Max(Math.Max(edge, face), (edge + face + bevel) * 0.707f);
    }
}

/// <summary>An ellipsoid chipped into random facets.</summary>
internal sealed class RockShape(Vector3 radii, int seed) : Shape(radii * 1.1f)
{
    private const int FacetCount = 22;

    private readonly Plane[] facets = [.. Enumerable.Range(0, FacetCount).Select(i => Facet(radii, seed, i))];

    public override float Distance(Vector3 point)
    {
        var distance = Rounded(Vector3.Abs(point) - HalfSize, 0);
        foreach (var facet in facets)
            distance = Math.Max(distance, Plane.DotCoordinate(facet, point));
        return distance;
    }

    private static Plane Facet(Vector3 radii, int seed, int index)
    {
        const float GoldenAngle = 137.5f;
        var height = 1 - 2 * (index + 0.5f) / FacetCount;
        var around = Maths.Direction(index * GoldenAngle + Noise.Hash(seed) * 360 + Noise.Signed(seed, index, 1) * 20);
        var normal = new Vector3(around * MathF.Sqrt(1 - height * height), height);
        return Plane.Normalize(new Plane(normal / radii, -0.88f + Noise.Signed(seed, index, 2) * 0.1f));
    }
}

/// <summary>Another shape with a surface that noise has pushed in and out.</summary>
internal sealed class LumpyShape(Shape smooth, float depth, float width, int seed) : Shape(smooth.HalfSize + new Vector3(depth))
{
    public override float Distance(Vector3 point)
    {
        var distance = smooth.Distance(point);
        if (distance > depth + 1)
            return distance - depth;

        const float Caution = 0.7f;
        return (distance + depth * Noise.Smooth(point / width + new Vector3(seed % 97))) * Caution;
    }
}
