namespace Vyr.Engine;

/// <summary>One way for the camera to shake.</summary>
public sealed class ShakePreset : Asset
{
    /// <summary>The widest swing on each axis, in world units.</summary>
    public Vector2 strength = new(0.15f, 0.15f);
    public float duration = 0.3f;

    /// <summary>Swings per second.</summary>
    public float frequency = 18;
}
