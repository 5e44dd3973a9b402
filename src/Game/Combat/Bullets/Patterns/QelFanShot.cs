/*
 * Splits the volley's running bullet number into a fan and a place within it: with 5 ways, bullet
 * 12 is place 2 of fan 2.
 */
namespace Vyr;

/// <summary>A pattern whose lines are fans of ways around a centre angle.</summary>
public abstract class QelFanShot : QelVolleyShot
{
    public int m_wayNum = 5;
    public float m_betweenAngle = 10;

    /// <summary>Seconds.</summary>
    public float m_nextLineDelay = 0.1f;

    protected override string? MissingSettings => HasCountAndSpeed && m_wayNum > 0 ? null : "BulletNum or BulletSpeed or WayNum";

    /// <summary>
    /// The volley pauses at multiples of this, so 12 bullets in 5 ways fly as 5, 5 and 2.
    /// </summary>
    protected override int LineSize => m_wayNum;

    protected override float NextLineDelay() => m_nextLineDelay;

    protected float FanAngle(int number, float center) =>
        QelUtil.GetFanAngle(number % m_wayNum, m_wayNum, center, m_betweenAngle);

    protected int FanOf(int number) => number / m_wayNum;
}
