/*
 * Grows a box from corners that start inverted: Include widens it point by point and ToRect reads
 * it out, as Of does for a transformed rectangle.
 */
namespace Vyr.Engine;

/// <summary>The smallest rectangle around the points given to it.</summary>
internal struct Extent()
{
    /// <summary>
    /// Needs new Extent(): default skips these initializers and would count the origin as a point.
    /// </summary>
    private Vector2 min = new(float.MaxValue);
    private Vector2 max = new(float.MinValue);

    public static Rect Of(in Rect area, in Matrix3x2 matrix)
    {
        var extent = new Extent();
        // A rotation can make any corner the outermost, so all four count.
        extent.Include(Vector2.Transform(new Vector2(area.X, area.Y), matrix));
        extent.Include(Vector2.Transform(new Vector2(area.X + area.Width, area.Y), matrix));
        extent.Include(Vector2.Transform(new Vector2(area.X, area.Y + area.Height), matrix));
        extent.Include(Vector2.Transform(new Vector2(area.X + area.Width, area.Y + area.Height), matrix));
        return extent.ToRect();
    }

    public void Include(Vector2 point, float radius = 0)
    {
        min = Vector2.Min(min, point - new Vector2(radius));
        max = Vector2.Max(max, point + new Vector2(radius));
    }

    /// <summary>
    /// With nothing included min still exceeds max, which gives the default rectangle.
    /// </summary>
    public readonly Rect ToRect() => min.X > max.X ? default : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
