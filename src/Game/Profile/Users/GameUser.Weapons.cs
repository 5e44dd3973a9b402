/*
 * Keeps the profile's weapon records and the selected hero's weapon slots, which are separate
 * things. A record exists once a weapon is unlocked and carries its purchase flag and level; the
 * slots hold only weapon types. To show a slot, the type is read from the hero's list and the
 * level from the record, and the two pick the template from the registry. A slot is changed
 * through Equip, on the hero's own list.
 */
namespace Vyr;

public partial class GameUser
{
    public int PrimaryWeaponSlotNum =>
        INIT_PRIMARY_WEAPON_SLOT_NUM + techTreeStatus.playerStatus.GetLevel(PlayerUpgradeCategory.AddPrimaryWeaponSlot);

    public int SecondaryWeaponSlotNum => INIT_SECONDARY_WEAPON_SLOT_NUM;

    private static WeaponDataRegistry Weapons => App.Game.WeaponDataRegistry;

    /// <summary>
    /// SetWeaponSlot writes into the list returned here, so it has to stay the hero's own and not
    /// become a copy.
    /// </summary>
    public static List<WeaponType> GetWeaponInventory(WeaponInventoryType type, HeroStatus status) =>
        type == WeaponInventoryType.Primary ? status.equippedPrimearyWeapons : status.equippedSecondaryWeapons;

    public List<WeaponType> GetWeaponInventory(WeaponInventoryType type) => GetWeaponInventory(type, SelectedHeroStatus);

    public int GetWeaponSlotNum(WeaponInventoryType type) => type switch
    {
        WeaponInventoryType.Primary => PrimaryWeaponSlotNum,
        WeaponInventoryType.Secondary => SecondaryWeaponSlotNum,
        _ => 0,
    };

    public GameUserWeaponStatus? GetWeaponStatus(WeaponType type) => weaponStatus.Find(status => status.weaponType == type);

    public bool HasWeaponUnlocked(WeaponType type) => GetWeaponStatus(type) != null;

    public bool HasWeaponPurchased(WeaponType type) => GetWeaponStatus(type) is { purchased: true };

    /// <summary>True when the weapon is new to the profile.</summary>
    public bool UnlockWeapon(WeaponType type)
    {
        if (HasWeaponUnlocked(type) || Weapons.Get(type) is not { } data)
            return false;
        // A weapon that needs an ad starts unpurchased until PurchaseWeapon sets the flag; any
        // other counts as purchased at once.
        weaponStatus.Add(new GameUserWeaponStatus { weaponType = type, purchased = !data.needWatchAd });
        return true;
    }

    public void PurchaseWeapon(WeaponType type) => GetWeaponStatus(type)?.purchased = true;

    public void UnlockAllWeapons()
    {
        foreach (var type in Weapons.weapons.Keys)
            UnlockWeapon(type);
    }

    public List<WeaponType> GetUnlockedWeapons(WeaponInventoryType type) =>
        [.. weaponStatus.Select(status => status.weaponType).Where(weapon => Weapons.GetInventoryType(weapon) == type)];

    /// <remarks>A plain loop, whose enumerator the warm-up finds and compiles: through a query, it was compiled at a first drop.</remarks>
    public List<WeaponDataRegistry.WeaponData> GetEquiptableWeaponDatas(WeaponInventoryType type)
    {
        List<WeaponDataRegistry.WeaponData> equippable = [];
        foreach (var data in Weapons.weapons.Values)
        {
            if (data.inventoryType == type && !data.dedicatedWeapon)
                equippable.Add(data);
        }
        return equippable;
    }

    /// <summary>Sets <paramref name="locked"/> when the player may not change that slot, and otherwise leaves it.</summary>
    public PlayerWeapon? GetWeaponTemplate(WeaponInventoryType type, int index, ref bool locked)
    {
        locked |= IsWeaponSlotFixed(type, index);
        return GetWeaponTemplate(GetWeaponInventory(type), index);
    }

    /// <summary>
    /// Primary slot 0 is fixed for every hero, and a hero with locked abilities has all slots
    /// fixed. SetWeaponSlot does not ask this itself.
    /// </summary>
    public bool IsWeaponSlotFixed(WeaponInventoryType type, int index) =>
        SelectedStageHero.config.abilityLocked || (type == WeaponInventoryType.Primary && index == 0);

    public PlayerWeapon? GetWeaponTemplate(List<WeaponType> slots, int index) =>
        slots.ElementAtOrDefault(index) is not WeaponType.None and var type ? GetWeaponTemplateOnCurrentLevel(type) : null;

    /// <summary>
    /// A type without a record is made at Level1, so a loadout may hold a weapon that was not
    /// unlocked.
    /// </summary>
    public PlayerWeapon? GetWeaponTemplateOnCurrentLevel(WeaponType type) =>
        App.Game.WeaponRegistry.GetWeaponPrefab(type, (int)(GetWeaponStatus(type)?.weaponLevel ?? WeaponLevel.Level1));

    public void SetWeaponSlot(WeaponInventoryType inventoryType, int slotIndex, WeaponType type) =>
        Equip(GetWeaponInventory(inventoryType), slotIndex, type);

    /// <summary>
    /// Maps a type to its place in weaponStatus, so the third record gives 2. ToDictionary throws
    /// on a repeated type, which UnlockWeapon's check keeps out.
    /// </summary>
    public Dictionary<WeaponType, int> BuildWeaponIndexDic() =>
        weaponStatus.Index().ToDictionary(entry => entry.Item.weaponType, entry => entry.Index);
}
