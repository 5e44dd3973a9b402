/*
 * Plays the upgrades screen of a running game by clicks and keys, then compares the labels,
 * colours and panes on show with the player's own data. The constructor makes the profile and
 * enters the hub; xUnit builds a new instance for each test, so a test starts there. The profile
 * in user is the one the screen reads, so coins, unlocked weapons and levels are given to it
 * before the click that opens the screen.
 */
namespace Vyr.Tests;

public sealed class UpgradesMenuTests : MenuTest
{
    private readonly GameUser user;

    public UpgradesMenuTests()
    {
        user = Driver.EnsureProfile();
        Driver.EnterHub();
        Settle();
    }

    private static string[] VisiblePanes =>
        [.. UIManager.TopMenu!.GetAllInChildren<UiUpgradesPane>().Select(pane => pane.SceneObject.Name)];

    private static string ShownGold => Part("Gold").GetInChildren<Label>()!.Text;

    private static Label BuyText(SceneObject offer) => offer.Transform.Find("Buy/Text")!.Require<Label>();

    /// <summary>
    /// A mistyped colour throws instead of turning into a default colour that the comparison would
    /// blame on the screen.
    /// </summary>
    private static Color Colour(string hex) => Color.TryParse(hex, out var colour) ? colour : throw new FormatException(hex);

    [Fact]
    public void ADoubleClickOnOkBuysOneLevelAndTheScreenFollows()
    {
        GiveRiches();
        Click("Upgrades");
        var cell = Part("Cell");
        Click(cell);
        // The pixel is looked up once, before the first click, so the second click hits the same
        // spot whatever the first did to the dialog.
        var ok = PixelOf(Part("First"));
        Host.Click(ok);
        Host.Click(ok);
        StepSeconds(3);

        // Sums the levels of all weapons, so a second level bought by the second click would make
        // it 2, on whichever weapon it landed.
        Assert.Equal(1, user.techTreeStatus.weaponStatus.Sum(weapon => weapon.upgradeLevels.items.Sum(item => item.level)));
        Assert.StartsWith("1/", cell.Transform.Find("Counter")!.Require<Label>().Text);
        Assert.Equal(
            $"{user.inventory.GetItemCount(InventoryItemType.CopperCoin)}", Part("Copper").GetInChildren<Label>()!.Text);
    }

    /// <summary>
    /// GiveRiches is left out on purpose: the test needs a profile too poor for the first offer.
    /// </summary>
    [Fact]
    public void WhatCannotBeAffordedIsNotOffered()
    {
        Click("Upgrades");
        Assert.Equal(Colour("8794ad"), BuyText(Part("Cell")).Color);
        Click("Cell");
        Assert.Equal("UpgradesMenu", Top);
    }

    [Fact]
    public void AGroupUpgradedAsFarAsItGoesKeepsItsPriceButCannotBeBought()
    {
        GiveRiches();
        var row = new TechTreeViewModel(user).GetItemsByCategory(TechTreeCategory.PrimaryWeapon)[0];
        // Raises the levels directly on the status, which takes no coins here. The riches stay, so
        // a lack of money cannot be why the offer is closed.
        foreach (var level in ((WeaponTechTreeItemConf)row.conf!).subGroups.Values.SelectMany(group => group.subItems))
            user.techTreeStatus.Upgrade(level);
        Click("Upgrades");
        var cell = Part("Cell");

        var price = cell.GetAllInChildren<UiCost>().SelectMany(tag => tag.GetAllInChildren<Label>()).ToList();
        Assert.NotEmpty(price);
        Assert.All(price, label => Assert.True(label.IsActiveAndEnabled && label.Text.Length > 0));
        Assert.Contains(Localization.Get("prefightmenu.techtree.maxout"), cell.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal(Colour("8ff0a4"), BuyText(cell).Color);
        Click(cell);
        Assert.Equal("UpgradesMenu", Top);
    }

    [Fact]
    public void KeysReachTheLastWeaponAndBuyLevelAfterLevel()
    {
        GiveRiches();
        user.UnlockAllWeapons();
        var rows = new TechTreeViewModel(user).GetItemsByCategory(TechTreeCategory.PrimaryWeapon);
        Click("Upgrades");
        // Two steps down lead from the first focus to the row of weapons. From its first weapon,
        // Count - 1 steps right reach the last: four for five weapons.
        Press(Key.Down, Key.Down);
        Press([.. Enumerable.Repeat(Key.Right, rows.Count - 1)]);
        // Four presses must come to two levels: one press opens the offer and the next confirms
        // it, twice over.
        Press(Key.Enter, Key.Enter, Key.Enter, Key.Enter);

        var last = (WeaponTechTreeItemConf)rows[^1].conf!;
        Assert.Equal(
            2, user.techTreeStatus.GetWeaponTechTreeStatus(last.weaponType).upgradeLevels.items.Sum(item => item.level));
    }

    [Fact]
    public void KeysAlongTheWeaponsScrollSoThatOneWeaponStandsBeforeTheFocus()
    {
        user.UnlockAllWeapons();
        Click("Upgrades");
        Press(Key.Down, Key.Down);
        Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right);

        var pane = Part("TabUpgrades_MainWeapon");
        var view = pane.GetInChildren<ScrollView>()!.UiRect.WorldBounds;
        var focus = UiFocus.Current!.Require<UiRect>().WorldBounds;
        // Counts the columns that lie whole between the view's left edge and the focused one.
        // Those scrolled out fail the first condition; the half unit forgives rounding.
        var before = pane.GetAllInChildren<UiTechItem>()
            .Select(weapon => weapon.Require<UiRect>().WorldBounds)
            .Count(column => column.X >= view.X - 0.5f && column.X + column.Width <= focus.X + 0.5f);
        Assert.Equal(1, before);
    }

    [Fact]
    public void QuickTabChangesLeaveOnePaneAndReopeningStartsAtTheFirst()
    {
        Click("Upgrades");
        var tabs = Part("Tabs").GetAllInChildren<Toggle>();
        // Only one step passes between changes, so each arrives before the last has settled. The
        // row ends on 3, the Exchange tab.
        foreach (int tab in (int[])[1, 2, 0, 3])
        {
            tabs[tab].IsOn = true;
            Step();
        }

        Settle();
        Assert.Equal(["TabUpgrades_Exchange"], VisiblePanes);
        Press(Key.Escape);
        Click("Upgrades");
        Assert.Equal(["TabUpgrades_MainWeapon"], VisiblePanes);
        Click("Exchange");
        Assert.NotEmpty(UIManager.TopMenu!.GetAllInChildren<UiExchangeShopItem>());
    }

    [Fact]
    public void FreeCoinsArePaidSavedAndRunOut()
    {
        Click("Upgrades");
        Click("Exchange");
        App.AdProvider.CheckRewardAdLoaded();
        // Goes one round beyond MAX_COUNT, so the amounts below also hold for a player who goes on
        // clicking.
        for (int i = 0; i <= WatchAdCounter.MAX_COUNT; i++)
        {
            Click("Watch");
            StepSeconds(6);
        }

        // The second amount comes from a user loaded anew, so coins paid only in memory would fail
        // here.
        Assert.Equal(("25", 25), (ShownGold, Game.userManager.LoadUser(0)!.inventory.GetItemCount(InventoryItemType.GoldCoin)));
        Assert.True(Part("Wait").Require<Label>().Enabled);
    }

    private void GiveRiches()
    {
        foreach (var currency in Game.IconRegistry.moneyIcons.Keys)
            user.AddInventoryItem(currency, 5000);
    }
}
