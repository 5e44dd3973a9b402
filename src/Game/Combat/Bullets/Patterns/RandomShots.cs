namespace Vyr;

/// <summary>A pattern whose bullets draw their speed, their angle and the delay before the next.</summary>
public abstract class QelScatterShot : QelVolleyShot
{
    public float m_randomRangeSize = 360;
    public float m_randomSpeedMin = 1;
    public float m_randomSpeedMax = 3;

    /// <summary>Seconds.</summary>
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;

    protected override string? MissingSettings =>
        m_bulletNum > 0 && m_randomSpeedMin > 0 && m_randomSpeedMax > 0 ? null : "BulletNum or RandomSpeedMin or RandomSpeedMax";

    protected override float NextLineDelay() =>
        m_randomDelayMin >= 0 && m_randomDelayMax > 0 ? Rng.Range(m_randomDelayMin, m_randomDelayMax) : 0;

    protected float RandomSpeed() => Rng.Range(m_randomSpeedMin, m_randomSpeedMax);

    protected bool Scatter(QelBullet? bullet, float center) =>
        bullet is not null && Launch(bullet, RandomSpeed(), QelUtil.RandomAngle(center, m_randomRangeSize));
}

/// <summary>A burst at random angles, which can be made to cover each quarter of its range alike.</summary>
public abstract class QelBaseRandomShot : QelScatterShot
{
    public bool m_evenlyDistribute = true;

    /// <summary>Every bullet faces the centre of the range instead of the way it flies.</summary>
    public bool bulletFacingToShootDirection;
    public bool randomAutoReleaseTime;

    /// <summary>Milliseconds.</summary>
    public float randomAutoReleaseTimeMin;
    public float randomAutoReleaseTimeMax;
    private readonly List<int> unfired = [];

    public override bool ShotOneBullet() => StepSeries();

    protected abstract float GetTargetAngle();

    protected override void OnBeginVolley()
    {
        unfired.Clear();
        for (var number = 0; number < m_bulletNum; number++)
            unfired.Add(number);
    }

    protected override bool FireBullet(int number)
    {
        var pick = Rng.Range(0, unfired.Count);
        var picked = unfired[pick];
        unfired.RemoveAt(pick);
        return FireInto(m_evenlyDistribute && m_bulletNum >= 4 ? picked / (m_bulletNum / 4) : null);
    }

    protected override void InternalShotOneBullet() => FireInto(null);

    private bool FireInto(int? quarter)
    {
        if (GetBullet() is not { } bullet)
            return false;

        var center = GetTargetAngle();
        var width = quarter is null ? m_randomRangeSize : m_randomRangeSize / 4;
        var low = center - (m_randomRangeSize / 2) + (width * (quarter ?? 0));
        m_bulletSpeed = RandomSpeed();
        m_angle = Rng.Range(low, low + width);
        if (bulletFacingToShootDirection)
        {
            bullet.Transform.Angle = center;
            bullet.rotateBulletWithAngle = false;
        }

        ShotBullet(bullet, m_bulletSpeed, m_angle);
        RandomAutoReleaseBullet(bullet);
        return true;
    }

    private void RandomAutoReleaseBullet(QelBullet bullet)
    {
        if (m_useAutoRelease && randomAutoReleaseTime)
            bullet.timeToAutoRelease = Rng.Range(randomAutoReleaseTimeMin, randomAutoReleaseTimeMax) / 1000;
        else
            AutoReleaseBullet(bullet);
    }
}

/// <summary>A random burst around a fixed angle.</summary>
public sealed class QelRandomShot : QelBaseRandomShot
{
    public float centerAngle = 180;
    public bool useCenterAngle = true;

    protected override float GetTargetAngle() => useCenterAngle ? centerAngle : m_angle;
}

/// <summary>A random burst that starts around the weapon's aim; each bullet's range is centred on the one before.</summary>
public class QelRandomLockOnShot : QelBaseRandomShot
{
    protected override float GetTargetAngle() => AdjustedAngle;
}
