namespace Vyr;

/// <summary>Places bullets one by one on an arc around the fire spot; each line can be held and then let go as a whole.</summary>
public sealed class GhostFireShot : QelBaseShot
{
    [Authored] private float startAngle;
    [Authored] private float endAngle;
    public float bulletAngleRange;
    [Authored] private int wayNum = 1;
    [Authored] private float initDistance = 1;
    [Authored] private float delayInMs = 100;
    [Authored] private float nextLineDelayInMs = 1000;
    [Authored] private bool isPauseLine;
    [Authored] private float pauseLineTimeInMs = 1000;
    private readonly List<BulletFlight> lineBullets = [];

    protected override string? MissingSettings =>
        m_bulletNum > 0 && m_bulletSpeed > 0 && wayNum > 0 ? null : "BulletNum or BulletSpeed or WayNum";

    // A full ring must not put its last bullet on its first.
    private float AngleStep => (endAngle - startAngle) / Math.Max(endAngle - startAngle == 360 ? wayNum : wayNum - 1, 1);

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    private Steps ShotCoroutine()
    {
        if (!TryBeginShot())
            yield break;

        try
        {
            var delay = new ClockWait();
            for (var i = 0; i < m_bulletNum; i++)
            {
                if (i > 0 && i % wayNum == 0)
                {
                    LetLineGo();
                    if (PauseBetweenBullets(nextLineDelayInMs / 1000) is { } pause)
                        yield return pause;
                }

                if (!Place(startAngle + (AngleStep * (i % wayNum))))
                    break;
                yield return delay.Restart(delayInMs / 1000);
            }
        }
        finally
        {
            LetLineGo();
        }

        EndShot();
    }

    private bool Place(float angle)
    {
        if (GetBullet() is not { } bullet)
            return false;
        bullet.Transform.Position += Maths.Direction(angle) * initDistance;
        Launch(bullet, 0, angle);
        if (isPauseLine)
        {
            BulletPause(bullet, true);
            lineBullets.Add(bullet.Flight);
        }

        return true;
    }

    // Not on the shot: bullets that it has placed must not hang for ever when it is stopped.
    private void LetLineGo()
    {
        if (lineBullets.Count > 0 && !Scenes.IsUnloading)
            QelCoroutine.StartIE(ResumeAfterPause([.. lineBullets]));
        lineBullets.Clear();
    }

    private Steps ResumeAfterPause(BulletFlight[] line)
    {
        yield return QelUtil.WaitForSeconds(pauseLineTimeInMs / 1000);
        foreach (var held in line)
        {
            if (held.IsUnderWay)
                BulletPause(held.Bullet, false);
        }
    }

    private void BulletPause(QelBullet bullet, bool pause) =>
        (bullet.Speed, bullet.AccelSpeed, bullet.AccelTurn) =
            pause ? (0, 0, 0) : (m_bulletSpeed, m_accelerationSpeed, m_accelerationTurn);
}
