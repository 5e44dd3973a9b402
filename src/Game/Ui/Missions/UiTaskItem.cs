/*
 * Shows one task's text, icon and status, and animates the row's coming and going. Init places the
 * row at once, without animation, and ends whatever was running. DoInAnim and DoOutAnim refresh
 * the view and return the routine, so that the caller can wait for it. Coming in, the row slides
 * and then the highlight sweeps; going out, it is the other way round, and the row switches itself
 * off at the end.
 */
namespace Vyr;

/// <summary>One objective on the HUD. It slides in and out sideways, fading, under a sweeping highlight.</summary>
public class UiTaskItem : Component
{
    private const float MOVE_OUT_TIME = 0.3f;
    private const float MOVE_IN_TIME = 0.3f;
    private const float HIGHLIGHTER_TIME = 0.5f;
    /// <summary>
    /// Where a row that is out of sight rests; its shown place is 0.
    /// </summary>
    private const float MOVE_OUT_POS = -380;
    private const float HL_MOVE_OUT_POS = 520;
    private const float SweepGapSeconds = 0.4f;

    [Authored] private Label text = null!;
    [Authored] private Image icon = null!;
    [Authored] private UiRect rect = null!;
    [Authored] private CanvasGroup fade = null!;
    [Authored] private UiRect highlighter = null!;
    [Authored] private Mask mask = null!;
    [Authored] private Color completedColor = Color.Green;
    [Authored] private Color failedColor = Color.Red;

    /// <summary>Told the row's place when the row is chosen.</summary>
    [Transient] public Action<int>? onSelectedCallback;

    private int index;

    [Transient] public Task? Task { get; private set; }

    /// <summary>
    /// A null task leaves the row empty: moved out, transparent and switched off, ready to slide in
    /// later.
    /// </summary>
    public void Init(Task? task, int index)
    {
        // A slide still running would go on overwriting the position and alpha set below. Stopped
        // midway, it also never reaches its own clean-up, so the mask and the highlighter are put
        // back here.
        StopAllRoutines();
        (Task, this.index) = (task, index);
        mask.Enabled = false;
        highlighter.SceneObject.SetActive(false);
        rect.SetAnchoredX(task == null ? MOVE_OUT_POS : 0);
        fade.Alpha = task == null ? 0 : 1;
        SceneObject.SetActive(task != null);
        if (task != null)
            UpdateView(task);
    }

    public void UpdateView(Task task)
    {
        Task = task;
        text.Text = task.GetStatusMessage();
        icon.Sprite = task.icon;
        icon.SceneObject.SetActive(task.icon != null);
        // Any other status keeps the colour that the text already has.
        text.Color = task.status switch
        {
            TaskStatus.Active => Color.White,
            TaskStatus.Completed => completedColor,
            TaskStatus.Failed => failedColor,
            _ => text.Color,
        };
    }

    public void OnSelected() => onSelectedCallback?.Invoke(index);

    public Routine DoInAnim(Task task) => Animate(task, SlideIn());

    public Routine DoOutAnim(Task task) => Animate(task, SlideOut());

    /// <summary>
    /// Inside the loop the share of time stays below 1, so the end is set separately afterwards. A
    /// sweep from 0 to 520 in 0.5 seconds stands at 260 after 0.25.
    /// </summary>
    private static Steps Slide(UiRect moved, float from, float to, float seconds)
    {
        for (float time = 0; time < seconds; time += Time.Delta)
        {
            moved.SetAnchoredX(Maths.Lerp(from, to, time / seconds));
            yield return null;
        }

        moved.SetAnchoredX(to);
    }

    // The row fades as it goes, so that it is faint by the time the window's edge cuts it.
    private Steps SlideRow(float to, float alpha, float seconds)
    {
        // Starts from where the row is now, not from a fixed place, so a slide that takes over
        // from another doesn't jump.
        var (from, fromAlpha) = (rect.AnchoredPosition.X, fade.Alpha);
        for (float time = 0; time < seconds; time += Time.Delta)
        {
            rect.SetAnchoredX(Maths.Lerp(from, to, time / seconds));
            fade.Alpha = Maths.Lerp(fromAlpha, alpha, time / seconds);
            yield return null;
        }

        rect.SetAnchoredX(to);
        fade.Alpha = alpha;
    }

    private Routine Animate(Task task, Steps steps)
    {
        // Switched on before the routine starts, because a routine doesn't outlive its object
        // being switched off. The steps passed in haven't begun yet: an iterator's body runs only
        // once it is driven, so it sees the refreshed row.
        SceneObject.SetActive(true);
        UpdateView(task);
        mask.Enabled = true;
        return StartRoutine(steps);
    }

    /// <summary>
    /// Takes about 1.7 seconds: 0.3 for the slide, then two sweeps of 0.5 with 0.4 between them.
    /// </summary>
    private Steps SlideIn()
    {
        yield return Wait.For(SlideRow(0, 1, MOVE_IN_TIME));
        yield return Wait.For(SweepTwice());
        mask.Enabled = false;
    }

    /// <summary>
    /// Sweeps first, while the row is still in place, so that its new status can be read before it
    /// leaves.
    /// </summary>
    private Steps SlideOut()
    {
        yield return Wait.For(SweepTwice());
        yield return Wait.For(SlideRow(MOVE_OUT_POS, 0, MOVE_OUT_TIME));
        mask.Enabled = false;
        // Must stay last: switching the object off ends this routine.
        SceneObject.SetActive(false);
    }

    private Steps SweepTwice()
    {
        highlighter.SceneObject.SetActive(true);
        yield return Wait.For(Slide(highlighter, 0, HL_MOVE_OUT_POS, HIGHLIGHTER_TIME));
        yield return Wait.Seconds(SweepGapSeconds);
        // Starts at 0 again; during the gap the highlight waits at the far end.
        yield return Wait.For(Slide(highlighter, 0, HL_MOVE_OUT_POS, HIGHLIGHTER_TIME));
        highlighter.SceneObject.SetActive(false);
    }
}
