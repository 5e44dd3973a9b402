namespace Vyr;

/// <summary>
/// A strip on the HUD in which characters speak, one line after another, while the fight goes on. It lets the fight show
/// through while the hero, an enemy or an enemy's shot is under it, so that nothing can come at the hero unseen.
/// </summary>
public sealed class UiRadio : Component
{
    [SoundId] private const string Sound = "ui_notice";
    private const float FadeSeconds = 0.2f;
    private const float SecondsPerLetter = 0.06f;

    [Authored] private Image face = null!;
    [Authored] private Label text = null!;
    [Authored] private CanvasGroup group = null!;

    /// <summary>How much of the radio shows while the fight is under it.</summary>
    [Authored] private float coveringOpacity = 0.3f;

    /// <summary>How far round the centre of an actor or a shot, in world units, counts as under the radio.</summary>
    [Authored] private float reach = 0.75f;

    private LayerMask enemyShots;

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

    protected override void WhenCreated() => enemyShots = Layers.Mask("EB_G", "EB_A", "EB_ASuicide");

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
        float shown = line is null || isPaused ? 0 : CoversFight() ? coveringOpacity : 1;
        group.Alpha = Maths.MoveTowards(group.Alpha, shown, Time.UnscaledDelta / FadeSeconds);
    }

    private bool CoversFight()
    {
        if (App.FightStage is not { } stage || Camera.Main is not { } camera)
            return false;

        var place = UiRect.Of(SceneObject).WorldBounds;
        var area = Rect.FromCorners(
            camera.ScreenToWorld(UiSystem.ToScreen(place.Min)), camera.ScreenToWorld(UiSystem.ToScreen(place.Max))).Grown(reach);
        if (stage.Hero.Exists() && area.Contains(stage.Hero.Location))
            return true;
        foreach (var enemy in stage.Enemies)
        {
            if (enemy.SceneObject.IsActive && !enemy.IsDead && area.Contains(enemy.Location))
                return true;
        }

        return QelBulletManager.instance.AnyWithin(area, enemyShots);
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
