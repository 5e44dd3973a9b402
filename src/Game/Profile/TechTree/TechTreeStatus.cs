namespace Vyr;

/// <summary>The levels that a profile has bought in the tech trees.</summary>
public class GameUserTechTreeStatus
{
    public List<GameUserWeaponTechTreeItemStatus> weaponStatus = [];
    public GameUserPlayerTechTreeStatus playerStatus = new();

    public event Action? StatusUpdated;

    /// <summary>A weapon asked for the first time gets an empty record, which is saved like the others.</summary>
    public GameUserWeaponTechTreeItemStatus GetWeaponTechTreeStatus(WeaponType weaponType)
    {
        if (weaponStatus.Find(status => status.weaponType == weaponType) is not { } status)
            weaponStatus.Add(status = new GameUserWeaponTechTreeItemStatus { weaponType = weaponType });
        return status;
    }

    public GameUserPlayerTechTreeStatus GetPlayerTechTreeStatus() => playerStatus;

    /// <summary>Records one bought level in the current profile.</summary>
    public void Upgrade(BaseTechTreeSubItemConf subItem)
    {
        subItem.Accept(new TechTreePreFightApplyerVistor(App.Game.User, updateLevel: true));
        OnStatusUpdated();
    }

    public void OnStatusUpdated() => StatusUpdated?.Invoke();
}

/// <summary>One weapon's bought levels.</summary>
public class GameUserWeaponTechTreeItemStatus
{
    public WeaponType weaponType;
    public GameUserWeaponUpgradeLevels upgradeLevels = new();
}

/// <summary>How many levels of one category were bought.</summary>
public abstract class UpgradeLevelItem<TCategory> where TCategory : struct, Enum
{
    public TCategory category;
    public int level;
}

/// <summary>Bought levels by category. A category without an item is at level 0.</summary>
public abstract class UpgradeLevels<TCategory, TItem>
    where TCategory : struct, Enum
    where TItem : UpgradeLevelItem<TCategory>, new()
{
    public List<TItem> items = [];

    public TItem? GetItem(TCategory category) => items.Find(item => item.category.Equals(category));

    public int GetLevel(TCategory category) => GetItem(category)?.level ?? 0;

    public void AddLevel(TCategory category)
    {
        if (GetItem(category) is not { } item)
            items.Add(item = new TItem { category = category });
        item.level++;
    }
}

/// <summary>The level of one upgrade of a weapon.</summary>
public class GameUserWeaponUpgradeLevelItem : UpgradeLevelItem<WeaponUpgradeCategory>;

/// <summary>The levels of all upgrades of a weapon.</summary>
public class GameUserWeaponUpgradeLevels : UpgradeLevels<WeaponUpgradeCategory, GameUserWeaponUpgradeLevelItem>;

/// <summary>The level of one player upgrade.</summary>
public class GameUserPlayerUpgradeLevelItem : UpgradeLevelItem<PlayerUpgradeCategory>;

/// <summary>The levels of all player upgrades.</summary>
public class GameUserPlayerTechTreeStatus : UpgradeLevels<PlayerUpgradeCategory, GameUserPlayerUpgradeLevelItem>;

/// <summary>Names a player upgrade in configuration.</summary>
public class AbilityActivationItem
{
    public PlayerUpgradeCategory category;
}

/// <summary>One melee skill's bought levels.</summary>
public class MeleeTechTreeItemStatus
{
    public ActorSkillType meleeSkillType;
    public int powerUpLevel;
    public int damageLevel;
}
