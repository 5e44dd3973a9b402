namespace Vyr.Engine;

/// <summary>Keeps the view inside an area of the world.</summary>
public sealed class CameraBounds : CameraRule
{
    /// <summary>Unset, the view is free.</summary>
    public Rect? area;

    /// <summary>How far past the area the view may reach.</summary>
    public float margin;

    public override int Order => 5000;

    public override Vector2 OverridePosition(float deltaTime, Vector2 position) =>
        area is { } limits ? KeepViewInside(limits.Grown(margin), position) : position;
}
