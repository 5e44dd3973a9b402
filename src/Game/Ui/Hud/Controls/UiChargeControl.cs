namespace Vyr;

/// <summary>The button that releases a full charge.</summary>
public sealed class UiChargeControl : Component
{
    [Authored] private Image icon = null!;

    public void BIND_OnClick() => Battle.Hero?.Discharge(true);

    public void UpdateProgress(float value) => icon.Enabled = value < 1;
}

/// <summary>A charge shown as the fill of an image.</summary>
public sealed class UiChargeBar : Component
{
    public float Progress
    {
        get => this.Require<Image>().FillAmount;
        set => this.Require<Image>().FillAmount = value;
    }
}

/// <summary>The pulse that closes in on the charge button while it is ready.</summary>
public sealed class UiChargeOkAni : Component
{
    private const float START_SCALE = 4;
    private const float END_SCALE = 1;
    private const float START_TRANS = 0.1f;
    private const float END_TRANS = 1;
    private const float DUR = 0.25f;

    [Authored] private Image img = null!;

    private float time;

    protected override void WhenEnabled() => Show(0);

    // It closes in for one period and holds for another.
    protected override void EachFrame() => Show((time + Time.Delta) % (2 * DUR));

    private void Show(float at)
    {
        time = at;
        Transform.LocalScale = new Vector2(Maths.Lerp(START_SCALE, END_SCALE, time / DUR));
        img.Alpha = Maths.Lerp(START_TRANS, END_TRANS, time / DUR);
    }
}
