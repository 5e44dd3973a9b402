/*
 * Fires fans whose speed and direction step up with the fan's index, around a fixed angle or one
 * measured to a target as the shot starts.
 */
namespace Vyr;

/// <summary>Fans of which each is faster, and turned further, than the one before.</summary>
public class QelOverTakeNwayShot : QelFanShot
{
    public float m_centerAngle = 180;
    public float m_diffSpeed = 0.5f;
    public float m_shiftAngle;

    public QelOverTakeNwayShot() => m_wayNum = 8;

    /// <summary>
    /// With 8 ways, bullet 17 is in fan 2, so at the default step it flies 1.0 faster than the
    /// first fan and is turned by twice m_shiftAngle.
    /// </summary>
    protected override bool FireBullet(int number) =>
        Fire(m_bulletSpeed + (m_diffSpeed * FanOf(number)), FanAngle(number, m_centerAngle) + (m_shiftAngle * FanOf(number)));
}

/// <summary>Overtaking fans at a target.</summary>
public sealed class QelOverTakeNwayLockOnShot : QelOverTakeNwayShot
{
    public bool m_setTargetFromTag = true;
    public string m_targetTagName = "Player";
    public Transform? m_targetTransform;

    protected override string? MissingSettings => m_targetTransform.Exists() ? base.MissingSettings : "TargetTransform";

    public override Routine? StartShot()
    {
        if (!m_targetTransform.Exists() && m_setTargetFromTag)
            m_targetTransform = QelUtil.GetTransformFromTagName(m_targetTagName);
        // Measured once, before the routine starts, so later fans keep this angle even if the
        // target moves.
        if (m_targetTransform.Exists())
            m_centerAngle = QelUtil.GetAngleFromTwoPosition(FireSpot, m_targetTransform);
        return base.StartShot();
    }
}
