/*
 * Play puts up the card and starts Run, which suspends input, draws the countdown frame by frame
 * and finally calls whenOver.
 */
namespace Vyr;

/// <summary>The card that plays in place of a video. It runs on real time, and no input reaches the game meanwhile.</summary>
public sealed class Interlude : Component
{
    private const float FadeSeconds = 0.2f;

    [Authored] private float seconds = 3;
    [Authored] private CanvasGroup card = null!;
    [Authored] private Image progress = null!;
    [Authored] private Label countdown = null!;
    [Authored] private Label tip = null!;
    [Authored, Term] private List<string> tips = [];

    public static void Play(Action whenOver)
    {
        var interlude = Resources.Load<Interlude>("Ui/Interlude").Instantiate();
        // Only the end of Run gives input back and calls whenOver, so the card has to outlive a
        // scene load.
        interlude.SceneObject.KeepAcrossLoads();
        interlude.StartRoutine(interlude.Run(whenOver));
    }

    private Steps Run(Action whenOver)
    {
        Input.IsSuspended = true;
        tip.Term = tips[Time.Frame % tips.Count];
        var start = Time.UnscaledNow;
        for (var elapsed = 0f; elapsed < seconds; elapsed = Time.UnscaledNow - start)
        {
            // The nearer end sets the fade: with 3 seconds, 0.1 after the start and 0.1 before the
            // end both give 0.5.
            card.Alpha = Maths.Clamp01(MathF.Min(elapsed, seconds - elapsed) / FadeSeconds);
            progress.FillAmount = elapsed / seconds;
            countdown.Text = $"{MathF.Ceiling(seconds - elapsed)}";
            yield return null;
        }
        // Input is given back before the callback, so that whenOver may suspend it again, as
        // another interlude would.
        Input.IsSuspended = false;
        SceneObject.Destroy();
        whenOver();
    }
}
