/*
 * Owns both inventories and routes requests by weapon type to the one that the weapon data names.
 * Init must run before weapons are added, since it replaces the slotless inventories of the start.
 * Stopping, pausing and releasing go to both.
 */
namespace Vyr;

/// <summary>The hero's primary and secondary inventories.</summary>
public sealed class PlayerWeaponSystem
{
    // Without slots until the hero starts, so that pausing or releasing it earlier is harmless.
    private PlayerMainWeaponInventory primaryInventry = new(0, null, []);
    private SecondWeaponInventory secondInventry = new(0, null, []);

    public PlayerMainWeaponInventory Primary => primaryInventry;

    public SecondWeaponInventory Secondary => secondInventry;

    /// <summary>
    /// Listeners attached to the earlier inventories are not carried over, so subscribe after this
    /// call.
    /// </summary>
    public void Init(Transform[] fireSpots, StageHero owner, int primarySlotNum, int secondarySlotNum)
    {
        primaryInventry = new PlayerMainWeaponInventory(primarySlotNum, owner, fireSpots);
        secondInventry = new SecondWeaponInventory(secondarySlotNum, owner, fireSpots);
    }

    /// <summary>
    /// Any category other than Secondary leads to the primary inventory.
    /// </summary>
    public IPlayerWeaponInventory GetInventoryByCategory(WeaponInventoryType weaponInventoryType) =>
        weaponInventoryType == WeaponInventoryType.Secondary ? Secondary : Primary;

    public IPlayerWeaponInventory GetInventoryOf(WeaponType weaponType) =>
        GetInventoryByCategory(App.Game.WeaponDataRegistry.GetInventoryType(weaponType));

    public PlayerWeapon? GetWeaponByType(WeaponType weaponType) => GetInventoryOf(weaponType).GetWeaponByType(weaponType);

    public void AddConsumableWeaopn(WeaponType weaponType, int ammo, int level)
    {
        var inventory = GetInventoryOf(weaponType);
        // Fullness is tested first, so that no weapon is created that would find no slot.
        if (!inventory.IsFull && CreateConsumable(weaponType, ammo, level) is { } weapon)
            inventory.Add(weapon);
    }

    public void AddPrimaryConsumableWeaopn(WeaponType weaponType, int ammo, int level)
    {
        // No test for fullness, as Push makes room. The weapon is created first, so that a failed
        // creation costs the hero nothing.
        if (CreateConsumable(weaponType, ammo, level) is { } weapon)
            Primary.Push(weapon);
    }

    public void StopShoot(bool playEnd)
    {
        Primary.StopShot(playEnd);
        Secondary.StopShot(playEnd);
    }

    public void Pause(bool pause)
    {
        Primary.Pause(pause);
        Secondary.Pause(pause);
    }

    public void Release()
    {
        Primary.Release();
        Secondary.Release();
    }

    private static PlayerWeapon? CreateConsumable(WeaponType weaponType, int ammo, int level)
    {
        if (App.Game.WeaponRegistry.CreateWeapon(weaponType, level) is not { } weapon)
            return null;
        weapon.stats.ammo.Set(ammo);
        weapon.consumable = true;
        return weapon;
    }
}
