namespace Vyr;

/// <summary>A stream that turns a little with every bullet.</summary>
public class QelSpiralShot : QelVolleyShot
{
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;

    /// <summary>Milliseconds.</summary>
    public float m_betweenDelay = 200;

    protected override float NextLineDelay() => m_betweenDelay / 1000;

    protected override bool FireBullet(int number) =>
        Fire(m_bulletSpeed, m_startAngle + ArmAngle(number, LineSize, m_shiftAngle));

    /// <summary>Bullets go from arm to arm round the circle, and every round is turned by the shift.</summary>
    internal static float ArmAngle(int number, int arms, float shift) =>
        (360f / arms * (number % arms)) + (shift * (number / arms));
}

/// <summary>A spiral that starts along the weapon's aim.</summary>
public sealed class QelSpiralLockOnShot : QelSpiralShot
{
    protected override void OnBeginVolley() => m_startAngle = AdjustedAngle;
}

/// <summary>A spiral of several arms.</summary>
public sealed class QelSpiralMultiShot : QelSpiralShot
{
    public int m_spiralWayNum = 4;

    protected override string? MissingSettings =>
        HasCountAndSpeed && m_spiralWayNum > 0 ? null : "BulletNum or BulletSpeed or SpiralWayNum";

    protected override int LineSize => m_spiralWayNum;
}

/// <summary>Fans of which each is turned from the one before.</summary>
public class QelSpiralNwayShot : QelFanShot
{
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;

    public QelSpiralNwayShot() => m_betweenAngle = 5;

    protected override bool FireBullet(int number) => Fire(m_bulletSpeed, FanAngle(number, CenterOf(FanOf(number))));

    protected virtual float CenterOf(int fan) => m_startAngle + (m_shiftAngle * fan);
}

/// <summary>A spiral of fans with several arms.</summary>
public sealed class QelSpiralMultiNwayShot : QelSpiralNwayShot
{
    public int m_spiralWayNum = 4;

    protected override string? MissingSettings =>
        HasCountAndSpeed && m_wayNum > 0 && m_spiralWayNum > 0 ? null : "BulletNum or BulletSpeed or WayNum or SpiralWayNum";

    protected override int LineSize => m_wayNum * m_spiralWayNum;

    protected override float CenterOf(int fan) => base.CenterOf(fan) + (360f / m_spiralWayNum * (fan % m_spiralWayNum));
}

/// <summary>A spiral with scattered angles, speeds and delays.</summary>
public class QelRandomSpiralShot : QelScatterShot
{
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;

    public QelRandomSpiralShot() => m_randomRangeSize = 30;

    protected override bool FireBullet(int number) =>
        Scatter(GetBullet(), m_startAngle + QelSpiralShot.ArmAngle(number, LineSize, m_shiftAngle));
}

/// <summary>A scattered spiral of several arms.</summary>
public sealed class QelRandomSpiralMultiShot : QelRandomSpiralShot
{
    public int m_spiralWayNum = 4;

    protected override string? MissingSettings => base.MissingSettings is null && m_spiralWayNum > 0
        ? null
        : "BulletNum or RandomSpeedMin or RandomSpeedMax or SpiralWayNum";

    protected override int LineSize => m_spiralWayNum;
}
