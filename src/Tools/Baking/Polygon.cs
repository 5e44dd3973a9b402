/*
 * Measures how far a point lies from a closed outline or from a single segment.
 */
namespace Vyr.Tools.Baking;

/// <summary>Distances to outlines in the plane.</summary>
internal static class Polygon
{
    /// <summary>The distance to the outline, negative inside.</summary>
    public static float Distance(Vector2[] corners, Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, before = corners.Length - 1; i < corners.Length; before = i++)
        {
            Vector2 a = corners[before], b = corners[i];
            nearest = Math.Min(nearest, DistanceToSegment(a, b, point));
            // Each edge that crosses the point's height to its right flips the result. Ends at
            // different heights also rule out a division by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside ? -nearest : nearest;
    }

    public static float DistanceToSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        // The lower limit avoids dividing by zero when both ends coincide.
        var along = Vector2.Dot(point - a, b - a) / Math.Max(Vector2.DistanceSquared(a, b), 1e-6f);
        return Vector2.Distance(point, Vector2.Lerp(a, b, Math.Clamp(along, 0, 1)));
    }
}
