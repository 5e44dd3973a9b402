/*
 * Puts a charge-up before each bullet by running GatherAndFire, which shows the effect, waits,
 * removes it and fires. A full play waits for each charge to finish before the next begins, while
 * a single shot starts it as a routine of its own.
 */
namespace Vyr;

/// <summary>A stream that shows a charge-up at the fire spot before every bullet.</summary>
public sealed class PreparedLinearShotLockOn : QelLinearShotLockOn
{
    /// <summary>Milliseconds.</summary>
    [Authored] private float gatherEnergyTime = 2000;
    [Authored] private SceneObject? energy;

    protected override Steps ShotCoroutine()
    {
        if (!TryBeginVolley())
            yield break;
        for (var number = 0; number < m_bulletNum; number++)
        {
            if (number > 0 && PauseBetweenBullets(NextLineDelay()) is { } pause)
                yield return pause;
            yield return Wait.For(GatherAndFire(QelUtil.WaitForSeconds(gatherEnergyTime / 1000)));
        }

        EndShot();
    }

    protected override void InternalShotOneBullet()
    {
        // Without an effect, a single shot skips the charging time too.
        if (energy is null)
            base.InternalShotOneBullet();
        else
            StartRoutine(GatherAndFire(Wait.Seconds(gatherEnergyTime / 1000)));
    }

    private Steps GatherAndFire(Wait gathering)
    {
        var effect = FireSpot.Exists() ? energy?.Instantiate(FireSpot.Position, 0, FireSpot) : null;
        try
        {
            yield return gathering;
        }
        finally
        {
            // Also runs when the routine is disposed while charging; the bullet is then not fired.
            effect?.Destroy();
        }

        FireBullet(0);
    }
}
