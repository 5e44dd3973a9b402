namespace Vyr;

/// <summary>Treats each kind of tech-tree level. A visitor ignores the kinds that it does not implement.</summary>
public interface ITechTreeSubItemConfVisitor
{
    void VisitWeaponStatsTechTreeSubItemConf(WeaponStatsTechTreeSubItemConf conf) { }

    void VisitBaseWeaponTechTreeSubItemConf(WeaponTechTreeSubItemConf conf) { }

    void VisitMeleeStatsTechTreeSubItemConf(MeleeStatsTechTreeSubItemConf conf) { }

    void VisitBasePlayerUpgradeTechTreeSubItemConf(PlayerUpgradeSubItemConf conf) { }

    void VisitPlayerExtraHpTechTreeSubItemConf(PlayerExtraHpSubItemConf conf) { }
}

/// <summary>One level of an upgrade, with its price.</summary>
public abstract class BaseTechTreeSubItemConf
{
    public Dictionary<InventoryItemType, int> costs = [];

    /// <summary>Shown when <see cref="titleKey"/> has no translation.</summary>
    public string title = "";

    [Term] public string titleKey = "";
    public float titleKeyArg;
    public Sprite? icon;

    /// <summary>Its index in its group.</summary>
    public int level;

    public int maxLevel;

    public override string ToString() => FormatTitle();

    public virtual string FormatTitle() => Localization.Format(titleKey, titleKeyArg) is { Length: > 0 } text ? text : title;

    public virtual string FormatDetailedTitle() => FormatTitle();

    public virtual string FormatMaxOutCount() => $"{level + 1}/{maxLevel + 1}";

    public virtual string FormatNormalCount() => $"{level}/{maxLevel + 1}";

    public virtual string FormatDetailedMaxOutCount() => FormatMaxOutCount();

    public virtual string FormatDetailedNormalCount() => FormatNormalCount();

    public abstract void Accept(ITechTreeSubItemConfVisitor visitor);

    internal void Place(int index, int groupSize, Sprite? groupIcon) =>
        (level, maxLevel, icon) = (index, groupSize - 1, groupIcon);
}

/// <summary>A weapon level that carries no stat: a power-up.</summary>
public class WeaponTechTreeSubItemConf : BaseTechTreeSubItemConf
{
    public WeaponType weaponType;
    public WeaponUpgradeCategory upgradeCategory;

    public override void Accept(ITechTreeSubItemConfVisitor visitor) => visitor.VisitBaseWeaponTechTreeSubItemConf(this);
}

/// <summary>A weapon level that adds to one of the weapon's stats.</summary>
public class WeaponStatsTechTreeSubItemConf : WeaponTechTreeSubItemConf
{
    public Attribute attribute = new();

    public override string FormatDetailedTitle() => App.Game.NameDB.Get(weaponType);

    public override string FormatDetailedMaxOutCount() => FormatDetailedNormalCount();

    public override string FormatDetailedNormalCount() => $"{attribute.Current}/{attribute.Current}";

    public override void Accept(ITechTreeSubItemConfVisitor visitor) => visitor.VisitWeaponStatsTechTreeSubItemConf(this);
}

/// <summary>A player level whose effect is the stored level itself: a further slot.</summary>
public class PlayerUpgradeSubItemConf : BaseTechTreeSubItemConf
{
    public PlayerUpgradeCategory upgradeCategory;

    public override void Accept(ITechTreeSubItemConfVisitor visitor) => visitor.VisitBasePlayerUpgradeTechTreeSubItemConf(this);
}

/// <summary>A player level of extra health.</summary>
public class PlayerExtraHpSubItemConf : PlayerUpgradeSubItemConf
{
    /// <summary>The total at this level, which replaces that of the level before.</summary>
    public Attribute hp = new();

    public override void Accept(ITechTreeSubItemConfVisitor visitor) => visitor.VisitPlayerExtraHpTechTreeSubItemConf(this);
}

/// <summary>A level of a melee skill.</summary>
public abstract class BaseMeleeTechTreeSubItemConf : BaseTechTreeSubItemConf
{
    public ActorSkillType meleeSkillType;
}

/// <summary>A melee level that adds to one of the skill's stats.</summary>
public class MeleeStatsTechTreeSubItemConf : BaseMeleeTechTreeSubItemConf
{
    public Attribute attribute = new();
    public MeleeUpgradeCategory upgradeCategory;

    public override void Accept(ITechTreeSubItemConfVisitor visitor) => visitor.VisitMeleeStatsTechTreeSubItemConf(this);
}
