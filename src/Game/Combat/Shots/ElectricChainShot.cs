/*
 * Ties a lightning bullet to the fire spot and target point through Init, then launches it with
 * zero speed, since the bolt redraws itself between its ends. DestroyBullet ends the last bolt
 * early.
 */
namespace Vyr;

/// <summary>Strikes one bolt of lightning from the fire spot to the weapon's target.</summary>
public sealed class ElectricChainShot : QelBaseShot
{
    private const float ReleaseDelay = 0.4f;

    private BulletFlight bolt;

    public override Routine? StartShot()
    {
        if (!TryBeginShot())
            return null;
        if (GetBullet() is ElectricChainQelBullet lightning)
        {
            bolt = lightning.Flight;
            lightning.Init(FireSpot, targetPos);
            Launch(lightning, 0, 0);
        }

        EndShot();
        return null;
    }

    public override void ReleaseShot() => After(ReleaseDelay, base.ReleaseShot);

    public void DestroyBullet()
    {
        // A bolt whose flight is already over is left alone.
        if (bolt.IsUnderWay)
            bolt.Bullet.OnAutoRelease();
    }
}
