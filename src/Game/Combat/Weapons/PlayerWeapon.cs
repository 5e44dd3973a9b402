namespace Vyr;

/// <summary>A weapon that a hero or a drone holds: one level of a <see cref="WeaponType"/>.</summary>
public sealed class PlayerWeapon : Weapon
{
    public WeaponType weaponType;
    public float turretLoopSpeed = 1;

    /// <summary>Leaves the inventory when it is fired empty.</summary>
    public bool consumable;

    public WeaponLevel WeaponLevel { get; set; }

    /// <summary>Leaves exactly this many rounds, or a full magazine, whatever bonus the capacity has.</summary>
    public void SetRounds(float rounds) => stats.ammo.Set(rounds - (stats.ammo.Current - stats.ammo.current));
}
