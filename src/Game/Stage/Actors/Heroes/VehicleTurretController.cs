namespace Vyr;

/// <summary>Turns a vehicle's turret in sixteen steps, and fires the primary weapon with a looping animation.</summary>
public sealed class VehicleTurretController : Component
{
    /// <summary>Seconds: enough for the animator to show a new direction.</summary>
    private const float Nudge = 0.001f;

    /// <summary>Aims along the aim, and stays on the muzzle, which is the turret's first node.</summary>
    public Transform fireSpot0 = null!;

    /// <summary>Aims the opposite way.</summary>
    public Transform fireSpot1 = null!;

    private Animator turretAnimator = null!;
    private PlayerWeaponSystem weaponSystem = null!;
    private MapDir turretMapDir;
    private Vector2 turretVectorDir = -Vector2.UnitY;
    private float mouseDistance;
    private bool firingPrimary;
    private bool playingPrimaryFireAni;

    public event Action? FireAnimationEnd;

    private PlayerWeapon? Weapon => weaponSystem.Primary.Current;

    public void Init(PlayerWeaponSystem playerWeaponSystem) => weaponSystem = playerWeaponSystem;

    /// <summary>Starts fire. False when the weapon cannot shoot now.</summary>
    public bool FirePrimaryWeapon()
    {
        if (!weaponSystem.Primary.CanShoot)
            return false;

        Shoot();
        return true;
    }

    public void HoldFirePrimaryWeapon()
    {
        if (Weapon is { IsCoolDown: false })
            Shoot();
    }

    public void StopPrimaryWeapon(bool playEnd)
    {
        firingPrimary = false;
        weaponSystem.Primary.StopShot(playEnd);
    }

    public void ChangeTurretDirection(Vector2 direction)
    {
        (turretVectorDir, mouseDistance) = (direction.Normalized(), direction.Length());
        var mapDir = MapDirHelper.FromVector2(turretVectorDir).RoundTo(2);
        if (mapDir != turretMapDir)
            UpdateAnimatorDirection(turretMapDir = mapDir);

        // On the right the turret is mirrored, which turns its fire spots round.
        var angle = direction.Degrees() + (mapDir.GetMapSide() == MapSide.Right ? 180 : 0);
        fireSpot0.Angle = angle;
        fireSpot1.Angle = angle + 180;
    }

    /// <summary>The turret is drawn for the left side. Returns the direction that the animator was given.</summary>
    public MapDir UpdateAnimatorDirection(MapDir mapDir)
    {
        var mirror = mapDir.GetMapSide() == MapSide.Right;
        var shown = mirror ? mapDir.GetMirrorDir() : mapDir;
        Transform.Parent!.SetFlipX(mirror);
        turretAnimator.SetInt(AnimationNames.direction, (int)shown);
        turretAnimator.SetTrigger(AnimationNames.change_direction);
        Advance(Nudge);
        return shown;
    }

    public void Pause(bool pause) => turretAnimator.Speed = pause ? 0 : 1;

    public void Show(bool show) => SceneObject.SetActive(show);

    public void OnFireAnimationEnd() => FireAnimationEnd?.Invoke();

    public void AE_FireAnimationMid()
    {
        if (playingPrimaryFireAni)
            Weapon?.ApplyRecoile();
    }

    public void AE_FireAnimationEnd()
    {
        OnFireAnimationEnd();
        if (!firingPrimary || Weapon is not { IsCoolDown: false })
            firingPrimary = playingPrimaryFireAni = false;
    }

    protected override void WhenCreated()
    {
        turretAnimator = this.Require<Animator>();
        turretAnimator.Enabled = false;
    }

    protected override void WhenStarted() => Advance(0);

    protected override void EachFrame()
    {
        if (playingPrimaryFireAni)
            Advance(Time.Delta * (Weapon?.turretLoopSpeed ?? 1));
    }

    private void Shoot()
    {
        weaponSystem.Primary.ShootAllBullets(turretVectorDir.Degrees(), mouseDistance, Vector2.Zero);
        firingPrimary = playingPrimaryFireAni = true;
    }

    private void Advance(float seconds)
    {
        turretAnimator.Advance(seconds);
        fireSpot0.Position = turretAnimator.GetPosition(0);
    }
}
