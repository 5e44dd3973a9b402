namespace Vyr;

/// <summary>The small health bar that one enemy carries.</summary>
public sealed class BloodStrip : EnemyHealthBar
{
    /// <summary>Unset, it is the enemy that the strip hangs under.</summary>
    [Authored] private EnemyStageActor? actor;
    [Authored] private Image bloodMask = null!;
    [Authored] private float stayTimeInSec = 10;
    [Authored] private float fadeSpeed = 2;

    protected override float FadeSpeed => fadeSpeed;

    protected override void WhenCreated()
    {
        actor ??= this.GetInParents<EnemyStageActor>();
        Init();
    }

    protected override void OnEnemyHurt(EnemyStageActor enemy)
    {
        if (enemy == actor)
        {
            bloodMask.FillAmount = enemy.stats.health.Ratio;
            Appear(stayTimeInSec);
        }
    }
}
