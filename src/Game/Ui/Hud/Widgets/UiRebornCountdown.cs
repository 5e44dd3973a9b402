/*
 * Writes the time left until the hero is reborn to a label, twice a second. Init hides the
 * countdown, and Play shows it and starts the routine that writes the label. UiRebornStatus adds
 * movement: its Init parks the panel and the highlight at their start positions, and its Play
 * slides the panel in, then sweeps the highlight across it.
 */
namespace Vyr;

/// <summary>The seconds that an escape pod must still survive.</summary>
public class UiRebornCountdown : Component
{
    private static readonly Wait Refresh = Wait.Seconds(0.5f);

    [Authored] private Label rebornCountDownText = null!;

    public virtual void Init() => Stop();

    public virtual void Play()
    {
        Stop();
        SceneObject.SetActive(true);
        StartRoutine(WriteSecondsLeft());
    }

    public void Stop() => SceneObject.SetActive(false);

    /// <summary>
    /// The loop has no exit of its own; Stop only deactivates the object that it runs on.
    /// </summary>
    private Steps WriteSecondsLeft()
    {
        while (true)
        {
            // Rounded up, so 2.3 seconds left reads 3, and 0 appears only when no time is left.
            rebornCountDownText.Text = HudDisplay.Number(Maths.CeilToInt(App.Game.Stage.HeroRebornCountDownRemainTime));
            yield return Refresh;
        }
    }
}

/// <summary>The same countdown on a panel that slides in and is swept by a highlight.</summary>
public sealed class UiRebornStatus : UiRebornCountdown
{
    private const int Sweeps = 2;

    [Authored] private UiRect highlighter = null!;
    [Authored] private float containerStartPos = -500;
    [Authored] private float containerEndPos = -130;
    [Authored] private float containerMoveTime = 0.5f;
    [Authored] private Ease containerEaseType = Ease.Linear;
    [Authored] private float waitTimeBeforeHighlight = 0.7f;
    [Authored] private float highLightStartPos;
    [Authored] private float highLightEndPos;
    [Authored] private float totalTimeForHighlighterMove = 1;

    /// <summary>The panel that slides in: the countdown's own rectangle.</summary>
    private UiRect rebornCountDownContainer = null!;

    /// <summary>
    /// Needs WhenCreated to have run, as that finds the container.
    /// </summary>
    public override void Init()
    {
        SetX(rebornCountDownContainer, containerStartPos);
        SetX(highlighter, highLightStartPos);
        base.Init();
    }

    public override void Play()
    {
        base.Play();
        // Both slides are tweens of this Transform, whichever rectangle they move, so this ends
        // those of an earlier Play before they can compete with the new ones.
        Transform.StopTweens();
        Slide(rebornCountDownContainer, containerStartPos, containerEndPos, containerMoveTime).Eased(containerEaseType);
        Slide(highlighter, highLightStartPos, highLightEndPos, totalTimeForHighlighterMove)
            .Eased(Ease.Linear).Delayed(containerMoveTime + waitTimeBeforeHighlight).Looped(Sweeps);
    }

    protected override void WhenCreated() => rebornCountDownContainer = this.Require<UiRect>();

    private static void SetX(UiRect rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    private Tween Slide(UiRect rect, float from, float to, float seconds)
    {
        // Placed at once, so that a delayed slide, such as the highlight's, waits at its start and
        // not where the last one ended.
        SetX(rect, from);
        return Transform.TweenValue(from, to, seconds, x => SetX(rect, x));
    }
}
