namespace Vyr.Engine;

/// <summary>A component beside a <see cref="CameraRig"/> that has a say in where it goes while it is enabled.</summary>
public abstract class CameraRule : Component
{
    /// <summary>Rules are asked in rising order, so the highest has the last word.</summary>
    public abstract int Order { get; }

    protected CameraRig Rig { get; private set; } = null!;

    public abstract Vector2 OverridePosition(float deltaTime, Vector2 position);

    protected override void WhenCreated() => Rig = this.Require<CameraRig>();

    protected override void WhenEnabled() => Rig.AddRule(this);

    protected override void WhenDisabled() => Rig.RemoveRule(this);

    /// <summary>The nearest position whose view stays in the area; on an axis where the view is larger, its middle.</summary>
    protected Vector2 KeepViewInside(Rect area, Vector2 position)
    {
        Vector2 slack = Vector2.Max((area.Size / 2) - Rig.HalfExtents, Vector2.Zero);
        return Vector2.Clamp(position, area.Center - slack, area.Center + slack);
    }
}
