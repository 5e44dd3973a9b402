namespace Vyr;

/// <summary>Buys a shop entry for the current profile: the whole price or nothing. It does not save.</summary>
public static class ShopPurchaseTransaction
{
    public static ShopItemPreFightApplyer Appler { get; } = new();

    public static bool BuyShopItem(BaseShopItemConf conf)
    {
        if (!App.Game.User.inventory.Deduct(conf.costs))
            return false;
        conf.Accept(Appler);
        VyrAchievements.OnBuyItem();
        return true;
    }
}

/// <summary>Grants a bought shop entry to the current profile.</summary>
public class ShopItemPreFightApplyer : IShopItemConfVisitor
{
    private static GameUser User => App.Game.User;

    public void VisitHealthPotionShopItemConf(HealthPotionShopItemConf conf) => User.heroStatusStore.AddHp(conf.hp);

    public void VisitManaPotionShopItemConf(ManaPotionShopItemConf conf)
    {
    }

    public void VisitDroneShopItemConf(DroneShopItemConf conf) => User.BuyDrone(conf.category);

    public void VisitEscapePodShopItemConf(EscapeShopItemConf conf) => User.BuyEscapePod(conf.escapePodHeroId);

    public void VisitExchangeConfItem(ExchangeItemConf conf) => User.AddInventoryItem(conf.moneyType, conf.count);
}
