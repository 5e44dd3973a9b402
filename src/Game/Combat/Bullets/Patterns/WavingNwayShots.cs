namespace Vyr;

/// <summary>Fans whose centre sweeps back and forth as the clock runs.</summary>
public abstract class QelBaseWavingNwayShot : QelFanShot
{
    public float m_waveRangeSize = 40;
    public float m_waveSpeed = 5;

    protected QelBaseWavingNwayShot() => m_betweenAngle = 5;

    protected abstract float GetTargetAngle();

    protected override bool FireBullet(int number)
    {
        var swing = BulletSteering.Swing(m_waveSpeed, m_waveRangeSize, QelTimer.instance.totalFrameCount);
        return Fire(m_bulletSpeed, FanAngle(number, GetTargetAngle() + swing));
    }
}

/// <summary>A sweeping fan around a fixed angle.</summary>
public sealed class QelWavingNwayShot : QelBaseWavingNwayShot
{
    public float m_waveCenterAngle = 180;

    protected override float GetTargetAngle() => m_waveCenterAngle;
}

/// <summary>A sweeping fan around the weapon's aim.</summary>
public sealed class QelWavingNwayLockOnShot : QelBaseWavingNwayShot
{
    protected override float GetTargetAngle() => m_angle;
}
