namespace Vyr;

/// <summary>Fans that all leave at once, each slower than the one before.</summary>
public abstract class QelBaseSpreadNwayShot : QelFanShot
{
    public float m_centerAngle = 180;
    public float m_diffSpeed = 0.5f;
    private float lineSpeed;

    protected QelBaseSpreadNwayShot() => m_wayNum = 8;

    public override Routine? StartShot() => FireAtOnce();

    protected abstract float GetTargetAngle();

    protected override void OnBeginVolley() => lineSpeed = m_bulletSpeed;

    protected override float NextLineDelay() => 0;

    protected override bool FireBullet(int number)
    {
        if (number > 0 && number % m_wayNum == 0)
        {
            lineSpeed -= m_diffSpeed;
            while (lineSpeed <= 0)
                lineSpeed += MathF.Abs(m_diffSpeed);
        }

        return Fire(lineSpeed, FanAngle(number, GetTargetAngle()));
    }
}

/// <summary>A spreading fan around a fixed angle.</summary>
public sealed class QelSpreadNwayShot : QelBaseSpreadNwayShot
{
    public float centerAngle = 180;

    protected override float GetTargetAngle() => centerAngle;
}

/// <summary>A spreading fan around the weapon's aim.</summary>
public sealed class QelSpreadNwayLockOnShot : QelBaseSpreadNwayShot
{
    protected override float GetTargetAngle() => m_angle;
}
