namespace Vyr;

/// <summary>A ring whose bullets' bodies carry it toward a target and push it to one side on the way.</summary>
public sealed class QelCircleMoveShot : QelRingShot
{
    public float circleCenterAddForce = 1;
    public ForceMode forceMode;
    public float horizontalSpeedScale = 2;
    public float centerOffsetAngle = 90;
    public string aimingTag = "";
    private SceneObject? aimingTarget;
    private readonly List<BulletFlight> circleBullets = [];

    public override Routine? StartShot()
    {
        circleBullets.Clear();
        return base.StartShot();
    }

    protected override bool FireBullet(int number)
    {
        if (GetBullet() is not { } bullet)
            return false;
        circleBullets.Add(bullet.Flight);
        return Launch(bullet, m_bulletSpeed, RingAngle(number) + angleOffset);
    }

    protected override void OnRingFired()
    {
        AimAtTagged(aimingTag, ref aimingTarget);
        var drift = Maths.Direction(m_angle) * horizontalSpeedScale;
        var push = Maths.Direction(m_angle + (Rng.Value > 0.5f ? -centerOffsetAngle : centerOffsetAngle)) * circleCenterAddForce;

        // Not on the shot: a ring that has left must keep minding the pause when its weapon is released.
        QelCoroutine.StartIE(IE_Move([.. circleBullets], drift, push));
    }

    private Steps IE_Move(BulletFlight[] ring, Vector2 drift, Vector2 push)
    {
        var end = QelTimer.instance.totalTime + (m_autoReleaseTime / 1000);
        while (QelTimer.instance.totalTime < end)
        {
            foreach (var flight in ring)
            {
                if (flight.IsUnderWay && flight.Bullet.rigidbody2D is { } body)
                    body.Velocity = Battle.IsPaused ? Vector2.Zero : drift;
            }

            yield return null;
            drift += push * (forceMode == ForceMode.Impulse ? QelTimer.instance.deltaFrameCount : QelTimer.instance.deltaTime);
        }
    }
}
