namespace Vyr;

/// <summary>One flight of a pooled bullet. Whoever acts on a bullet later holds this, to leave a reissued one alone.</summary>
public readonly record struct BulletFlight(QelBullet Bullet, int Number)
{
    public bool IsUnderWay => Bullet.Exists() && Bullet.SceneObject.Activation == Number && Bullet.SceneObject.IsActive;
}

/// <summary>How a bullet steers, beyond the turn rate that its shot gives every bullet.</summary>
public readonly record struct BulletSteering
{
    public bool IsHoming { get; private init; }

    public Transform? HomingTarget { get; private init; }

    /// <summary>Degrees a second.</summary>
    public float HomingAngleSpeed { get; private init; }

    public bool IsWave { get; private init; }

    public float WaveSpeed { get; private init; }

    /// <summary>Degrees, peak to peak.</summary>
    public float WaveRangeSize { get; private init; }

    public static BulletSteering Homing(Transform? target, float angleSpeed) =>
        new() { IsHoming = true, HomingTarget = target, HomingAngleSpeed = angleSpeed };

    public static BulletSteering Wave(float speed, float rangeSize) =>
        new() { IsWave = true, WaveSpeed = speed, WaveRangeSize = rangeSize };

    /// <summary>How far a wave has swung from its centre line after so many sixtieths of a second.</summary>
    public static float Swing(float speed, float rangeSize, float frames) => rangeSize / 2 * MathF.Sin(speed * frames / 100);
}

/// <summary>Something that ends when its time is up.</summary>
public interface IAutoReleasable
{
    void OnAutoRelease();
}
