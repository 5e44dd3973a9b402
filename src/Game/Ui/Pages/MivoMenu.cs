namespace Vyr;

/// <summary>A page of a cut scene: its elements and captions, and how long it must stay.</summary>
public sealed class MivoMenu : MivoHolder
{
    private const float TIME_AFTER_SHOW_ALL = 1;

    public float targetDisplayTime = 5;

    /// <summary>Seconds after opening in which a tap does nothing.</summary>
    public float blockInputTime = 1.5f;

    public MivoMenu? PreviousMenu;
    public MivoMenu? NextMenu;

    /// <summary>Elements that stay up when the next page lists them too.</summary>
    public List<MivoElement?> SharedAnimatedElements = [];

    /// <summary>The share of this page's hiding time that the next page waits.</summary>
    public float SwitchAfter;

    private List<TextTypewriterEffect>? texts;
    private Routine? displayTimer;
    private bool canNextCut;
    private bool canInput;
    private bool shownAll;
    private float startDisplayTime;

    public bool CanNextCut => canNextCut && texts != null && texts.TrueForAll(static text => text.IsShowAllText);

    public override void InitializeElements()
    {
        base.InitializeElements();
        SharedAnimatedElements.ForEach(element => element?.Initialize());
    }

    public void Open()
    {
        shownAll = false;
        displayTimer?.Stop();
        canNextCut = targetDisplayTime <= 0;
        if (!canNextCut)
            displayTimer = StartRoutine(IE_Display());
    }

    /// <summary>Finishes the captions and leaves at most a second of the page's time.</summary>
    public void ShowAllText()
    {
        startDisplayTime = MathF.Min(startDisplayTime, Time.Now - targetDisplayTime + TIME_AFTER_SHOW_ALL);
        texts?.ForEach(text => text.ShowAllText());
    }

    public void ShowAll()
    {
        if (shownAll)
            return;
        shownAll = true;
        ShowAllText();
        foreach (var element in AnimatedElements)
        {
            element.StopAllRoutines();
            element.ChangeVisibilityImmediate(true, trivial: true);
        }
    }

    protected override void WhenCreated() => texts = this.GetAllInChildren<TextTypewriterEffect>();

    protected override void EachFrame()
    {
        // A page that is on its way out must not be brought back by a tap.
        if (canInput && Visible && WasTapped())
            ShowAll();
    }

    protected override void ChangeElements(bool visible, bool immediate)
    {
        base.ChangeElements(visible, immediate);
        var kept = MivoManager.Instance?.CurActiveMenu?.SharedAnimatedElements;
        foreach (var element in SharedAnimatedElements)
        {
            if (element is not { MenuDependent: true } || (!visible && kept?.Contains(element) == true))
                continue;
            if (visible || UseSimpleActivation)
                element.SceneObject.SetActive(visible);
            if (!UseSimpleActivation || (visible && !immediate))
                Change(element, visible, immediate || UseSimpleActivation);
        }
    }

    /// <summary>A tap, a click, or the keys and button that a player tries when there is nothing to point at.</summary>
    private static bool WasTapped() =>
        Input.WasPressed(MouseButton.Left) || (Input.Touches.Count > 0 && Input.Touches[0].Phase == TouchPhase.Began)
        || Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space) || Input.WasPressed(PadButton.A);

    private Steps IE_Display()
    {
        canInput = false;
        startDisplayTime = Time.Now;
        while (Time.Now - startDisplayTime < targetDisplayTime)
        {
            canInput |= Time.Now - startDisplayTime > blockInputTime;
            yield return null;
        }
        canNextCut = true;
    }
}
