namespace Vyr.Tools.Playing;

/// <summary>Gives a fresh profile what a player would have at some point of the campaign, without playing up to there.</summary>
public static class Career
{
    private const int PrologueQuests = 2;
    private const int QuestsPerRegion = 3;

    /// <summary>The main missions in their order.</summary>
    public static List<Quest> MainLine()
    {
        var quests = App.Game.QuestManager;
        List<Quest> line = [];
        var next = quests.GetQuestById(GameConsts.FIRST_FIGHT_QUEST_ID);
        for (; next is not null && !line.Contains(next); next = quests.GetQuestById(next.nextQuestIDs.FirstOrDefault()))
            line.Add(next);
        return line;
    }

    /// <summary>Up to the mission that opens a quest.</summary>
    public static void AdvanceTo(string questId) =>
        Advance(MainLine().FindIndex(quest => quest.nextQuestIDs.Contains(questId)) + 1);

    /// <summary>Up to the last mission of a region, from 1 to 6.</summary>
    public static void AdvanceToTier(int tier) => Advance(PrologueQuests + tier * QuestsPerRegion - 1);

    /// <summary>
    /// Takes the rewards of the first main missions, with twice their money for their loot, and shops after each.
    /// </summary>
    public static void Advance(int missions, bool spending = true)
    {
        var purse = App.Game.User.inventory;
        foreach (var quest in MainLine().Take(missions))
        {
            var before = purse.Clone();
            quest.isActive = true;
            quest.OnGameEnter();
            quest.CompleteAndGiveRewards(forceComplete: true);

            var loot = purse.Clone();
            loot.Deduct(before);
            loot.Double();
            purse.Add(loot);
            if (spending)
                Spend();
        }
    }

    /// <summary>Makes a hero the selected one, whether or not it has been earned yet.</summary>
    public static void Enlist(HeroId hero)
    {
        var heroes = App.Game.User.heroStatusStore;
        heroes.UnlockHero(hero);
        heroes.PurchaseHero(hero);
        App.Game.User.SetSelectedHeroId(hero);
    }

    /// <summary>Exchanges money until a price can be paid, if it can.</summary>
    public static void ChangeMoneyFor(Dictionary<InventoryItemType, int> price)
    {
        while (ShoppingList.FirstExchangeFor(price) is { } exchange)
            ShopPurchaseTransaction.BuyShopItem(exchange);
    }

    private static void Spend()
    {
        do
        {
            while (ShoppingList.NextWeapon() is var (kind, slot, weapon))
                App.Game.User.SetWeaponSlot(kind, slot, weapon);
            while (ShoppingList.NextDrone() is var (slot, drone))
                App.Game.User.SetDroneSlot(slot, drone);
        }
        while (Buy(ShoppingList.NextPurchase()));
    }

    private static bool Buy(object? purchase) => purchase switch
    {
        BaseTechTreeSubItemConf upgrade => TechTreePurchaseTransaction.BuyTechTreeSubItem(upgrade),
        BaseShopItemConf item => ShopPurchaseTransaction.BuyShopItem(item),
        _ => false,
    };
}
