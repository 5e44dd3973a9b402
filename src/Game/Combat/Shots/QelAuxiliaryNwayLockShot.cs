/*
 * Fires a fan in three steps driven by ShotCoroutine: a marker follows the aim for warningTime,
 * the bullets leave at m_bulletSpeed, and after delayTime SpeedUpFan accelerates them together.
 * OnBeforeShotBullet collects each flight in launched, which OnBeginVolley empties so that only
 * the current volley is sped up.
 */
namespace Vyr;

/// <summary>Points a marker at the target, lets a slow fan go, and after a delay speeds the whole fan up.</summary>
public sealed class QelAuxiliaryNwayLockShot : QelNwayLockOnShot
{
    [Authored] private SceneObject auxiliary = null!;
    [Authored] private float warningTime = 3;
    [Authored] private float delayTime = 0.5f;
    [Authored] private float accelSpeed = 30;
    [Authored] private string aimingTag = "Player";
    private SceneObject? aimingTarget;
    private readonly List<BulletFlight> launched = [];

    protected override string? MissingSettings => m_bulletNum > 0 && m_wayNum > 0 ? null : "BulletNum or BulletSpeed";

    protected override void OnBeginVolley() => launched.Clear();

    protected override void OnBeforeShotBullet(QelBullet bullet) => launched.Add(bullet.Flight);

    protected override bool FireBullet(int number) => Fire(m_bulletSpeed, FanAngle(number, m_angle));

    protected override Steps ShotCoroutine()
    {
        if (!TryBeginVolley())
            yield break;

        var marker = Pool.Take(auxiliary, FireSpot);
        try
        {
            // With a warningTime of 0 the body never runs, so the fan uses m_angle as it stands.
            for (var t = 0f; t < warningTime; t += Time.Delta)
            {
                AimAtTagged(aimingTag, ref aimingTarget);
                marker.Transform.PointAlong(m_angle);
                yield return null;
            }

            while (FireUntilPause() is { } pause)
                yield return pause;
            yield return QelUtil.WaitForSeconds(delayTime);
            SpeedUpFan();
        }
        finally
        {
            // In a finally block so that an exception while aiming or firing does not leave the
            // marker behind.
            marker.Destroy();
        }

        EndShot();
    }

    private void SpeedUpFan()
    {
        foreach (var flight in launched)
        {
            // Bullets may have ended during the delay; a flight no longer under way is skipped.
            if (flight.IsUnderWay)
                flight.Bullet.AccelSpeed = accelSpeed;
        }
    }
}
