namespace Vyr.Tools.Playing;

/// <summary>What a sensible player buys and equips next: first the weapon that is always at hand, and hit points.</summary>
internal static class ShoppingList
{
    private static GameUser User => App.Game.User;

    /// <summary>The affordable upgrade that gives most for its price, with the tab that sells it.</summary>
    public static (TechTreeCategory Category, BaseTechTreeSubItemConf Upgrade)? NextUpgrade()
    {
        var tree = new TechTreeViewModel(User);
        return Enum.GetValues<TechTreeCategory>()
            .SelectMany(category => tree.GetSubItemsByCategory(category).Where(item => !item.isMaxOut).Select(item => (category, item.conf)))
            .Where(offer => Use(offer.conf) > 0)
            .OrderBy(offer => Price(offer.conf.costs) / Use(offer.conf))
            .Take(3)
            .Where(offer => User.inventory.CanBuy(offer.conf.costs))
            .Cast<(TechTreeCategory, BaseTechTreeSubItemConf)?>()
            .FirstOrDefault();
    }

    /// <summary>An empty slot, and the newest weapon at hand that could fill it without an advert.</summary>
    public static (WeaponInventoryType Kind, int Slot, WeaponType Weapon)? NextWeapon()
    {
        foreach (var kind in Enum.GetValues<WeaponInventoryType>())
        {
            var slots = User.GetWeaponInventory(kind);
            int empty = slots.IndexOf(WeaponType.None);
            var spare = User.GetUnlockedWeapons(kind).FindLast(weapon =>
                User.HasWeaponPurchased(weapon) && !slots.Contains(weapon) && !App.Game.WeaponDataRegistry.Get(weapon)!.dedicatedWeapon);
            if (spare != WeaponType.None && empty >= 0 && empty < User.GetWeaponSlotNum(kind) && !User.IsWeaponSlotFixed(kind, empty))
                return (kind, empty, spare);
        }

        return null;
    }

    /// <summary>In copper coins, each currency being worth ten of the one before.</summary>
    public static int Worth(InventoryItemType currency, int count) => count * (int)Math.Pow(10, (int)currency);

    private static float Price(Dictionary<InventoryItemType, int> costs) => costs.Sum(cost => Worth(cost.Key, cost.Value));

    private static float Use(BaseTechTreeSubItemConf upgrade) => upgrade switch
    {
        PlayerExtraHpSubItemConf => 6,
        PlayerUpgradeSubItemConf => 1.5f,
        WeaponTechTreeSubItemConf weapon => Use(weapon.weaponType) * weapon.upgradeCategory switch
        {
            WeaponUpgradeCategory.PowerUp => 8,
            WeaponUpgradeCategory.Damage or WeaponUpgradeCategory.Cooldown => 3,
            _ => 1,
        },
        _ => 0,
    };

    private static float Use(WeaponType weapon) =>
        User.GetWeaponInventory(WeaponInventoryType.Primary).IndexOf(weapon) switch
        {
            0 => 1,
            > 0 => 0.2f,
            _ => User.GetWeaponInventory(WeaponInventoryType.Secondary).Contains(weapon) ? 0.1f : 0,
        };
}
