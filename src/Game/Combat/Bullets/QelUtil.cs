namespace Vyr;

/// <summary>Angles, targets and waits for shot patterns.</summary>
public static class QelUtil
{
    /// <summary>The plane that a pattern lies in; only x and y show on screen.</summary>
    public enum AXIS
    {
        X_AND_Y,
        X_AND_Z,
    }

    /// <summary>Which frame time the clock reports.</summary>
    public enum TIME
    {
        DELTA_TIME,
        UNSCALED_DELTA_TIME,
        FIXED_DELTA_TIME,
    }

    public static readonly Vector3 VECTOR3_ZERO = Vector3.Zero;
    public static readonly Vector3 VECTOR3_ONE = Vector3.One;
    public static readonly Vector3 VECTOR3_HALF = new(0.5f);
    public static readonly Vector2 VECTOR2_ZERO = Vector2.Zero;
    public static readonly Vector2 VECTOR2_ONE = Vector2.One;
    public static readonly Vector2 VECTOR2_HALF = new(0.5f);
    public static readonly Quaternion QUATERNION_IDENTITY = Quaternion.Identity;

    /// <summary>The game runs in a desktop window, with a keyboard, a mouse or a pad.</summary>
    public static bool IsMobilePlatform() => false;

    /// <summary>Seconds on the bullets' clock; zero or less takes no frame at all.</summary>
    public static Wait WaitForSeconds(float waitTime) => waitTime > 0 ? new ClockWait().Restart(waitTime) : Wait.For(NoSteps());

    public static Transform? GetTransformFromTagName(string? tagName, bool randomSelect = false)
    {
        if (string.IsNullOrEmpty(tagName))
            return null;
        if (!randomSelect)
            return Scenes.FindWithTag(tagName)?.Transform;
        var tagged = Scenes.FindAllWithTag(tagName);
        return tagged.Count == 0 ? null : tagged[Rng.Range(0, tagged.Count)].Transform;
    }

    /// <summary>Ways alternate around the base: on it, one step up, one down, two up, two down.</summary>
    public static float GetShiftedAngle(int wayIndex, float baseAngle, float betweenAngle) =>
        baseAngle + ((wayIndex % 2 == 0 ? -wayIndex / 2 : (wayIndex + 1) / 2) * betweenAngle);

    /// <summary>One way of a fan that lies symmetrically around its centre.</summary>
    public static float GetFanAngle(int wayIndex, int wayNum, float center, float betweenAngle) =>
        GetShiftedAngle(wayIndex, wayNum % 2 == 0 ? center - (betweenAngle / 2) : center, betweenAngle);

    /// <summary>Into 0 to 360, both included.</summary>
    public static float GetNormalizedAngle(float angle)
    {
        while (angle < 0)
            angle += 360;
        while (angle > 360)
            angle -= 360;
        return angle;
    }

    public static float GetAngleFromTwoPosition(Transform? fromTrans, Transform? toTrans) =>
        fromTrans.Exists() && toTrans.Exists() ? (toTrans.Position - fromTrans.Position).Degrees() : 0;

    public static float GetZangleFromTwoPosition(Transform? fromTrans, Transform? toTrans) => GetAngleFromTwoPosition(fromTrans, toTrans);

    public static float GetYangleFromTwoPosition(Transform? fromTrans, Transform? toTrans) =>
        fromTrans.Exists() && toTrans.Exists()
            ? (toTrans.GetVector2PositionXZ() - fromTrans.GetVector2PositionXZ()).Degrees()
            : 0;

    /// <summary>A uniform angle in a range of this width around the centre.</summary>
    public static float RandomAngle(float center, float rangeSize) =>
        Rng.Range(center - (rangeSize / 2), center + (rangeSize / 2));

    private static Steps NoSteps()
    {
        yield break;
    }
}
