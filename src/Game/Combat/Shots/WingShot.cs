/*
 * Takes the bullets for both wings at once, slides them to their places and gives each its own
 * delayed launch. StartShot ends the shot as soon as the wings are made and returns no routine,
 * because the launches run on QelCoroutine by themselves.
 */
namespace Vyr;

/// <summary>Spreads two wings of bullets beside the fire spot and launches them pair by pair, the outermost first.</summary>
public sealed class WingShot : QelBaseShot
{
    [Authored] private int wingSize = 3;
    [Authored] private float betweenDistance = 0.5f;
    [Authored] private float centerDistance = 0.5f;

    /// <summary>Seconds, like the two below.</summary>
    [Authored] private float shotDelay = 0.1f;
    [Authored] private float wingSpreadingTime = 0.1f;
    [Authored] private float waitAfterSpreading = 0.05f;

    protected override string? MissingSettings => m_bulletSpeed > 0 && wingSize > 0 ? null : "BulletSpeed or WingSize";

    public override Routine? StartShot()
    {
        if (!TryBeginShot())
            return null;
        CreateWing(true);
        CreateWing(false);
        EndShot();
        return null;
    }

    public override void ReleaseShot()
    {
        FinishedShot();
        StopGunFire();
    }

    private void CreateWing(bool rightSide)
    {
        var side = rightSide ? 1 : -1;
        for (var i = 0; i < wingSize && GetBullet() is { } bullet; i++)
        {
            AutoReleaseBullet(bullet);
            // With both distances at 0.5 the bullets stand 0.25, 0.75 and 1.25 to the side. The
            // place is worked out once, so it does not follow a fire spot that moves afterwards.
            var place = FireSpot.TransformPoint(new Vector2(0, side * ((betweenDistance * i) + (centerDistance / 2))));
            bullet.Transform.TweenPosition(place, wingSpreadingTime);
            // The wait shrinks outward: with the default figures i = 0 waits 0.45 s, i = 1 waits
            // 0.35 s and i = 2 waits 0.25 s.
            var delay = wingSpreadingTime + waitAfterSpreading + (shotDelay * (wingSize - i));
            // The aim is read here, so a later turn of the weapon does not change the launch
            // angle.
            QelCoroutine.StartIE(IE_ShotBullet(bullet.Flight, delay, AdjustedAngle));
        }
    }

    private Steps IE_ShotBullet(BulletFlight waiting, float delay, float currentAngle)
    {
        yield return QelUtil.WaitForSeconds(delay);
        // The bullet's flight can end during the wait, and then there is nothing left to launch.
        if (!waiting.IsUnderWay)
            yield break;
        // A tween still running would go on pulling the launched bullet toward its place in the
        // wing.
        waiting.Bullet.Transform.StopTweens();
        ShotBullet(waiting.Bullet, m_bulletSpeed, currentAngle);
    }
}
