namespace Vyr;

/// <summary>Vector operations with angles in degrees, 0 along +x and growing counter-clockwise.</summary>
public static class Vector2Extension
{
    private const float RadiansToDegrees = 57.29578f;
    private const float DegreesToRadians = 0.017453292f;
    private const float AxisBias = 0.005f;

    /// <summary>From 0 up to 360.</summary>
    public static float Degrees(this Vector2 v)
    {
        var degrees = v.Degrees180();
        return degrees < 0 ? (degrees + 360) % 360 : degrees;
    }

    /// <summary>From above -180 to 180.</summary>
    public static float Degrees180(this Vector2 v) => MathF.Atan2(v.Y, v.X) * RadiansToDegrees;

    public static Vector2 FromDegrees(float angle) =>
        new(MathF.Cos(angle * DegreesToRadians), MathF.Sin(angle * DegreesToRadians));

    public static float Cross(this Vector2 v, Vector2 other) => v.X * other.Y - v.Y * other.X;

    /// <summary>Moves a vector that lies on an axis slightly off it.</summary>
    public static Vector2 Bias(this Vector2 v) => v switch
    {
        { X: not 0, Y: 0 } => v with { Y = AxisBias },
        { X: 0, Y: not 0 } => v with { X = AxisBias },
        _ => v,
    };

    /// <summary>Spherical interpolation of two unit vectors.</summary>
    public static Vector2 Slerp(this Vector2 start, Vector2 end, float percent)
    {
        const float Tiny = 0.001f;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(start, end), -1, 1));
        if (angle < Tiny)
            return Vector2.Lerp(start, end, Maths.Clamp01(percent));
        // Opposite vectors span no plane, and the formula below would divide by zero.
        if (angle > MathF.PI - Tiny)
            return start.Rotated(180 * percent);
        return (start * MathF.Sin((1 - percent) * angle) + end * MathF.Sin(percent * angle)) / MathF.Sin(angle);
    }
}
