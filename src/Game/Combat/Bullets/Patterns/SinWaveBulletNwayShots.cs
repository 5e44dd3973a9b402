/*
 * Fires fans of bullets, each launched with a wave steering built from the wave speed and range.
 * The lock-on variant writes the target's direction into the same centre angle that is read again
 * for each bullet, so aiming during a volley turns the bullets still to be fired.
 */
namespace Vyr;

/// <summary>Fans of bullets that weave from side to side.</summary>
public class QelSinWaveBulletNwayShot : QelFanShot
{
    public float m_centerAngle = 180;
    public float m_waveRangeSize = 40;
    public float m_waveSpeed = 10;

    public QelSinWaveBulletNwayShot() => m_wayNum = 4;

    protected override bool FireBullet(int number) =>
        Fire(m_bulletSpeed, FanAngle(number, m_centerAngle), BulletSteering.Wave(m_waveSpeed, m_waveRangeSize));
}

/// <summary>Weaving fans at a target, which they can keep following.</summary>
public sealed class QelSinWaveBulletNwayLockOnShot : QelSinWaveBulletNwayShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = "Player";
    public Transform? m_targetTransform;
    public bool m_aiming;

    protected override string? MissingSettings => m_targetTransform.Exists() ? base.MissingSettings : "TargetTransform";

    public override Routine? StartShot()
    {
        if (m_shooting)
            return null;
        // Aiming comes first because the settings check rejects a missing target, and the tag
        // lookup may be what supplies it.
        AimTarget();
        var task = base.StartShot();
        StartRoutine(AimingCoroutine());
        return task;
    }

    private void AimTarget()
    {
        if (!m_targetTransform.Exists() && m_setTargetFromTag)
            m_targetTransform = QelUtil.GetTransformFromTagName(m_targetTagName);
        if (m_targetTransform.Exists())
            m_centerAngle = QelUtil.GetAngleFromTwoPosition(Transform, m_targetTransform);
    }

    private Steps AimingCoroutine()
    {
        // Following ends for good once either flag is found false; setting m_aiming again takes
        // effect only with the next shot.
        while (m_aiming && m_shooting)
        {
            AimTarget();
            yield return null;
        }
    }
}
