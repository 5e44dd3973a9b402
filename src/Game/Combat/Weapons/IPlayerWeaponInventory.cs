/*
 * Lets callers address a weapon by type or slot without knowing which inventory holds it;
 * PlayerWeaponSystem picks the inventory from the type. Lookups give null when nothing matches,
 * and PlayerWeaponInventory then ignores the stat changes.
 */
namespace Vyr;

/// <summary>What pickups and upgrades do to either of the hero's inventories.</summary>
public interface IPlayerWeaponInventory
{
    bool IsFull { get; }

    void AddWeaponDamage(WeaponType weaponType, Attribute attribute);

    void AddWeaponAmmo(WeaponType weaponType, Attribute attribute);

    void AddWeaponCooldown(WeaponType weaponType, Attribute attribute);

    void AddWeaponExtendedStats(WeaponType weaponType, WeaponExtendedAttributeType upgradeCategory, Attribute attribute);

    void Set(int index, PlayerWeapon weapon);

    PlayerWeapon? GetWeaponByType(WeaponType weaponType);

    PlayerWeapon? GetWeapon(int index);

    void Add(PlayerWeapon weapon);

    void AddAmmo(WeaponType weaponType, int ammo);
}
