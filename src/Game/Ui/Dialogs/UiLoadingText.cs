/*
 * Cycles the dots behind a localized word, on a repeating timer that starts when the component is
 * enabled and stops when it is disabled.
 */
namespace Vyr;

/// <summary>"Loading" with a growing row of dots.</summary>
public sealed class UiLoadingText : Component
{
    private const int DOT_COUNT = 3;

    [Authored] private Label text = null!;
    [Authored] private float intervalInSeconds = 0.3f;

    private int step;
    private Routine? ticking;

    public void Next()
    {
        text.Text = Localization.Get("menu.loading") + new string('.', step);
        // Wraps after DOT_COUNT, so the dots run 0, 1, 2, 3, then 0 again.
        step = (step + 1) % (DOT_COUNT + 1);
    }

    protected override void WhenEnabled()
    {
        Next();
        ticking = Every(intervalInSeconds, intervalInSeconds, Next);
    }

    protected override void WhenDisabled() => ticking?.Stop();
}
