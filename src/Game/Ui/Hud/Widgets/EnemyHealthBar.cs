namespace Vyr;

/// <summary>A bar that appears when an enemy is hurt and fades a while after the last hit.</summary>
public abstract class EnemyHealthBar : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;

    private float untilFade;
    private float shown;

    /// <summary>Alpha a second.</summary>
    protected abstract float FadeSpeed { get; }

    /// <summary>How much of the bar shows while it is up.</summary>
    protected virtual float Opacity => 1;

    public void Init()
    {
        Messages.Listen(MessageNames.ENEMY_HURT, RHandler);
        canvasGroup.Alpha = shown = 0;
    }

    public void Release() => Messages.Unlisten(MessageNames.ENEMY_HURT, RHandler);

    protected abstract void OnEnemyHurt(EnemyStageActor enemy);

    protected void Appear(float seconds) => (shown, untilFade) = (1, seconds);

    protected override void EachFrame()
    {
        if (shown > 0 && (untilFade -= Time.Delta) <= 0)
        {
            shown = MathF.Max(0, shown - (FadeSpeed * Time.Delta));
        }
        canvasGroup.Alpha = shown > 0 ? shown * Opacity : 0;
    }

    protected override void WhenDestroyed() => Release();

    private void RHandler(Message message)
    {
        if (message.Sender is EnemyStageActor enemy)
        {
            OnEnemyHurt(enemy);
        }
    }
}
