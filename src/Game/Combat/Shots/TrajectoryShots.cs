namespace Vyr;

/// <summary>Lobs along the aim, as far as the weapon's target or its range.</summary>
public sealed class TrajectoryShot : QelLinearShotLockOn
{
    public float maxShootRange = 5;

    protected override void OnBeforeShotBullet(QelBullet bullet) =>
        (bullet as TrajectoryBullet)?.Lob(this, AdjustedAngle, MathF.Min(maxShootRange, targetDistance));
}

/// <summary>Lobs to the full range every time.</summary>
public sealed class SingleDirectionTrajectoryShot : QelLinearShot
{
    public float maxShootRange = 5;

    protected override void OnBeforeShotBullet(QelBullet bullet) => (bullet as TrajectoryBullet)?.Lob(this, Angle, maxShootRange);
}

/// <summary>Lobs a random burst, as far as the weapon's target or its range.</summary>
public sealed class RandomTrajectoryShot : QelRandomLockOnShot
{
    public float maxShootRange = 5;

    protected override void OnBeforeShotBullet(QelBullet bullet) =>
        (bullet as TrajectoryBullet)?.Lob(this, Angle, MathF.Min(maxShootRange, targetDistance));
}
