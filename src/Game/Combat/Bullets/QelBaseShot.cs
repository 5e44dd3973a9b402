using System.Diagnostics.CodeAnalysis;

namespace Vyr;

/// <summary>Turns one pull of the trigger into a pattern of bullets. Holds what every pattern shares.</summary>
public abstract class QelBaseShot : QelBehaviour
{
    /// <summary>A bullet or a compound group; used when there is no <see cref="bulletPrefab"/>.</summary>
    public SceneObject? goBulletPrefab;
    public QelBullet? bulletPrefab;
    public int m_bulletNum = 10;
    public float m_bulletSpeed = 2;
    public float minBulletSpeed = -100;
    public float maxBulletSpeed = 100;
    public float m_accelerationSpeed;
    public float m_accelerationTurn;
    public bool m_useAutoRelease;

    /// <summary>A bullet's life in milliseconds, before the weapon's statistics.</summary>
    public float m_autoReleaseTime = 1000;
    public float m_angle = 180;
    public float angleOffset;
    public bool stopShootingWhenRelease = true;

    /// <summary>Which of the weapon's fire spots the shot uses.</summary>
    public int anchorIndex;
    public float targetDistance;
    public Vector2 targetPos;
    public BoundEvent m_shotFiredCallbackEvents = new();
    public BoundEvent m_shotFinishedCallbackEvents = new();
    [Transient] public Component? userData;
    [Transient] public Weapon? parentWeapon;

    protected GunFire? gunFire;
    protected bool m_shooting;
    protected Action? callback;

    [Authored] private bool usePauseAndResume;
    [Authored] private float pauseTimeInMs;
    [Authored] private float resumeTimeInMs;
    [Authored] private GunFire? gunFirePrefab;
    [Authored] private bool keepGunFireWhenReleaseShot;
    [Authored] private bool aimGunFireWithShotAngle;
    [Authored] private bool separateFireFromShot;

    private QelBullet? parentBullet;
    private float? adjustedAutoReleaseTime;
    private int bulletIndex;
    private ClockWait? clockWait;

    [Transient] public Transform FireSpot { get; set; } = null!;

    public float Angle
    {
        get => m_angle;
        set => m_angle = value;
    }

    public float AdjustedAngle => m_angle + angleOffset;

    public bool shooting => m_shooting;

    /// <summary>The seconds after launch between which the bullets stand still.</summary>
    internal (float From, float To) PauseWindow => usePauseAndResume ? (pauseTimeInMs / 1000, resumeTimeInMs / 1000) : (0, 0);

    /// <summary>Names the settings that the pattern cannot do without, when one of them is lacking.</summary>
    protected virtual string? MissingSettings => null;

    public void Init(Transform fireSpot)
    {
        FireSpot = fireSpot;
        InitGunFire();
        OnInit();
    }

    public Routine? Play(Action? callback = null)
    {
        this.callback = callback;
        return StartShot();
    }

    /// <summary>Null when the pattern leaves within the call.</summary>
    public abstract Routine? StartShot();

    /// <summary>One step of the pattern; true while more remain.</summary>
    public virtual bool ShotOneBullet()
    {
        Play();
        return false;
    }

    public virtual void ReleaseShot()
    {
        if (stopShootingWhenRelease)
        {
            StopAllRoutines();
            FinishedShot();
        }

        bulletIndex = 0;
        if (!keepGunFireWhenReleaseShot)
            StopGunFire();
    }

    public virtual QelBullet? GetBullet() => FireSpot.Exists() ? GetBulletWithWorldPos(FireSpot.Position) : null;

    public QelBullet? GetBulletWithWorldPos(Vector2 worldPos)
    {
        if (bulletPrefab is not null)
            return QelObjectPool.CreateOneBullet(bulletPrefab, worldPos, AdjustedAngle);
        if (goBulletPrefab is null)
            Log.Warning("Cannot generate a bullet because BulletPrefab is not set.");
        return QelObjectPool.GetBullet(goBulletPrefab, worldPos, AdjustedAngle);
    }

    public void ShotBullet(QelBullet? bullet, float speed, float angle, in BulletSteering steering = default)
    {
        if (bullet is null)
            return;

        speed = OnCalcBulletSpeed(speed);
        OnBeforeShotBullet(bullet);
        if (parentWeapon is { ownerSpeedAddOnRatio: not 0 } && parentWeapon.owner.Exists())
        {
            var velocity = (Maths.Direction(angle) * speed) + (parentWeapon.owner.Velocity * parentWeapon.ownerSpeedAddOnRatio);
            (speed, angle) = (velocity.Length(), velocity.Degrees());
        }

        bullet.Shot(this, speed, angle, steering, bulletIndex++);
    }

    public void AutoReleaseBullet(QelBullet bullet)
    {
        if (m_useAutoRelease)
            bullet.timeToAutoRelease = (adjustedAutoReleaseTime ??= OnInitAutoReleaseTime()) / 1000;
    }

    public void FiredShot() => m_shotFiredCallbackEvents.Invoke();

    public void FinishedShot()
    {
        m_shotFinishedCallbackEvents.Invoke();
        m_shooting = false;
        RunCallback();
        OnFinshedShot();
    }

    /// <summary>The owner has begun, or stopped, taking aim before firing; only charging patterns take notice.</summary>
    public virtual void TakeAim(bool aiming)
    {
    }

    public void InitGunFire()
    {
        if (gunFirePrefab is null || gunFire.Exists() || !FireSpot.Exists())
            return;
        gunFire = gunFirePrefab.Instantiate();
        if (!separateFireFromShot)
            gunFire.Transform.AttachTo(FireSpot);
        HideGunFire();
    }

    public void PlayGunFire()
    {
        InitGunFire();
        if (!gunFire.Exists() || !FireSpot.Exists())
            return;

        gunFire.Transform.LocalScale = Vector2.One;
        if (separateFireFromShot)
        {
            gunFire.Transform.Position = FireSpot.Position;
            gunFire.Transform.Angle = FireSpot.GetScaledRotation();
        }

        if (aimGunFireWithShotAngle)
            gunFire.Transform.PointAlong(AdjustedAngle);
        gunFire.SceneObject.SetActive(true);
        gunFire.Play();
        OnPlayGunFire();
    }

    public void StopGunFire()
    {
        if (gunFire.Exists())
            gunFire.Stop();
    }

    public void HideGunFire()
    {
        if (gunFire.Exists())
            gunFire.SceneObject.SetActive(false);
    }

    public void DestroyGunFire()
    {
        gunFire?.SceneObject.Destroy();
        gunFire = null;
    }

    protected override void WhenCreated() => parentBullet = this.Get<QelBullet>();

    protected override void WhenDisabled() => m_shooting = false;

    protected override void WhenDestroyed() => DestroyGunFire();

    protected virtual void OnInit()
    {
    }

    protected virtual void OnPlayGunFire()
    {
    }

    protected virtual void OnBeforeShotBullet(QelBullet bullet)
    {
    }

    protected virtual void OnFinshedShot()
    {
    }

    protected virtual float OnCalcBulletSpeed(float speed) =>
        Upgraded(speed, WeaponExtendedAttributeType.BulletSpeed, WeaponExtendedAttributeType.BlastSpeed);

    /// <summary>A bullet's life in milliseconds. Asked once: later upgrades do not reach it.</summary>
    protected virtual float OnInitAutoReleaseTime() =>
        Upgraded(m_autoReleaseTime, WeaponExtendedAttributeType.BulletReleaseTime, WeaponExtendedAttributeType.BlastRange);

    protected bool CheckSettings()
    {
        if (MissingSettings is not { } missing)
            return true;
        Log.Warning($"Cannot shot because {missing} is not set.");
        return false;
    }

    /// <summary>Marks the shot as shooting, unless it already is or its settings are lacking.</summary>
    protected bool TryBeginShot() => CheckSettings() && !m_shooting && (m_shooting = true);

    protected void EndShot()
    {
        FiredShot();
        FinishedShot();
    }

    protected void RunCallback()
    {
        var finished = callback;
        callback = null;
        finished?.Invoke();
    }

    /// <summary>Launches the bullet and gives it its life. False when there is no bullet.</summary>
    protected bool Launch(QelBullet? bullet, float speed, float angle, in BulletSteering steering = default)
    {
        if (bullet is null)
            return false;
        ShotBullet(bullet, speed, angle, steering);
        AutoReleaseBullet(bullet);
        return true;
    }

    /// <summary>Launches a bullet from the fire spot. False when none can be had.</summary>
    protected bool Fire(float speed, float angle, in BulletSteering steering = default) =>
        Launch(GetBullet(), speed, angle, steering);

    /// <summary>Reports what has left and waits on the bullets' clock; null when there is no delay to wait for.</summary>
    protected Wait? PauseBetweenBullets(float seconds)
    {
        if (seconds <= 0)
            return null;
        FiredShot();
        return (clockWait ??= new ClockWait()).Restart(seconds);
    }

    /// <summary>
    /// Turns the shot to the object with the tag, which is looked up only when <paramref name="target"/> is gone.
    /// </summary>
    protected bool AimAtTagged(string tag, [NotNullWhen(true)] ref SceneObject? target)
    {
        if (tag.Length == 0 || !FireSpot.Exists())
            return false;
        if (!target.Exists())
            target = Scenes.FindWithTag(tag);
        if (target is null)
            return false;
        m_angle = (target.Transform.Position - FireSpot.Position).Degrees();
        return true;
    }

    private float Upgraded(float value, WeaponExtendedAttributeType onWeapon, WeaponExtendedAttributeType onBullet) =>
        parentWeapon?.exStats.GetAttribute(parentBullet is null ? onWeapon : onBullet)?.Apply(value) ?? value;
}
