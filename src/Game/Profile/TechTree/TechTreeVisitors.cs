/*
 * Carries out tech-tree levels in two places. TechTreeInFightApplyerVisitor adds weapon stat
 * levels to the inventories of a hero in a fight and, through the interface's empty defaults,
 * ignores power-ups and player levels. TechTreePreFightApplyerVistor writes to the profile
 * instead; GameUserTechTreeStatus.Upgrade uses it to record a purchase. Each of its visits adds
 * one level when updateLevel is true, so visiting the same level twice counts it twice.
 */
namespace Vyr;

/// <summary>Adds bought stat levels to the weapons that a fighting hero holds.</summary>
public class TechTreeInFightApplyerVisitor(StageHero stageHero, GameUser user) : ITechTreeSubItemConfVisitor
{
    public GameUser User { get; } = user;

    public void VisitWeaponStatsTechTreeSubItemConf(WeaponStatsTechTreeSubItemConf conf)
    {
        var inventory =
            stageHero.WeaponSystem.GetInventoryByCategory(App.Game.WeaponDataRegistry.GetInventoryType(conf.weaponType));
        switch (conf.upgradeCategory)
        {
            case WeaponUpgradeCategory.Damage:
                inventory.AddWeaponDamage(conf.weaponType, conf.attribute);
                break;
            case WeaponUpgradeCategory.Ammo:
                inventory.AddWeaponAmmo(conf.weaponType, conf.attribute);
                break;
            case WeaponUpgradeCategory.Cooldown:
                inventory.AddWeaponCooldown(conf.weaponType, conf.attribute);
                break;
            // Matches only categories that map to an extended stat; for PowerUp and Block the
            // method returns null, no case applies and nothing is added.
            case var category when ExtendedStatOf(category) is { } stat:
                inventory.AddWeaponExtendedStats(conf.weaponType, stat, conf.attribute);
                break;
        }
    }

    private static WeaponExtendedAttributeType? ExtendedStatOf(WeaponUpgradeCategory category) => category switch
    {
        WeaponUpgradeCategory.BulletSpeed => WeaponExtendedAttributeType.BulletSpeed,
        WeaponUpgradeCategory.BulletReleaseTime => WeaponExtendedAttributeType.BulletReleaseTime,
        WeaponUpgradeCategory.BlastRange => WeaponExtendedAttributeType.BlastRange,
        WeaponUpgradeCategory.BlastSpeed => WeaponExtendedAttributeType.BlastSpeed,
        _ => null,
    };
}

/// <summary>Writes a bought level into the profile.</summary>
public class TechTreePreFightApplyerVistor(GameUser user, bool updateLevel) : ITechTreeSubItemConfVisitor
{
    /// <summary>
    /// Stat levels are counted like power-ups. Without this forward the interface's empty default
    /// would run and the purchase would leave no level behind.
    /// </summary>
    public void VisitWeaponStatsTechTreeSubItemConf(WeaponStatsTechTreeSubItemConf conf) =>
        VisitBaseWeaponTechTreeSubItemConf(conf);

    public void VisitBaseWeaponTechTreeSubItemConf(WeaponTechTreeSubItemConf conf)
    {
        if (updateLevel)
            user.techTreeStatus.GetWeaponTechTreeStatus(conf.weaponType).upgradeLevels.AddLevel(conf.upgradeCategory);
    }

    public void VisitBasePlayerUpgradeTechTreeSubItemConf(PlayerUpgradeSubItemConf conf)
    {
        if (updateLevel)
            user.techTreeStatus.playerStatus.AddLevel(conf.upgradeCategory);
    }

    public void VisitPlayerExtraHpTechTreeSubItemConf(PlayerExtraHpSubItemConf conf)
    {
        VisitBasePlayerUpgradeTechTreeSubItemConf(conf);
        // Runs whatever updateLevel says, so a visitor that must not count levels can still set
        // the health total.
        user.heroStatusStore.extraHp.Set(conf.hp);
    }
}
