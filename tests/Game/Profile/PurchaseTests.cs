/*
 * Checks what money buys: that a price is taken whole or not at all, is worded properly, and that
 * each upgrade has an effect. The constructor keeps the profile's user, whose inventory and tech
 * tree status the purchase transactions change and the tests read back. The upgrade tests go on
 * into a fight, because the hero there is built from that user. The exchange test looks at the
 * shop's configuration alone.
 */
using static Vyr.InventoryItemType;

namespace Vyr.Tests;

public sealed class PurchaseTests : GameTest
{
    private readonly GameUser user;

    public PurchaseTests() => user = Driver.EnsureProfile();

    [Fact]
    public void APriceIsPaidWholeOrNotAtAll()
    {
        var level =
            new WeaponStatsTechTreeSubItemConf { weaponType = WeaponType.Grenade, costs = { [GoldCoin] = 10, [GoldBrick] = 1 } };
        // Both offers share one costs dictionary, so each asks 10 gold coins and 1 gold brick.
        var exchange = new ExchangeItemConf { moneyType = CopperCoin, count = 50, costs = level.costs };
        user.AddInventoryItem(GoldCoin, 20);

        // The 20 coins would cover the gold, but the brick is missing, so both purchases are
        // refused and no coin may leave the purse.
        Assert.False(TechTreePurchaseTransaction.BuyTechTreeSubItem(level));
        Assert.False(ShopPurchaseTransaction.BuyShopItem(exchange));
        Assert.Equal((20, 0, 0), Holdings());

        user.AddInventoryItem(GoldBrick, 2);
        Assert.True(TechTreePurchaseTransaction.BuyTechTreeSubItem(level));
        Assert.True(ShopPurchaseTransaction.BuyShopItem(exchange));
        // Two payments of 10 coins use up the 20, the exchange adds 50 copper, and the upgrade
        // stands at level 1.
        Assert.Equal((0, 50, 1), Holdings());

        (int, int, int) Holdings() => (user.inventory.GetItemCount(GoldCoin), user.inventory.GetItemCount(CopperCoin),
            user.techTreeStatus.GetWeaponTechTreeStatus(WeaponType.Grenade).upgradeLevels.GetLevel(
                WeaponUpgradeCategory.PowerUp));
    }

    [Theory]
    [InlineData(0, 0, 3, 0, 0, "3 gold")]
    [InlineData(0, 0, 2, 1, 0, "2 gold and 1 gold brick")]
    [InlineData(120, 12, 0, 2, 0, "120 copper and 12 silver and 2 gold bricks")]
    [InlineData(0, 0, 5, 1, 1, "5枚金币和1块金砖")]
    public void APriceIsSaidInWordsWithoutTheCurrenciesThatItAsksNoneOf(
        int copper, int silver, int gold, int bricks, int language, string said)
    {
        Localization.LanguageIndex = language;
        try
        {
            var price = new Dictionary<InventoryItemType, int>
            {
                [CopperCoin] = copper,
                [SilverCoin] = silver,
                [GoldCoin] = gold,
                [GoldBrick] = bricks,
            };
            Assert.Equal(said, UIHelper.PriceText(price));
        }
        finally
        {
            // The language is static, so it is put back even after a failure, or later tests would
            // read Chinese text.
            Localization.LanguageIndex = 0;
        }
    }

    [Fact]
    public void EveryWeaponUpgradeOnSaleChangesTheWeaponInAFight()
    {
        user.UnlockAllWeapons();
        Driver.FightLevel("Levels/GreenField");
        var offers = new TechTreeViewModel(user);
        var rows = offers.GetItemsByCategory(TechTreeCategory.PrimaryWeapon)
            .Concat(offers.GetItemsByCategory(TechTreeCategory.SecondaryWeapon));
        Assert.NotEmpty(rows);

        List<string> useless = [];
        foreach (var weapon in rows.Select(row => (WeaponTechTreeItemConf)row.conf!))
        {
            // Upgrades pile up on the same user, so each level is measured against the one before
            // it and not against the bare weapon.
            foreach (var level in weapon.subGroups.Values.SelectMany(group => group.subItems))
            {
                string before = StatsInAFight(weapon.weaponType);
                user.techTreeStatus.Upgrade(level);
                if (before == StatsInAFight(weapon.weaponType))
                    useless.Add($"{weapon.weaponType}: {level}, level {level.level + 1}");
            }
        }

        Assert.True(useless.Count == 0, "No effect: " + string.Join("; ", useless));
    }

    [Fact]
    public void PlayerUpgradesRunOutAndReachTheHero()
    {
        foreach (var currency in (InventoryItemType[])[CopperCoin, SilverCoin, GoldCoin, GoldBrick])
            user.AddInventoryItem(currency, 100_000);
        // Read before anything is bought, as the base that the hero's health in the fight must
        // exceed.
        float ownHealth = user.SelectedHeroStatus.hp.Max;

        // The view model is rebuilt after each purchase to see the new levels. The loop ends when
        // Find meets no offer that can still be raised, and a refused purchase fails the test
        // instead of looping forever.
        while (new TechTreeViewModel(user).GetSubItemsByCategory(TechTreeCategory.Others).Find(offer =>
            !offer.isMaxOut) is { } next)
            Assert.True(TechTreePurchaseTransaction.BuyTechTreeSubItem(next.conf));
        var health = Game.PlayerUpgradeRegistry.basicUpgrades.subGroups
            .Single(group => group.playerUpgradeCategory == PlayerUpgradeCategory.AddHealthPoint).subItems;
        Assert.True(health.Count > 1);
        // The extra health equals the last level's own value, not the sum over the levels; with
        // more than one level the two differ.
        Assert.Equal(((PlayerExtraHpSubItemConf)health[^1]).hp.Max, user.heroStatusStore.extraHp.Max);
        user.UnlockWeapon(WeaponType.ShotGun);
        // Uses the last primary slot. It is read back at index 3 below, so the upgrades must have
        // brought the number of slots to four.
        user.SetWeaponSlot(WeaponInventoryType.Primary, user.PrimaryWeaponSlotNum - 1, WeaponType.ShotGun);
        Driver.FightLevel("Levels/GreenField");

        Assert.Equal(GameUser.MAX_DRONE_SLOT_NUM, user.DroneSlotNum);
        Assert.Equal(WeaponType.ShotGun, Hero.WeaponSystem.Primary.GetWeapon(3)?.weaponType);
        Assert.InRange(Hero.Health.Max, ownHealth + 1, GameConsts.MAX_HP_SLOT);
    }

    [Fact]
    public void NoChainOfExchangesMakesMoney()
    {
        // Values in copper. If no single exchange returns more than it costs, no chain can: 1 gold
        // coin may buy at most 10 silver, for 10 * 10 = 100.
        var worth =
            new Dictionary<InventoryItemType, int> { [CopperCoin] = 1, [SilverCoin] = 10, [GoldCoin] = 100, [GoldBrick] = 1000 };
        Assert.All(Game.ShopRegistry.exchanges, exchange =>
            Assert.True(exchange.count * worth[exchange.moneyType] <= exchange.costs.Sum(cost => cost.Value * worth[cost.Key])));
    }

    /// <summary>
    /// Describes the weapon as a fight would have it, as text that can be compared before and after
    /// an upgrade. Both inventories are released and the hero is set up again with this weapon
    /// alone, so that the user's present upgrades are applied afresh.
    /// </summary>
    private string StatsInAFight(WeaponType type)
    {
        var loadout = new HeroStatus();
        GameUser.GetWeaponInventory(Game.WeaponDataRegistry.GetInventoryType(type), loadout)[0] = type;
        Hero.WeaponSystem.Primary.Release();
        Hero.WeaponSystem.Secondary.Release();
        HeroInitializer.InitPlayer(Hero, user, loadout);
        var weapon = Hero.WeaponSystem.GetWeaponByType(type)!;
        // Applying each attribute to a sample value of 1000 makes a change in it visible; an
        // attribute the weapon lacks gives an empty entry.
        var extended = Enum.GetValues<WeaponExtendedAttributeType>()
            .Select(stat => weapon.exStats.GetAttribute(stat)?.Apply(1000));
        return $"{weapon.WeaponLevel} {weapon.stats.damage.Current} {weapon.stats.cooldown.Current} "
            + $"{(weapon.infiniteAmmo ? 0 : weapon.CurrentAmmo)} {string.Join(' ', extended)}";
    }
}
