namespace Vyr;

/// <summary>The shop's lists.</summary>
public enum ShopCategory
{
    Consumable,
    Drone,
    EscapePod,
    Exchange,
}

/// <summary>A shop entry as one profile sees it.</summary>
public class ShopItem(BaseShopItemConf conf, bool unlocked, bool owned)
{
    public readonly BaseShopItemConf conf = conf;
    public readonly bool owned = owned;
    public readonly bool unlocked = unlocked;
    public readonly string lockedTitle = "???";
}

/// <summary>A snapshot of what a profile can buy in the shop. It is built anew after every purchase.</summary>
public class ShopViewModel
{
    private readonly Dictionary<ShopCategory, List<ShopItem>> dicts = [];
    private readonly List<ShopItem> emptyList = [];
    private readonly GameUser user;

    public ShopViewModel(GameUser user)
    {
        this.user = user;
        BuildViewData();
    }

    public List<ShopItem> GetItemsByCategory(ShopCategory category) => dicts.GetValueOrDefault(category, emptyList);

    /// <summary>Every consumable, open and not owned. The shop's lists leave consumables out.</summary>
    public List<ShopItem> BuildConsumable() => App.Game.ShopRegistry.consumables.ConvertAll(OpenItem);

    private static ShopItem OpenItem(BaseShopItemConf conf) => new(conf, unlocked: true, owned: false);

    private void BuildViewData()
    {
        var shop = App.Game.ShopRegistry;
        dicts[ShopCategory.Drone] = [.. shop.drones.Select(DroneItem).OrderByDescending(item => item.unlocked)];
        dicts[ShopCategory.EscapePod] = shop.escapePods.ConvertAll(EscapePodItem);
        dicts[ShopCategory.Exchange] = shop.exchanges.ConvertAll(OpenItem);
    }

    private ShopItem DroneItem(DroneShopItemConf conf) =>
        new(conf, user.HasDroneUnlocked(conf.category), user.GetDroneStatus(conf.category) is { owned: true });

    private ShopItem EscapePodItem(EscapeShopItemConf conf) =>
        new(conf, user.HasEscapePodUnlocked(conf.escapePodHeroId),
            user.GetEscapePodStatus(conf.escapePodHeroId) is { owned: true });
}
