/*
 * Describes the rows of the tech trees: a weapon, the player or a melee skill, each with its sub
 * groups of levels. Init passes the row's identity down through the groups to the levels, so that
 * a single level, handed alone to a purchase or a visitor, tells what it upgrades. Accept calls
 * the visitor method for the row's own kind, which spares callers a type test.
 */
namespace Vyr;

/// <summary>Treats each kind of tech-tree item.</summary>
public interface ITechTreeItemConfVistor
{
    void VisitorWeaponTechTreeItemConf(WeaponTechTreeItemConf conf);

    void VisitorMeleeSkillTechTreeItemConf(MeleeSkillTechTreeItemConf conf);

    void VisitorPlayerUpgradeTechTreeItemConf(PlayerUpgradeTechTreeItemConf conf);
}

/// <summary>Something that can be upgraded, with a sub group for each way to improve it.</summary>
public abstract class BaseTechTreeItemConf
{
    public Sprite? icon;

    public abstract string FormatTitle();

    public abstract void Accept(ITechTreeItemConfVistor visitor);
}

/// <summary>The upgrades of one weapon.</summary>
public class WeaponTechTreeItemConf : BaseTechTreeItemConf
{
    public bool enabled = true;
    public WeaponType weaponType;
    public Dictionary<WeaponUpgradeCategory, WeaponTechTreeSubGroupConf> subGroups = [];

    /// <summary>
    /// The caller's type and the dictionary's keys decide: they overwrite whatever weapon type and
    /// category the groups and levels held before.
    /// </summary>
    public void Init(WeaponType type)
    {
        weaponType = type;
        foreach (var (category, group) in subGroups)
            group.Init(type, category);
    }

    public WeaponTechTreeSubGroupConf? GetSubGroup(WeaponUpgradeCategory category) => subGroups.GetValueOrDefault(category);

    public override string FormatTitle() => App.Game.NameDB.Get(weaponType);

    public override void Accept(ITechTreeItemConfVistor visitor) => visitor.VisitorWeaponTechTreeItemConf(this);
}

/// <summary>The upgrades of the player.</summary>
public class PlayerUpgradeTechTreeItemConf : BaseTechTreeItemConf
{
    public List<PlayerUpgradeSubGroupConf> subGroups = [];

    /// <summary>
    /// These groups sit in a list without keys, so each group supplies its own category, which Init
    /// then copies to its levels.
    /// </summary>
    public void Init() => subGroups.ForEach(group => group.Init(group.playerUpgradeCategory));

    public override string FormatTitle() => "Player Upgrade";

    public override void Accept(ITechTreeItemConfVistor visitor) => visitor.VisitorPlayerUpgradeTechTreeItemConf(this);
}

/// <summary>The upgrades of one melee skill.</summary>
public class MeleeSkillTechTreeItemConf : BaseTechTreeItemConf
{
    public ActorSkillType meleeSkillType;
    public List<MeleeTechTreeSubGroupConf> subGroups = [];

    public void Init(ActorSkillType type)
    {
        meleeSkillType = type;
        subGroups.ForEach(group => group.Init(type));
    }

    public override string FormatTitle() => meleeSkillType.ToString();

    public override void Accept(ITechTreeItemConfVistor visitor) => visitor.VisitorMeleeSkillTechTreeItemConf(this);
}
