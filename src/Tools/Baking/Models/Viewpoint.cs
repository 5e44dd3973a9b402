namespace Vyr.Tools.Baking;

/// <summary>A parallel projection: how far up the picture a pixel of ground and a pixel of height reach.</summary>
internal readonly record struct Viewpoint(float Ground, float Rise, Vector3 Light)
{
    /// <summary>The view of the game's world, in which the ground keeps its proportions.</summary>
    public static readonly Viewpoint World = new(1, 0.72f, Vector3.Normalize(new Vector3(-0.55f, -0.25f, 0.8f)));

    public Vector3 Direction => Vector3.Normalize(new Vector3(0, Rise, -Ground));

    /// <summary>Takes a point to the picture's x and y.</summary>
    public Matrix4x4 Projection => Space.Axes(Vector3.UnitX, Vector3.UnitY * Ground, Vector3.UnitY * Rise);

    /// <summary>A true view from so many degrees off the vertical. The light follows it down, so that faces are lit.</summary>
    public static Viewpoint Tilted(float degrees)
    {
        var (rise, ground) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Viewpoint(ground, rise, Vector3.Normalize(new Vector3(-0.52f, 0.3f - 0.95f * rise, 0.8f - 0.2f * rise)));
    }

    public Vector2 Project(Vector3 point) => new(point.X, point.Y * Ground + point.Z * Rise);

    /// <summary>One of the points that show at a place of the picture.</summary>
    public Vector3 Behind(Vector2 place) =>
        new Vector3(0, Ground, Rise) * place.Y / (Ground * Ground + Rise * Rise) + Vector3.UnitX * place.X;

    /// <summary>The yaw at which a model seems to point so many degrees from up on foreshortened ground.</summary>
    public float YawFor(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return float.RadiansToDegrees(MathF.Atan2(sin * Math.Max(Ground, 0.5f), cos));
    }
}
