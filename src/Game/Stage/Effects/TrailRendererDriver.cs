namespace Vyr;

/// <summary>Clears a trail when its object is disabled, so that a pooled copy starts without one.</summary>
public sealed class TrailRendererDriver : Component
{
    [Authored] private TrailRenderer tr = null!;

    protected override void WhenDisabled() => tr.Clear();
}
