namespace Vyr;

/// <summary>Fans, one line after another, around an angle that is read again for every bullet.</summary>
public abstract class QelBaseNwayShot : QelFanShot
{
    protected abstract float GetTargetAngle();

    protected override bool FireBullet(int number) => Fire(m_bulletSpeed, FanAngle(number, GetTargetAngle()) + angleOffset);
}

/// <summary>Fans around a fixed angle.</summary>
public sealed class QelNwayShot : QelBaseNwayShot
{
    public float centerAngle = 180;

    protected override float GetTargetAngle() => centerAngle;
}

/// <summary>Fans around the weapon's aim.</summary>
public class QelNwayLockOnShot : QelBaseNwayShot
{
    protected override float GetTargetAngle() => m_angle;
}
