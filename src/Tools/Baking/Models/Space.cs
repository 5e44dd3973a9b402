namespace Vyr.Tools.Baking;

/// <summary>The axes of a model: x to its right, y ahead, z up, in pixels.</summary>
internal static class Space
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>Degrees that lower the right side, raise the nose and turn to the left, in that order.</summary>
    public static Matrix4x4 Turn(float roll, float pitch, float yaw) =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(roll)) * Matrix4x4.CreateRotationX(float.DegreesToRadians(pitch))
        * Yaw(yaw);

    public static Matrix4x4 Yaw(float degrees) => Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees));

    public static Matrix4x4 Move(Vector3 by) => Matrix4x4.CreateTranslation(by);

    public static Matrix4x4 About(Vector3 pivot, Matrix4x4 matrix) => Move(-pivot) * matrix * Move(pivot);

    /// <summary>A rotation that points z along a direction.</summary>
    public static Matrix4x4 Along(Vector3 direction)
    {
        var z = Vector3.Normalize(direction);
        var x = Math.Abs(z.Z) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, z));
        return Axes(x, Vector3.Cross(z, x), z);
    }

    public static Matrix4x4 Axes(Vector3 x, Vector3 y, Vector3 z) =>
        Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), Vector4.UnitW);
}
