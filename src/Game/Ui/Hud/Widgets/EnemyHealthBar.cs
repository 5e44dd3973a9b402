namespace Vyr;

/// <summary>A bar that appears when an enemy is hurt and fades a while after the last hit.</summary>
public abstract class EnemyHealthBar : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;

    private float untilFade;

    /// <summary>Alpha a second.</summary>
    protected abstract float FadeSpeed { get; }

    public void Init()
    {
        Messages.Listen(MessageNames.ENEMY_HURT, RHandler);
        canvasGroup.Alpha = 0;
    }

    public void Release() => Messages.Unlisten(MessageNames.ENEMY_HURT, RHandler);

    protected abstract void OnEnemyHurt(EnemyStageActor enemy);

    protected void Appear(float seconds) => (canvasGroup.Alpha, untilFade) = (1, seconds);

    protected override void EachFrame()
    {
        if (canvasGroup.Alpha > 0 && (untilFade -= Time.Delta) <= 0)
        {
            canvasGroup.Alpha = MathF.Max(0, canvasGroup.Alpha - (FadeSpeed * Time.Delta));
        }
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
