/*
 * Builds the rows of the upgrade screens for one profile. The constructor fills a list of rows for
 * each category; BuildRow makes an empty row and lets its configuration accept a
 * TechTreeItemUpdater, which calls back into the static Add methods here to append one sub item
 * per group. The lists are not refreshed when levels change, so a purchase calls for a new
 * instance.
 */
namespace Vyr;

/// <summary>A snapshot of what a profile can buy in the tech trees. It is built anew after every purchase.</summary>
public class TechTreeViewModel
{
    private readonly Dictionary<TechTreeCategory, List<TechTreeItem>> dicts = [];
    private readonly GameUser user;

    public TechTreeViewModel(GameUser user)
    {
        this.user = user;
        BuildViewData();
    }

    /// <summary>
    /// Looks up the bought count by the group's category, so the group's Init must have run first.
    /// The group also needs at least one level, because TechTreeSubItem picks one from the list.
    /// </summary>
    public static void AddWeaponSubItemFromSubGroup(
        WeaponTechTreeSubGroupConf group, GameUserWeaponTechTreeItemStatus status, List<TechTreeSubItem> subItems) =>
        subItems.Add(new TechTreeSubItem(group, group.subItems, status.upgradeLevels.GetLevel(group.weaponUpgradeCategory)));

    public static void AddPlayerUpradeSubItemFromSubGroup(
        PlayerUpgradeSubGroupConf group, GameUserPlayerTechTreeStatus status, List<TechTreeSubItem> subItems) =>
        subItems.Add(new TechTreeSubItem(group, group.subItems, status.GetLevel(group.playerUpgradeCategory)));

    public List<TechTreeItem> GetItemsByCategory(TechTreeCategory category) => dicts[category];

    public List<TechTreeSubItem> GetSubItemsByCategory(TechTreeCategory category) =>
        [.. dicts[category].SelectMany(row => row.subItems)];

    private void BuildViewData()
    {
        BuildWeaponCategory(WeaponInventoryType.Primary, TechTreeCategory.PrimaryWeapon, App.Game.PrimaryWeaponTechTreeRegistry);
        BuildWeaponCategory(
            WeaponInventoryType.Secondary, TechTreeCategory.SecondaryWeapon, App.Game.SecondaryWeaponTechTreeRegistry);
        // The list must exist before BuildPlayerUpgrade, which adds to it.
        dicts[TechTreeCategory.Others] = [];
        BuildPlayerUpgrade();
    }

    /// <summary>The player's row stands even when it has nothing to buy.</summary>
    private void BuildPlayerUpgrade() => dicts[TechTreeCategory.Others].Add(BuildRow(App.Game.PlayerUpgradeRegistry.basicUpgrades));

    private void BuildWeaponCategory(
        WeaponInventoryType inventoryType, TechTreeCategory category, WeaponTechTreeRegistry registry)
    {
        var rows = dicts[category] = [];
        foreach (var weaponType in user.GetUnlockedWeapons(inventoryType))
        {
            // Called for its side effect: an unlocked weapon gets its record in the profile even
            // when it ends up without a row.
            user.techTreeStatus.GetWeaponTechTreeStatus(weaponType);
            // A null configuration leaves the row without sub items, so this one test drops both
            // unlisted weapons and those without groups.
            if (BuildRow(registry.GetWeaponItemConf(weaponType)) is { subItems.Count: > 0 } row)
                rows.Add(row);
        }
    }

    private TechTreeItem BuildRow(BaseTechTreeItemConf? conf)
    {
        var row = new TechTreeItem(conf);
        conf?.Accept(new TechTreeItemUpdater(user, row));
        return row;
    }
}
