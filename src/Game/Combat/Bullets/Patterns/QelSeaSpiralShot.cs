/*
 * Draws a line by letting each bullet fly for one delay, freezing it, and starting the next from
 * that spot. The routine alternates between FireUntilPause and StopLastBullet, which hand the
 * position on through lastBulletPosition. The direction builds up in currentAngle, by a step that
 * depends on how far the line has turned.
 */
namespace Vyr;

/// <summary>Draws a winding line: each bullet starts where the one before it was stopped.</summary>
public sealed class QelSeaSpiralShot : QelVolleyShot
{
    public float m_startAngle = 180;

    /// <summary>Milliseconds.</summary>
    public float m_betweenDelay = 50;

    /// <summary>The turn per bullet in each equal sector of the circle, counted from the start angle.</summary>
    public float[] shifAngleList = [];
    private Vector2 lastBulletPosition;
    private BulletFlight lastBullet;
    private float currentAngle;

    protected override string? MissingSettings => null;

    protected override Steps ShotCoroutine()
    {
        if (m_bulletNum <= 0 || !TryBeginVolley())
            yield break;
        while (FireUntilPause() is { } pause)
        {
            yield return pause;
            // Must come before the next bullet is fired, since that bullet starts at the position
            // saved here.
            StopLastBullet();
        }

        // The volley gives no pause after its last bullet, so that one gets its flight time here.
        yield return QelUtil.WaitForSeconds(NextLineDelay());
        StopLastBullet();
        EndShot();
    }

    protected override void OnBeginVolley()
    {
        lastBulletPosition = FireSpot.Position;
        currentAngle = m_startAngle;
    }

    protected override float NextLineDelay() => m_betweenDelay / 1000;

    protected override bool FireBullet(int number)
    {
        if (GetBullet() is not { } bullet)
            return false;
        lastBullet = bullet.Flight;
        currentAngle += TurnStep();
        bullet.Transform.Position = lastBulletPosition;
        // Speed rises by 1 per bullet, so each stretch of the line is longer than the last.
        return Launch(bullet, m_bulletSpeed + number, currentAngle);
    }

    private float TurnStep()
    {
        var turned = (currentAngle - m_startAngle) % 360;
        for (var sector = 0; sector < shifAngleList.Length; sector++)
        {
            // With four entries a sector is 90 degrees, so a turn of 100 uses the second entry. An
            // empty list skips the loop and the line runs straight.
            if (turned < (sector + 1) * (360 / shifAngleList.Length))
                return shifAngleList[sector];
        }

        return 0;
    }

    private void StopLastBullet()
    {
        // If the bullet is already gone, the saved position stays, and the next one starts where
        // this one did.
        if (!lastBullet.IsUnderWay)
            return;
        lastBullet.Bullet.Speed = 0;
        lastBulletPosition = lastBullet.Bullet.Transform.Position;
    }
}
