namespace Vyr;

/// <summary>A screen's canvas and its show and hide animations. It tells the menu on the same object what happens.</summary>
public sealed class UIElement : Component
{
    public bool startHidden = true;
    public bool animateAtStart;
    public bool linkedToNotification;
    public bool disableWhenHidden = true;
    public bool showBackGround;
    public bool fullScreen;
    public float disableTimeBuffer;
    public UiAnimations inAnimations = new();
    public UiAnimations loopAnimations = new();
    public UiAnimations outAnimations = new();

    /// <summary>What moves, turns and scales, so that a backdrop can stay put; by default the whole element.</summary>
    [Authored] private UiRect? body;

    private Canvas canvas = null!;
    private Vector2 home;
    private bool containsChildUIElements;
    private Routine? inRoutine;
    private Routine? outRoutine;

    /// <summary>Taken at each show and hide, as seconds from its start; -1 without an enabled animation.</summary>
    private float inAnimationsFinishTime = -1;
    private float outAnimationsFinishTime = -1;

    /// <summary>True from the start of a show to the start of a hide.</summary>
    public bool isVisible { get; private set; } = true;

    /// <summary>Whether an out animation is still running; its end tells the screen.</summary>
    public bool IsLeaving => outRoutine is { IsRunning: true };

    public bool IsEntering => inRoutine is { IsRunning: true };

    /// <summary>Shown but not yet drawn: its canvas is switched on in the frame after the show.</summary>
    public bool IsComing => isVisible && !canvas.Enabled && SceneObject.IsActive;

    private static float Delta => UIManager.isTimeScaleIndependent ? Time.UnscaledDelta : Time.Delta;

    private UiBaseMenu? Menu => this.Get<UiBaseMenu>();

    public void Show(bool instantAction, object? userData)
    {
        outRoutine?.Stop();
        if (!HasAny(inAnimations, "SHOW", "IN") || isVisible)
            return;

        isVisible = canvas.TakesInput = true;
        inAnimationsFinishTime = inAnimations.FinishTime;
        Menu?.MBM_MenuActive(userData ?? "");
        if (!isVisible)
            return;
        StartRoutine(IE_AnnounceShow());
        inRoutine = StartRoutine(IE_In(instantAction));
        if (disableWhenHidden && containsChildUIElements)
            StartRoutine(IE_ShowAgain(instantAction));
        UiRect.Of(SceneObject).LayOut();
        if (fullScreen)
            UIManager.ShowBackGround(showBackGround);
    }

    public void Hide(bool instantAction, bool shouldDisable = true)
    {
        if (!HasAny(outAnimations, "HIDE", "OUT") || !isVisible)
            return;

        // A second click on a closing screen must not run its button again.
        isVisible = canvas.TakesInput = false;
        outAnimationsFinishTime = outAnimations.FinishTime;
        inRoutine?.Stop();
        outRoutine = StartRoutine(IE_Out(instantAction, shouldDisable));
    }

    protected override void WhenCreated()
    {
        canvas = this.Require<Canvas>();
        body ??= UiRect.Of(SceneObject);
        home = body.AnchoredPosition;
    }

    protected override void WhenStarted()
    {
        containsChildUIElements = this.GetAllInChildren<UIElement>(includeInactive: true).Count > 1;
        if (animateAtStart && linkedToNotification)
        {
            Hide(instantAction: true, shouldDisable: false);
            Show(instantAction: false, userData: null);
        }
        else if (!animateAtStart && startHidden)
        {
            // Not through the manager, which would take a menu that was pushed meanwhile off its stack.
            Hide(instantAction: true, disableWhenHidden);
        }
    }

    private bool HasAny(UiAnimations animations, string action, string kind)
    {
        if (!animations.AnyEnabled)
        {
            Log.Warning($"[PeltoUI] [{SceneObject.Name}] You are trying to {action} the {SceneObject.Name} UIElement, "
                + $"but you didn't enable any {kind} animations. "
                + $"To fix this warning you should enable at least one {kind} animation.");
        }
        return animations.AnyEnabled;
    }

    private Steps IE_AnnounceShow()
    {
        yield return Wait.RealSeconds(inAnimations.StartTime);
        Menu?.MBM_InStart();
        yield return Wait.RealSeconds(inAnimationsFinishTime - inAnimations.StartTime);
        Menu?.MBM_InEnd();
    }

    private Steps IE_ShowAgain(bool instantAction)
    {
        yield return null;
        // A hide in the meantime has the last word, or the screen would come back over the next state.
        if (isVisible)
            UIManager.ShowUiElement(SceneObject.Name, instantAction);
    }

    private Steps IE_In(bool instantAction)
    {
        yield return null;
        canvas.Enabled = true;
        yield return Wait.For(IE_Play(inAnimations, inAnimationsFinishTime, instantAction, leaving: false));

        float length = loopAnimations.FinishTime;
        for (float time = 0; length > 0; time += Delta)
        {
            loopAnimations.Apply(canvas, body!, home, length - MathF.Abs(time % (2 * length) - length), leaving: true);
            yield return null;
        }
    }

    private Steps IE_Out(bool instantAction, bool shouldDisable)
    {
        Menu?.MBM_OutStart();
        if (instantAction)
            outAnimations.Apply(canvas, body!, home, outAnimationsFinishTime, leaving: true);
        else
            yield return Wait.For(IE_Play(outAnimations, outAnimationsFinishTime, instant: false, leaving: true));
        if (disableWhenHidden && !shouldDisable)
            yield break;
        if (disableTimeBuffer > 0 && (disableWhenHidden || !instantAction))
            yield return Wait.RealSeconds(disableTimeBuffer);

        canvas.Enabled = false;
        Menu?.MBM_OutEnd();
        if (disableWhenHidden)
            SceneObject.SetActive(false);
    }

    private Steps IE_Play(UiAnimations animations, float length, bool instant, bool leaving)
    {
        for (float time = 0; !instant && time < length; time += Delta)
        {
            animations.Apply(canvas, body!, home, time, leaving);
            yield return null;
        }
        animations.Apply(canvas, body!, home, length, leaving);
    }
}
