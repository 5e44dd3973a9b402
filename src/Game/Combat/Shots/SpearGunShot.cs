/*
 * Drops up to m_bulletNum spears around a centre taken once at the start, so marker and spears
 * agree even if targetPos changes meanwhile. The marker is returned to the pool in a finally
 * block, and RunCallback follows the last spear.
 */
namespace Vyr;

/// <summary>Marks an ellipse around the weapon's target and rains spears on it, quarter by quarter.</summary>
public sealed class SpearGunShot : QelBaseShot
{
    [Authored] private float horizontalRange = 2;
    [Authored] private float verticalRange = 2;
    [Authored] private CircleShape crossFire = null!;
    [Authored] private float delayInMs = 50;
    public List<Vector2> positionList = [];

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    private Steps ShotCoroutine()
    {
        var center = targetPos;
        var marker = Pool.Take(crossFire, center);
        (marker.xradius, marker.yradius) = (horizontalRange, verticalRange);
        marker.RebuildPoints();
        try
        {
            var delay = Wait.Seconds(delayInMs / 1000);
            for (var i = 0; i < m_bulletNum && GetBullet() is SpearBullet spear; i++)
            {
                // Set before the launch, because the spear's OnShot derives its starting point
                // from it.
                spear.targetPos = center + GetRandomPosition(i);
                ShotBullet(spear, m_bulletSpeed, -90);
                yield return delay;
            }
        }
        finally
        {
            Pool.Return(marker);
        }

        RunCallback();
    }

    private Vector2 GetRandomPosition(int bulletIndex)
    {
        // Measured from up, clockwise.
        var quarter = m_bulletNum > 4 ? bulletIndex / (m_bulletNum / 4) : 0;
        // Twelve spears make three per quarter, so index 7 falls in quarter 2, from 180 to 270
        // degrees. With ten, index 9 gives quarter 4, which wraps round to the first. Four or
        // fewer all use bearing 0.
        var bearing = Maths.Direction(m_bulletNum > 4 ? Rng.Range(90f * quarter, 90f * (quarter + 1)) : 0);
        return new Vector2(bearing.Y * Rng.Range(0, horizontalRange), bearing.X * Rng.Range(0, verticalRange));
    }
}
