namespace Vyr;

/// <summary>A stream of bullets that turn after the object with a tag.</summary>
public sealed class QelHomingShot : QelVolleyShot
{
    public float m_betweenDelay = 100;
    public float m_homingAngleSpeed = 20;
    public string m_targetTagName = "Player";

    protected override float NextLineDelay() => m_betweenDelay / 1000;

    protected override bool FireBullet(int number)
    {
        var target = QelUtil.GetTransformFromTagName(m_targetTagName);
        return Fire(m_bulletSpeed, QelUtil.GetAngleFromTwoPosition(FireSpot, target),
            BulletSteering.Homing(target, m_homingAngleSpeed));
    }
}
