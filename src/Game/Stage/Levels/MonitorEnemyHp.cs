namespace Vyr;

/// <summary>Makes its bound calls once an enemy's health has fallen to a threshold.</summary>
public sealed class MonitorEnemyHp : Component
{
    [Authored] private EnemyStageActor enemy = null!;
    [Authored] private MonitorType monitorType;
    [Authored] private float value;
    [Authored] private float intervalInsec = 0.1f;
    [Authored] private BoundEvent? monitorEvent;

    /// <summary>The watch ends once it has fired, so nothing needs to remember that it did.</summary>
    [Transient] public bool isTriggered;

    private Routine? watch;

    public enum MonitorType
    {
        HP,
        Ratio,
    }

    private float Reading => monitorType == MonitorType.HP ? enemy.stats.health.Current : enemy.stats.health.Ratio;

    protected override void WhenEnabled() => watch = StartRoutine(Watch());

    protected override void WhenDisabled() => StopRoutine(watch);

    private Steps Watch()
    {
        while (Reading > value)
        {
            yield return new WaitForSecondsInStage(intervalInsec);
        }

        monitorEvent?.Invoke();
    }
}
