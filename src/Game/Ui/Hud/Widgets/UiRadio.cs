namespace Vyr;

/// <summary>A strip on the HUD in which characters speak, one line after another, while the fight goes on.</summary>
public sealed class UiRadio : Component
{
    [SoundId] private const string Sound = "ui_notice";
    private const float FadeSeconds = 0.2f;
    private const float SecondsPerLetter = 0.06f;

    [Authored] private Image face = null!;
    [Authored] private Label text = null!;
    [Authored] private CanvasGroup group = null!;

    private readonly Queue<DialogueItem> waiting = [];
    private DialogueItem? line;
    private InputDevice spelledFor;
    private float secondsLeft;

    /// <summary>Empty while nobody speaks.</summary>
    public string Text => line is null ? "" : text.Text;

    public void Say(DialogueItem next) => waiting.Enqueue(next);

    /// <summary>Cuts in with a line that stays until the radio is cleared.</summary>
    public void Hold(DialogueItem held)
    {
        Clear();
        Show(held);
        secondsLeft = float.PositiveInfinity;
    }

    public void Clear()
    {
        waiting.Clear();
        line = null;
    }

    protected override void WhenDisabled()
    {
        Clear();
        group.Alpha = 0;
    }

    protected override void EachFrame()
    {
        bool isPaused = App.FightStage is { IsPaused: true };
        secondsLeft -= isPaused ? 0 : Time.Delta;
        if (secondsLeft <= 0)
            line = null;
        if (line is null && group.Alpha == 0 && waiting.TryDequeue(out var next))
            Show(next);
        if (line is not null && spelledFor != Input.LastDevice)
            Spell(line);
        group.Alpha = Maths.MoveTowards(group.Alpha, line is null || isPaused ? 0 : 1, Time.UnscaledDelta / FadeSeconds);
    }

    private void Show(DialogueItem shown)
    {
        (line, face.Sprite, group.Alpha) = (shown, shown.icon, 0);
        Spell(shown);
        secondsLeft = MathF.Max(shown.timeToShowInSeconds, Localization.Get(shown.lineKey).Length * SecondsPerLetter);
        AudioService.PlaySound(Sound);
    }

    private void Spell(DialogueItem spoken)
    {
        spelledFor = Input.LastDevice;
        text.Text = ControlBindings.Current.NameControlsIn(Localization.Get(spoken.lineKey));
    }
}
