namespace Vyr;

/// <summary>Shows the frame-rate counter's report in its corner of the screen.</summary>
public sealed class FrameRateLabel : Component
{
    [Authored] private Label label = null!;

    protected override void EachFrame()
    {
        label.Text = FrameRateCounter.Text;
        label.Align = FrameRateCounter.Anchor switch
        {
            ScreenCorner.UpperLeft => Anchor.TopLeft,
            ScreenCorner.UpperRight => Anchor.TopRight,
            ScreenCorner.LowerLeft => Anchor.BottomLeft,
            _ => Anchor.BottomRight,
        };
    }
}
