using Costs = System.Collections.Generic.Dictionary<Vyr.InventoryItemType, int>;

namespace Vyr.Tools.Playing;

/// <summary>What a sensible player buys and equips next: first the weapon that is always at hand, and hit points.</summary>
internal static class ShoppingList
{
    /// <summary>Only so many of the best offers count. When none is affordable, the money is saved for them.</summary>
    private const int OffersConsidered = 3;
    private const int MostExchanges = 20;
    private const float DroneUse = 4;

    private static GameUser User => App.Game.User;

    private static int? EmptyDroneSlot =>
        User.SelectedHeroStatus.equippedDrones.IndexOf(DroneCategory.None) is >= 0 and var slot && slot < User.DroneSlotNum
            ? slot
            : null;

    /// <summary>The upgrade or shop entry that gives most for its price, or an exchange on the way to affording it.</summary>
    public static object? NextPurchase() =>
        Offers().Where(offer => offer.Use > 0).OrderBy(offer => Price(offer.Costs) / offer.Use).Take(OffersConsidered)
            .Select(offer => User.inventory.CanBuy(offer.Costs) ? offer.Conf : FirstExchangeFor(offer.Costs))
            .FirstOrDefault(purchase => purchase is not null);

    /// <summary>The newest weapon at hand without an advert, and a slot that is empty or holds an older one.</summary>
    public static (WeaponInventoryType Kind, int Slot, WeaponType Weapon)? NextWeapon()
    {
        foreach (var kind in Enum.GetValues<WeaponInventoryType>())
        {
            var (slots, byAge) = (User.GetWeaponInventory(kind), User.GetUnlockedWeapons(kind));
            int newest = byAge.FindLastIndex(weapon =>
                User.HasWeaponPurchased(weapon) && !slots.Contains(weapon)
                    && !App.Game.WeaponDataRegistry.Get(weapon)!.dedicatedWeapon);
            var outdated = Enumerable.Range(0, Math.Min(slots.Count, User.GetWeaponSlotNum(kind)))
                .Where(slot => !User.IsWeaponSlotFixed(kind, slot) && byAge.IndexOf(slots[slot]) < newest)
                .OrderBy(slot => byAge.IndexOf(slots[slot]));
            if (outdated.ToList() is [var oldest, ..])
                return (kind, oldest, byAge[newest]);
        }

        return null;
    }

    public static (int Slot, DroneCategory Drone)? NextDrone() =>
        EmptyDroneSlot is { } slot && App.Game.ShopRegistry.drones.FindLast(drone =>
            User.GetDroneStatus(drone.category) is { owned: true }
                && !User.SelectedHeroStatus.HasEquippedDrone(drone.category)) is { } spare
            ? (slot, spare.category)
            : null;

    /// <summary>Null unless exchanging what the price leaves over can make up all that is lacking.</summary>
    public static ExchangeItemConf? FirstExchangeFor(Costs price)
    {
        var spare = Enum.GetValues<InventoryItemType>().ToDictionary(
            currency => currency, currency => User.inventory.GetItemCount(currency) - price.GetValueOrDefault(currency));
        ExchangeItemConf? first = null;
        for (int i = 0; i < MostExchanges; i++)
        {
            var (lacking, balance) = spare.MinBy(entry => entry.Value);
            if (balance >= 0)
                return first;

            var exchange = App.Game.ShopRegistry.exchanges
                .Where(offer => offer.costs.All(cost => spare[cost.Key] >= cost.Value && Gap(offer.moneyType) < Gap(cost.Key)))
                .MinBy(offer => Gap(offer.moneyType));
            if (exchange is null)
                break;

            first ??= exchange;
            spare[exchange.moneyType] += exchange.count;
            foreach (var (currency, count) in exchange.costs)
                spare[currency] -= count;

            int Gap(InventoryItemType currency) => Math.Abs(currency - lacking);
        }

        return null;
    }

    /// <summary>In copper coins, each currency being worth ten of the one before.</summary>
    public static int Worth(InventoryItemType currency, int count) => count * (int)Math.Pow(10, (int)currency);

    private static float Price(Costs costs) => costs.Sum(cost => Worth(cost.Key, cost.Value));

    private static IEnumerable<(object Conf, Costs Costs, float Use)> Offers()
    {
        var tree = new TechTreeViewModel(User);
        var upgrades = Enum.GetValues<TechTreeCategory>().SelectMany(tree.GetSubItemsByCategory);
        foreach (var item in upgrades.Where(item => !item.isMaxOut))
            yield return (item.conf, item.conf.costs, Use(item.conf));

        if (EmptyDroneSlot is not null && App.Game.ShopRegistry.drones.FindLast(IsOnSale) is { } newest)
            yield return (newest, newest.costs, DroneUse);

        static bool IsOnSale(DroneShopItemConf drone) => User.GetDroneStatus(drone.category) is { owned: false };
    }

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

    private static float Use(WeaponType weapon) => User.GetWeaponInventory(WeaponInventoryType.Primary).IndexOf(weapon) switch
    {
        0 => 1,
        > 0 => 0.05f,
        _ => User.GetWeaponInventory(WeaponInventoryType.Secondary).Contains(weapon) ? 0.03f : 0,
    };
}
