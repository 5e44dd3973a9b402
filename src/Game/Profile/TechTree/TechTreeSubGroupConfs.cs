/*
 * Groups the successive levels of one upgrade, where a level's place in subItems is its level
 * number. Init stamps each level with its index, the group's icon and the weapon, player or skill
 * category it belongs to; purchases later use these stamps to find the record to raise. The weapon
 * and player groups also format progress from a bought count, while the melee group only stamps
 * its levels.
 */
namespace Vyr;

/// <summary>The levels of one upgrade, which are bought in order.</summary>
public abstract class BaseTechTreeSubGroupConf
{
    public Sprite? icon;

    public abstract int MaxCount { get; }

    /// <summary>
    /// Counts bought levels, not indexes: with 2 of 5 bought it reads "2/5".
    /// </summary>
    public virtual string FormatProgress(int currentLevel) => $"{currentLevel}/{MaxCount}";

    public virtual string FormatDetailedProgress(int currentLevel) => FormatProgress(currentLevel);
}

/// <summary>The levels of one upgrade of a weapon.</summary>
public class WeaponTechTreeSubGroupConf : BaseTechTreeSubGroupConf
{
    public WeaponUpgradeCategory weaponUpgradeCategory;
    public WeaponType weaponType;
    public List<WeaponTechTreeSubItemConf> subItems = [];

    public override int MaxCount => subItems.Count;

    public void Init(WeaponType type, WeaponUpgradeCategory category)
    {
        (weaponType, weaponUpgradeCategory) = (type, category);
        foreach (var (level, subItem) in subItems.Index())
        {
            // Place stores the index and the last index: in a group of 3 the levels get 0, 1 and
            // 2, each with maxLevel 2. These are copies, so a list changed afterwards needs Init
            // again.
            subItem.Place(level, MaxCount, icon);
            (subItem.weaponType, subItem.upgradeCategory) = (type, category);
        }
    }

    /// <summary>The stat increments of the first <paramref name="level"/> levels.</summary>
    public IEnumerable<Attribute> IncrementsUpTo(int level) =>
        subItems.Take(level).OfType<WeaponStatsTechTreeSubItemConf>().Select(subItem => subItem.attribute);

    /// <summary>Ammunition reads as rounds now and rounds when fully upgraded.</summary>
    public override string FormatDetailedProgress(int currentLevel)
    {
        // Rounds need a weapon template to start from, so other categories, and a weapon without a
        // template, fall back to the plain level count.
        if (weaponUpgradeCategory != WeaponUpgradeCategory.Ammo
            || App.Game.User.GetWeaponTemplateOnCurrentLevel(weaponType) is not { } weapon)
            return FormatProgress(currentLevel);
        return $"{RoundsAt(currentLevel)}/{RoundsAt(MaxCount)}";

        // Starts from the template's ammo, adds the increments of the first levels one by one and
        // takes the Max of the sum; level 0 gives the template's own Max.
        float RoundsAt(int level) => IncrementsUpTo(level).Aggregate(weapon.stats.ammo, (sum, more) => sum + more).Max;
    }
}

/// <summary>The levels of one player upgrade.</summary>
public class PlayerUpgradeSubGroupConf : BaseTechTreeSubGroupConf
{
    public PlayerUpgradeCategory playerUpgradeCategory;
    public List<PlayerUpgradeSubItemConf> subItems = [];

    public override int MaxCount => subItems.Count;

    public void Init(PlayerUpgradeCategory category)
    {
        playerUpgradeCategory = category;
        foreach (var (level, subItem) in subItems.Index())
        {
            subItem.Place(level, MaxCount, icon);
            subItem.upgradeCategory = category;
        }
    }
}

/// <summary>The levels of one upgrade of a melee skill.</summary>
public class MeleeTechTreeSubGroupConf
{
    public MeleeUpgradeCategory meleeUpgradeCategory;
    public Sprite? icon;
    public List<MeleeStatsTechTreeSubItemConf> subItems = [];

    public void Init(ActorSkillType type)
    {
        foreach (var (level, subItem) in subItems.Index())
        {
            // The category comes from the group itself, since the caller passes only the skill
            // type.
            subItem.Place(level, subItems.Count, icon);
            (subItem.meleeSkillType, subItem.upgradeCategory) = (type, meleeUpgradeCategory);
        }
    }
}
