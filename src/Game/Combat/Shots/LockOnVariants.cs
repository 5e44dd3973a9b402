namespace Vyr;

/// <summary>One bullet per play, which stays on the fire spot while it lives: a swung blade.</summary>
public sealed class PopcornSwardLockShot : QelSingleLockOnShot
{
    protected override void OnBeforeShotBullet(QelBullet bullet) => bullet.StickTo(FireSpot);
}

/// <summary>Fires the one sword that follows the hero.</summary>
public sealed class SuperSwordShot : QelSingleLockOnShot
{
    /// <summary>The sword fired last.</summary>
    public QelBullet? bullet { get; private set; }

    protected override void OnBeforeShotBullet(QelBullet bullet) => this.bullet = bullet;
}

/// <summary>One aimed bullet per play, whatever the bullet count says.</summary>
public abstract class QelSingleLockOnShot : QelLinearShotLockOn
{
    protected override string? MissingSettings => null;

    public override Routine? StartShot()
    {
        if (!TryBeginShot())
            return null;
        FiredShot();
        var bullet = GetBullet();
        UpdateAngle();
        Launch(bullet, m_bulletSpeed, m_angle);
        EndShot();
        return null;
    }
}

/// <summary>A stream that makes whoever fires it invincible for a while.</summary>
public sealed class GoldenShieldLockShot : QelLinearShotLockOn
{
    [Authored] private float invincibleInSec;

    protected override Steps ShotCoroutine()
    {
        if (invincibleInSec > 0 && FireSpot.Exists())
            FireSpot.GetInParents<StageActor>()?.StayInvincible(invincibleInSec * 1000);
        return base.ShotCoroutine();
    }
}
