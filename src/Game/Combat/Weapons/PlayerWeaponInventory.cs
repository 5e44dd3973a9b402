/*
 * Finds a weapon by its type in the slots and applies ammunition or stat upgrades to it. A type
 * that is not held gives index -1, which GetWeapon turns into null, so those calls then do
 * nothing. Subclasses decide in OnAmmoAdded how a refill is announced.
 */
namespace Vyr;

/// <summary>What the hero's two inventories share: finding and upgrading a weapon by its type.</summary>
public abstract class PlayerWeaponInventory : WeaponInventory<PlayerWeapon>, IPlayerWeaponInventory
{
    protected PlayerWeaponInventory(int size, StageActor? owner, Transform[] fireSpots)
        : base(size, owner, fireSpots)
    {
    }

    protected PlayerWeaponInventory(Transform[] fireSpots, IReadOnlyList<SceneObject> templates, StageActor? owner)
        : base(fireSpots, templates, owner)
    {
    }

    public int GetWeaponIndexByType(WeaponType weaponType)
    {
        for (var i = 0; i < weaponList.Length; i++)
        {
            // An empty slot yields null, which equals no type. When a type is held twice, the
            // lowest slot wins.
            if (weaponList[i]?.weaponType == weaponType)
                return i;
        }

        return -1;
    }

    public PlayerWeapon? GetWeaponByType(WeaponType weaponType) => GetWeapon(GetWeaponIndexByType(weaponType));

    public void AddAmmo(WeaponType weaponType, int ammo)
    {
        var index = GetWeaponIndexByType(weaponType);
        if (GetWeapon(index) is not { } weapon)
            return;
        weapon.stats.ammo.Add(ammo);
        // Called after the rounds are added, so that subclasses and their listeners see the new
        // count.
        OnAmmoAdded(weapon, index);
    }

    public void AddWeaponDamage(WeaponType weaponType, Attribute attribute) =>
        GetWeaponByType(weaponType)?.stats.AddDamage(attribute);

    public void AddWeaponAmmo(WeaponType weaponType, Attribute attribute) =>
        GetWeaponByType(weaponType)?.stats.AddAmmo(attribute);

    public void AddWeaponCooldown(WeaponType weaponType, Attribute attribute) =>
        GetWeaponByType(weaponType)?.stats.AddCooldown(attribute);

    public void AddWeaponExtendedStats(WeaponType weaponType, WeaponExtendedAttributeType upgradeCategory, Attribute attribute) =>
        GetWeaponByType(weaponType)?.exStats.AddAttribute(upgradeCategory, attribute);

    protected abstract void OnAmmoAdded(PlayerWeapon weapon, int index);
}
