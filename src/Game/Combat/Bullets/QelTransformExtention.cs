/*
 * Sets, shifts, clamps, compares and searches transforms, holding no state of its own. World
 * variants go through Position and Angle, local ones through LocalPosition and LocalAngle, while
 * both kinds share the one depth, Z. A change to a single axis reads the whole vector, replaces
 * one component and writes it back. The aiming methods all end in PointAlong, and the four
 * direction tests in IsAlong.
 */
namespace Vyr;

/// <summary>
/// Ways to place a transform that its own properties do not give in one step. A transform is flat: a position, a depth that
/// is only carried along, one angle about the axis out of the view, and a scale in the plane.
/// </summary>
public static class QelTransformExtention
{
    /// <summary>Onto the parent's origin and along its x axis.</summary>
    public static void ResetPose(this Transform self)
    {
        self.LocalPosition = Vector2.Zero;
        self.LocalAngle = 0;
    }

    /// <summary>Onto the origin, unturned and at its own size: the world's with <paramref name="worldSpace"/>, else the parent's.</summary>
    public static void ResetTransform(this Transform self, bool worldSpace)
    {
        self.ResetPosition(worldSpace);
        self.ResetRotation(worldSpace);
        // Scale is reset against the parent in both modes, so a scaled parent still shows in the
        // world size.
        self.ResetLocalScale();
    }

    public static void ResetPosition(this Transform self, bool worldSpace)
    {
        if (worldSpace)
            self.Position = Vector2.Zero;
        else
            self.LocalPosition = Vector2.Zero;
    }

    /// <summary>
    /// In world space a turned parent is compensated: the local angle ends up as whatever makes the
    /// world angle 0.
    /// </summary>
    public static void ResetRotation(this Transform self, bool worldSpace)
    {
        if (worldSpace)
            self.Angle = 0;
        else
            self.LocalAngle = 0;
    }

    public static void ResetLocalScale(this Transform self) => self.LocalScale = Vector2.One;

    public static Vector2 GetVector2PositionXY(this Transform self) => self.Position;

    public static Vector2 GetVector2LocalPositionXY(this Transform self) => self.LocalPosition;

    /// <summary>
    /// The depth becomes the second component: position (3, 5) at depth 7 gives (3, 7).
    /// </summary>
    public static Vector2 GetVector2PositionXZ(this Transform self) => new(self.Position.X, self.Z);

    /// <summary>
    /// Needs no local depth, since Z reads the same from the world and from the parent.
    /// </summary>
    public static Vector2 GetVector2LocalPositionXZ(this Transform self) => new(self.LocalPosition.X, self.Z);

    public static void SetPosition(this Transform self, float x, float y, float z)
    {
        self.Position = new Vector2(x, y);
        self.Z = z;
    }

    /// <summary>Keeps the depth.</summary>
    public static void SetPosition(this Transform self, float x, float y) => self.Position = new Vector2(x, y);

    /// <summary>
    /// Holds the world y. Under a turned parent both local coordinates may change.
    /// </summary>
    public static void SetPositionX(this Transform self, float x) => self.Position = self.Position with { X = x };

    public static void SetPositionY(this Transform self, float y) => self.Position = self.Position with { Y = y };

    /// <summary>The depth, which is the same seen from the world or from the parent.</summary>
    public static void SetPositionZ(this Transform self, float z) => self.Z = z;

    /// <summary>
    /// The position is relative to the parent, but the depth is the same one that SetPosition
    /// writes.
    /// </summary>
    public static void SetLocalPosition(this Transform self, float x, float y, float z)
    {
        self.LocalPosition = new Vector2(x, y);
        self.Z = z;
    }

    public static void SetLocalPosition(this Transform self, float x, float y) => self.LocalPosition = new Vector2(x, y);

    public static void SetLocalPositionX(this Transform self, float x) => self.LocalPosition = self.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Transform self, float y) => self.LocalPosition = self.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Transform self, float z) => self.Z = z;

    /// <summary>
    /// A world angle in degrees; the parent's own turn does not add to it.
    /// </summary>
    public static void SetEulerAnglesZ(this Transform self, float z) => self.Angle = z;

    public static void SetLocalEulerAnglesZ(this Transform self, float z) => self.LocalAngle = z;

    public static void SetLocalScale(this Transform self, float x, float y) => self.LocalScale = new Vector2(x, y);

    public static void SetLocalScaleX(this Transform self, float x) => self.LocalScale = self.LocalScale with { X = x };

    public static void SetLocalScaleY(this Transform self, float y) => self.LocalScale = self.LocalScale with { Y = y };

    /// <summary>
    /// Without a z the depth stays as it is.
    /// </summary>
    public static void AddPosition(this Transform self, float x, float y, float z = 0)
    {
        self.Position += new Vector2(x, y);
        self.Z += z;
    }

    public static void AddPositionX(this Transform self, float x) => self.AddPosition(x, 0);

    public static void AddPositionY(this Transform self, float y) => self.AddPosition(0, y);

    public static void AddPositionZ(this Transform self, float z) => self.Z += z;

    /// <summary>
    /// The offset is measured along the parent's axes and in its scale, so under a turned parent it
    /// points elsewhere than AddPosition would.
    /// </summary>
    public static void AddLocalPosition(this Transform self, float x, float y, float z = 0)
    {
        self.LocalPosition += new Vector2(x, y);
        self.Z += z;
    }

    public static void AddLocalPositionX(this Transform self, float x) => self.AddLocalPosition(x, 0);

    public static void AddLocalPositionY(this Transform self, float y) => self.AddLocalPosition(0, y);

    public static void AddLocalPositionZ(this Transform self, float z) => self.Z += z;

    /// <summary>
    /// The sum is written through the property, so 350 plus 20 reads back as 10.
    /// </summary>
    public static void AddEulerAnglesZ(this Transform self, float z) => self.Angle += z;

    public static void AddLocalEulerAnglesZ(this Transform self, float z) => self.LocalAngle += z;

    /// <summary>
    /// Adds instead of multiplying: (2, 2) with (0.5, 0) becomes (2.5, 2).
    /// </summary>
    public static void AddLocalScale(this Transform self, float x, float y) => self.LocalScale += new Vector2(x, y);

    public static void AddLocalScaleX(this Transform self, float x) => self.AddLocalScale(x, 0);

    public static void AddLocalScaleY(this Transform self, float y) => self.AddLocalScale(0, y);

    /// <summary>
    /// Each component is limited separately, which holds the transform inside an upright world
    /// rectangle.
    /// </summary>
    public static void ClampPosition(this Transform self, Vector2 min, Vector2 max) =>
        self.Position = Vector2.Clamp(self.Position, min, max);

    /// <summary>
    /// Math.Clamp throws when min is greater than max, so the limits must come in order; the same
    /// holds for the other single-axis clamps.
    /// </summary>
    public static void ClampPositionX(this Transform self, float min, float max) =>
        self.SetPositionX(Math.Clamp(self.Position.X, min, max));

    public static void ClampPositionY(this Transform self, float min, float max) =>
        self.SetPositionY(Math.Clamp(self.Position.Y, min, max));

    public static void ClampPositionZ(this Transform self, float min, float max) => self.Z = Math.Clamp(self.Z, min, max);

    /// <summary>
    /// The rectangle lies in the parent's space and moves and turns along with it.
    /// </summary>
    public static void ClampLocalPosition(this Transform self, Vector2 min, Vector2 max) =>
        self.LocalPosition = Vector2.Clamp(self.LocalPosition, min, max);

    public static void ClampLocalPositionX(this Transform self, float min, float max) =>
        self.SetLocalPositionX(Math.Clamp(self.LocalPosition.X, min, max));

    public static void ClampLocalPositionY(this Transform self, float min, float max) =>
        self.SetLocalPositionY(Math.Clamp(self.LocalPosition.Y, min, max));

    /// <summary>
    /// World and local depth are one value, so the world version serves.
    /// </summary>
    public static void ClampLocalPositionZ(this Transform self, float min, float max) => self.ClampPositionZ(min, max);

    /// <summary>On the angle as it reads back, from 0 up to 360.</summary>
    public static void ClampEulerAnglesZ(this Transform self, float min, float max) => self.Angle = Math.Clamp(self.Angle, min, max);

    /// <summary>
    /// Limits the number that the property returns. If a slight turn below zero reads back as 350,
    /// limits of 0 and 90 bring it to 90.
    /// </summary>
    public static void ClampLocalEulerAnglesZ(this Transform self, float min, float max) =>
        self.LocalAngle = Math.Clamp(self.LocalAngle, min, max);

    public static void ClampLocalScale(this Transform self, Vector2 min, Vector2 max) =>
        self.LocalScale = Vector2.Clamp(self.LocalScale, min, max);

    /// <summary>
    /// A mirrored transform has a negative x scale, so a positive min also undoes the mirroring: -1
    /// with a min of 0.5 becomes 0.5.
    /// </summary>
    public static void ClampLocalScaleX(this Transform self, float min, float max) =>
        self.SetLocalScaleX(Math.Clamp(self.LocalScale.X, min, max));

    public static void ClampLocalScaleY(this Transform self, float min, float max) =>
        self.SetLocalScaleY(Math.Clamp(self.LocalScale.Y, min, max));

    /// <summary>
    /// The old world pose is dropped and the transform lands exactly on the parent. Its local scale
    /// is not reset.
    /// </summary>
    public static void AttachTo(this Transform self, Transform parent)
    {
        self.SetParent(parent, keepWorldPose: false);
        self.ResetPose();
    }

    /// <summary>Turns the x axis to a world angle, under a mirrored parent too.</summary>
    public static void PointAlong(this Transform self, float angle) => self.Angle = self.Scale.X < 0 ? angle + 180 : angle;

    /// <summary>
    /// Aims from the transform's own world position: from (1, 1) to (1, 3) the difference is (0,
    /// 2), which is 90 degrees. The offset is added before PointAlong allows for mirroring.
    /// </summary>
    public static void LookAt2D(this Transform self, Vector2 target, float angleOffset = 0) =>
        self.PointAlong((target - self.Position).Degrees() + angleOffset);

    public static void LookAt2D(this Transform self, Transform target, float angleOffset = 0) =>
        self.LookAt2D(target.Position, angleOffset);

    /// <summary>
    /// Local positions are compared as plain numbers, so that mode gives a true distance only
    /// between transforms under the same parent.
    /// </summary>
    public static float Distance(this Transform self, Transform other, bool localPosition = false) =>
        localPosition ? Vector2.Distance(self.LocalPosition, other.LocalPosition) : Vector2.Distance(self.Position, other.Position);

    public static float DistanceXY(this Transform self, Transform other) => Vector2.Distance(self.Position, other.Position);

    /// <summary>
    /// Measures across x and depth; a difference in y does not count.
    /// </summary>
    public static float DistanceXZ(this Transform self, Transform other) =>
        Vector2.Distance(self.GetVector2PositionXZ(), other.GetVector2PositionXZ());

    /// <summary>Whether the target lies within so many degrees of the transform's x axis.</summary>
    public static bool IsRightAngle(this Transform self, Vector2 target, float checkAngle) => IsAlong(self, target, 0, checkAngle);

    /// <summary>
    /// Left is relative to the transform: at a world angle of 90 its left side faces 270. A
    /// checkAngle of 30 accepts targets up to 30 degrees to either side of that, the limit
    /// included.
    /// </summary>
    public static bool IsLeftAngle(this Transform self, Vector2 target, float checkAngle) => IsAlong(self, target, 180, checkAngle);

    public static bool IsUpAngle(this Transform self, Vector2 target, float checkAngle) => IsAlong(self, target, 90, checkAngle);

    public static bool IsDownAngle(this Transform self, Vector2 target, float checkAngle) => IsAlong(self, target, 270, checkAngle);

    /// <summary>
    /// Searches depth first and leaves out the transform itself. Returns null when no descendant
    /// has the name.
    /// </summary>
    public static Transform? FindInChildren(this Transform self, string name)
    {
        foreach (var child in self.Children)
        {
            // A child is tested before its own descendants, but those come before its next
            // sibling: a match deep under the first child wins over the second child itself.
            if ((child.SceneObject.Name == name ? child : child.FindInChildren(name)) is { } found)
                return found;
        }

        return null;
    }

    // The axes turn with the transform's angle; its scale, mirrored or not, plays no part.
    private static bool IsAlong(Transform self, Vector2 target, float turn, float checkAngle) =>
        Maths.AngleBetween(target - self.Position, Maths.Direction(self.Angle + turn)) <= checkAngle;
}
