namespace Vyr;

/// <summary>The hero's health as a still frame of a strip: frame n is the picture of n hit points.</summary>
public sealed class UiPlayerHpBar : Component
{
    [Authored] private bool ceilProgress = true;

    public int Current
    {
        get => Strip.CurrentFrame;
        set => Strip.CurrentFrame = value;
    }

    public float Progress
    {
        get => Strip.CeilRatio;
        set => _ = ceilProgress ? Strip.CeilRatio = value : Strip.FloorRatio = value;
    }

    private SimpleAnimation Strip => field ??= this.Require<SimpleAnimation>();

    protected override void WhenStarted() => Strip.Stop();
}
