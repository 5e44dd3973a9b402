namespace Vyr.Quillo;

/// <summary>The console as a panel that slides down from the top edge. Game input stops while it has the keyboard.</summary>
public sealed class DrawerConsole : ConsoleView, IConsoleView
{
    /// <summary>The panel's height; it is hidden at this vertical position and shown at its negative.</summary>
    private const float Height = 300;
    private const float SnapDistance = 4;
    private const int FingersToToggle = 4;
    private const float HoldSeconds = 3;

    private Routine? coDelayShow;
    private bool shown;

    private UiRect Panel => UiRect.Of(consoleWindow);

    public override void ToggleShow()
    {
        StopAllRoutines();
        coDelayShow = null;
        shown = !shown;
        Console.instance.view = shown ? this : null;
        StartRoutine(shown ? Show() : Hide());
    }

    public void Stats()
    {
        commandInput.Text = "stats";
        SubmitText();
    }

    public void CloseConsole() => ToggleShow();

    protected override void WhenCreated()
    {
        Panel.SizeDelta = Panel.SizeDelta with { Y = Height };
        SetConsoleY(Height);
        base.WhenCreated();
    }

    protected override void EachFrame()
    {
        if (Input.Touches.Count >= FingersToToggle)
        {
            coDelayShow ??= StartRoutine(IE_DelayToggle());
            return;
        }
        StopRoutine(coDelayShow);
        coDelayShow = null;
    }

    /// <summary>Holding the fingers on toggles the panel again every few seconds.</summary>
    private Steps IE_DelayToggle()
    {
        yield return Wait.Seconds(HoldSeconds);
        ToggleShow();
        coDelayShow = null;
    }

    private Steps Show()
    {
        consoleWindow.SetActive(true);
        TakeKeyboard();
        yield return Wait.For(SlideTo(-Height));
    }

    private Steps Hide()
    {
        ReturnKeyboard();
        yield return Wait.For(SlideTo(Height));
        consoleWindow.SetActive(false);
    }

    private Steps SlideTo(float y)
    {
        var start = Time.Now;
        while (MathF.Abs(Panel.AnchoredPosition.Y - y) > SnapDistance)
        {
            SetConsoleY(Maths.Lerp(Panel.AnchoredPosition.Y, y, Maths.Clamp01(Time.Now - start)));
            yield return null;
        }
        SetConsoleY(y);
    }

    private void SetConsoleY(float y) => Panel.AnchoredPosition = Panel.AnchoredPosition with { Y = y };
}
