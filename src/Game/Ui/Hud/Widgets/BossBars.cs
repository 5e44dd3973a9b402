namespace Vyr;

/// <summary>A health bar on the HUD for whichever boss was hurt last.</summary>
public abstract class UiBossBar : EnemyHealthBar
{
    [Authored] private Image icon = null!;
    [Authored] private float fadeOutSpeed = 1;
    [Authored] private float fadeOutDefer = 1.5f;

    /// <summary>How much of the bar shows while the boss is under it.</summary>
    [Authored] private float coveringOpacity = 0.3f;

    /// <summary>The boss shown last.</summary>
    private EnemyStageActor? enemy;

    protected override float FadeSpeed => fadeOutSpeed;

    protected override float Opacity => Covers(enemy) ? coveringOpacity : 1;

    protected abstract void UpdateHp(Attribute health);

    protected override void OnEnemyHurt(EnemyStageActor enemy) => Follow(enemy);

    /// <summary>Shows the boss's health for a while, if it has a bar.</summary>
    public void Follow(EnemyStageActor enemy)
    {
        if (enemy.showHpBar)
        {
            this.enemy = enemy;
            UpdateHp(enemy.stats.health);
            UpdateIcon(enemy);
            Appear(enemy.stats.health.ReachedMin ? 0 : fadeOutDefer);
        }
    }

    private void UpdateIcon(EnemyStageActor enemy) => icon.ShowIcon(enemy.icon);

    private bool Covers(EnemyStageActor? enemy)
    {
        if (!enemy.Exists() || Camera.Main is not { } camera || BossFraming.OutlineOf(enemy) is not { } outline)
            return false;
        var bar = UiRect.Of(SceneObject).WorldBounds;
        var drawn = Rect.FromCorners(camera.WorldToScreen(outline.Min), camera.WorldToScreen(outline.Max));
        return drawn.Overlaps(Rect.FromCorners(UiSystem.ToScreen(bar.Min), UiSystem.ToScreen(bar.Max)));
    }
}

/// <summary>A boss bar with one fill.</summary>
public sealed class UiSimpleBossHp : UiBossBar
{
    [Authored] private Image progress = null!;

    protected override void UpdateHp(Attribute health) => progress.FillAmount = health.Ratio;
}

/// <summary>A boss bar that is worn down in layers of different colours.</summary>
public sealed class UiBossEnemyHp : UiBossBar
{
    private const int HP_POINT_PER_LEVEL = 10;

    [Authored] private Image current = null!;
    [Authored] private Image next = null!;
    [Authored] private Label num = null!;
    [Authored] private Color[] barColors = [];

    protected override void UpdateHp(Attribute health)
    {
        int hp = (int)health.Current;
        num.Text = $"{MathF.Max(0, health.Current)}";
        if (hp <= HP_POINT_PER_LEVEL)
        {
            (current.FillAmount, current.Color) = (0, barColors[0]);
            next.FillAmount = health.Current / HP_POINT_PER_LEVEL;
            return;
        }

        int layer = hp / HP_POINT_PER_LEVEL < barColors.Length ? hp / HP_POINT_PER_LEVEL : 1;
        (current.FillAmount, current.Color) = (hp % HP_POINT_PER_LEVEL / (float)HP_POINT_PER_LEVEL, barColors[layer]);
        (next.FillAmount, next.Color) = (1, barColors[layer - 1]);
    }
}
