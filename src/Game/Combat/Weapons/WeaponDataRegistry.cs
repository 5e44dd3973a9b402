namespace Vyr;

/// <summary>What menus and pickups know of each weapon type without loading it.</summary>
public sealed class WeaponDataRegistry : Asset
{
    public Dictionary<WeaponType, WeaponData> weapons = [];
    public List<WeaponType> primaryWeaponDisplayOrders = [];
    public List<WeaponType> secondaryWeaponDisplayOrders = [];

    public WeaponData? Get(WeaponType wt) => weapons.GetValueOrDefault(wt);

    public WeaponInventoryType GetInventoryType(WeaponType weaponType) =>
        Get(weaponType)?.inventoryType ?? WeaponInventoryType.Primary;

    protected override void WhenLoaded()
    {
        foreach (var (weaponType, data) in weapons)
            data.weaponType = weaponType;
    }

    /// <summary>One weapon type's icons and how it is come by.</summary>
    public sealed class WeaponData
    {
        public WeaponInventoryType inventoryType;
        public Sprite? icon;
        public Sprite? bigIcon;
        public WeaponType weaponType;

        /// <summary>Belongs to a hero or a pod and cannot be equipped on another.</summary>
        public bool dedicatedWeapon;
        public bool needWatchAd;

        public Sprite? GetBigIcon() => bigIcon ?? icon;
    }
}
