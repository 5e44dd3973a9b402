/*
 * Writes transform coordinates one or two at a time, keeping the rest, and offers helpers for
 * mirroring, for removing children and for measuring along the parent chain. World X and Y live in
 * a two-dimensional Position while Z is a property of its own, so setters that touch Z go through
 * SetZ.
 */
namespace Vyr;

/// <summary>Setting single coordinates, mirroring, and clearing children.</summary>
public static class TransformExtension
{
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Z = z;

    public static void SetXY(this Transform transform, float x, float y) => transform.Position = new Vector2(x, y);

    public static void SetXZ(this Transform transform, float x, float z)
    {
        transform.SetX(x);
        transform.SetZ(z);
    }

    public static void SetLocalX(this Transform transform, float x) => transform.SetLocalXY(x, transform.LocalPosition.Y);

    public static void SetLocalY(this Transform transform, float y) => transform.SetLocalXY(transform.LocalPosition.X, y);

    public static void SetLocalXY(this Transform transform, float x, float y) => transform.LocalPosition = new Vector2(x, y);

    /// <summary>
    /// Works from the absolute width, so repeated calls with the same flag change nothing: a scale
    /// of -2 becomes 2 for false and stays -2 for true.
    /// </summary>
    public static void SetFlipX(this Transform transform, bool flip)
    {
        var width = MathF.Abs(transform.LocalScale.X);
        transform.LocalScale = transform.LocalScale with { X = flip ? -width : width };
    }

    public static void ClearChildren(this Transform transform) => transform.ClearChildrenExcept([]);

    public static void ClearChildrenExcept(this Transform transform, IReadOnlyCollection<Transform> excepts)
    {
        // The list is a snapshot, since detaching a child changes the collection being walked.
        foreach (var child in transform.Children.Except(excepts).ToList())
        {
            // Detached before it is destroyed, so that the child has already left this transform's
            // children by then.
            child.SetParent(null);
            child.SceneObject.Destroy();
        }
    }

    /// <summary>The world angle, turned half round when the transform is mirrored.</summary>
    public static float GetScaledRotation(this Transform transform) => transform.Angle + (transform.Scale.X < 0 ? 180 : 0);

    /// <summary>The sum of the local positions from a descendant up to this transform.</summary>
    public static Vector2 GetChildOffset(this Transform transform, Transform child)
    {
        var offset = Vector2.Zero;
        // Adds plain local positions, ignoring rotation and scale of the links between. A child
        // equal to the transform gives zero; reaching a root first means that it is no descendant.
        for (var link = child; link != transform; link = link.Parent)
        {
            if (link.Parent is null)
                throw new ArgumentException("Not a descendant.", nameof(child));
            offset += link.LocalPosition;
        }
        return offset;
    }
}
