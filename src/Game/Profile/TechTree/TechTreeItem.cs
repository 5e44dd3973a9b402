namespace Vyr;

/// <summary>A row of the upgrade screens: one weapon, or the player.</summary>
public class TechTreeItem(BaseTechTreeItemConf? conf)
{
    public readonly BaseTechTreeItemConf? conf = conf;
    public readonly List<TechTreeSubItem> subItems = [];
}

/// <summary>One upgrade of a row, and the level that it offers next.</summary>
public class TechTreeSubItem(BaseTechTreeSubGroupConf group, IReadOnlyList<BaseTechTreeSubItemConf> levels, int bought)
{
    public readonly bool isMaxOut = bought >= levels.Count;

    /// <summary>The next level, or the last one when all are bought.</summary>
    public readonly BaseTechTreeSubItemConf conf = levels[Math.Min(bought, levels.Count - 1)];

    public readonly BaseTechTreeSubGroupConf subGroupConf = group;
    public readonly int currentLevel = Math.Min(bought, levels.Count);

    public string FormatProgress() => subGroupConf.FormatProgress(currentLevel);

    public string FormatDetailedProgress() => subGroupConf.FormatDetailedProgress(currentLevel);

    public string FormatCount() => isMaxOut ? conf.FormatMaxOutCount() : conf.FormatNormalCount();

    public string FormatDetailCount() => isMaxOut ? conf.FormatDetailedMaxOutCount() : conf.FormatDetailedNormalCount();
}

/// <summary>Fills a row's sub items from the levels that a profile has bought.</summary>
public class TechTreeItemUpdater(GameUser user, TechTreeItem item) : ITechTreeItemConfVistor
{
    public void VisitorWeaponTechTreeItemConf(WeaponTechTreeItemConf conf)
    {
        var status = user.techTreeStatus.GetWeaponTechTreeStatus(conf.weaponType);
        item.subItems.Clear();
        foreach (var group in conf.subGroups.Values)
            TechTreeViewModel.AddWeaponSubItemFromSubGroup(group, status, item.subItems);
    }

    public void VisitorMeleeSkillTechTreeItemConf(MeleeSkillTechTreeItemConf conf)
    {
    }

    public void VisitorPlayerUpgradeTechTreeItemConf(PlayerUpgradeTechTreeItemConf conf)
    {
        item.subItems.Clear();
        foreach (var group in conf.subGroups)
            TechTreeViewModel.AddPlayerUpradeSubItemFromSubGroup(group, user.techTreeStatus.playerStatus, item.subItems);
    }
}
