namespace Vyr;

/// <summary>Ways to place a transform that its own properties do not give in one step.</summary>
public static class QelTransformExtention
{
    /// <summary>Onto the parent's origin and along its x axis.</summary>
    public static void ResetPose(this Transform self)
    {
        self.LocalPosition = Vector2.Zero;
        self.LocalAngle = 0;
    }

    public static void ResetLocalScale(this Transform self) => self.LocalScale = Vector2.One;

    /// <summary>Onto the world's origin, or with <paramref name="isLocal"/> onto the parent's.</summary>
    public static void ResetPosition(this Transform self, bool isLocal)
    {
        if (isLocal)
            self.LocalPosition = Vector2.Zero;
        else
            self.Position = Vector2.Zero;
    }

    /// <summary>Keeps the depth.</summary>
    public static void SetPosition(this Transform self, float x, float y) => self.Position = new Vector2(x, y);

    public static void AttachTo(this Transform self, Transform parent)
    {
        self.SetParent(parent, keepWorldPose: false);
        self.ResetPose();
    }

    /// <summary>Turns the x axis to a world angle, under a mirrored parent too.</summary>
    public static void PointAlong(this Transform self, float angle) => self.Angle = self.Scale.X < 0 ? angle + 180 : angle;

    public static void LookAt2D(this Transform self, Vector2 target, float angleOffset = 0) =>
        self.PointAlong((target - self.Position).Degrees() + angleOffset);

    public static Vector2 GetVector2PositionXZ(this Transform self) => new(self.Position.X, self.Z);

    public static float Distance(this Transform self, Transform other, bool localPosition = false) =>
        localPosition ? Vector2.Distance(self.LocalPosition, other.LocalPosition) : Vector2.Distance(self.Position,
            other.Position);

    public static Transform? FindInChildren(this Transform self, string name)
    {
        foreach (var child in self.Children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindInChildren(name)) is { } found)
                return found;
        }

        return null;
    }
}
