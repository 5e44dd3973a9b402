/*
 * Turns the level counts stored in a profile into effects. TechTreeApplyer walks the unlocked
 * primary weapons, then the secondary ones, then the player's upgrades, and each path ends in
 * Visit, where every bought level accepts the visitor. What a level does is thus up to the visitor
 * passed in. TechTreeHelper takes a shorter way: it uses no visitor, reads the current profile and
 * adds ammunition straight to the weapon's stats.
 */
namespace Vyr;

/// <summary>Hands the levels that a profile has bought to a visitor.</summary>
public class TechTreeApplyer(GameUser user, ITechTreeSubItemConfVisitor visitor)
{
    public void ApplyTechTreeEffect()
    {
        ApplyWeaponInventoryConfs(WeaponInventoryType.Primary, App.Game.PrimaryWeaponTechTreeRegistry);
        ApplyWeaponInventoryConfs(WeaponInventoryType.Secondary, App.Game.SecondaryWeaponTechTreeRegistry);
        ApplyPlayerUpgradeConfs();
    }

    /// <summary>For a primary weapon that has just replaced another level of itself.</summary>
    public void ApplyEffect(PlayerWeapon weapon) => ApplyWeaponConfs(weapon.weaponType, App.Game.PrimaryWeaponTechTreeRegistry);

    private void ApplyWeaponInventoryConfs(WeaponInventoryType inventoryType, WeaponTechTreeRegistry registry)
    {
        foreach (var weaponType in user.GetUnlockedWeapons(inventoryType))
            ApplyWeaponConfs(weaponType, registry);
    }

    private void ApplyWeaponConfs(WeaponType weaponType, WeaponTechTreeRegistry registry)
    {
        var levels = user.techTreeStatus.GetWeaponTechTreeStatus(weaponType).upgradeLevels;
        // A weapon that is unlisted or disabled in the registry yields null here, so its bought
        // levels stay in the profile but have no effect.
        if (registry.GetWeaponItemConf(weaponType) is not { } conf)
            return;
        foreach (var (category, group) in conf.subGroups)
            ApplyWeaponSubGroup(group, levels.GetLevel(category));
    }

    /// <summary>Hands the visitor the upgrades bought of the group, in order.</summary>
    private void ApplyWeaponSubGroup(WeaponTechTreeSubGroupConf group, int bought) => Visit(group.subItems, bought);

    private void ApplyPlayerUpgradeConfs()
    {
        foreach (var group in App.Game.PlayerUpgradeRegistry.basicUpgrades.subGroups)
            Visit(group.subItems, user.techTreeStatus.playerStatus.GetLevel(group.playerUpgradeCategory));
    }

    private void Visit(IEnumerable<BaseTechTreeSubItemConf> subItems, int bought)
    {
        // The stored count selects a prefix of the list: 2 bought of 5 visits indexes 0 and 1, 0
        // visits nothing, and a count above the list's length visits all.
        foreach (var subItem in subItems.Take(bought))
            subItem.Accept(visitor);
    }
}

/// <summary>Applies the ammunition upgrades alone.</summary>
public static class TechTreeHelper
{
    public static void AddExtraAmmoToPrimaryWeapon(PlayerWeapon? weapon)
    {
        if (weapon == null)
            return;
        var levels = App.Game.User.techTreeStatus.GetWeaponTechTreeStatus(weapon.weaponType).upgradeLevels;
        var group =
            App.Game.PrimaryWeaponTechTreeRegistry.GetWeaponItemConf(weapon.weaponType)?.GetSubGroup(WeaponUpgradeCategory.Ammo);
        foreach (var increment in group?.IncrementsUpTo(levels.GetLevel(WeaponUpgradeCategory.Ammo)) ?? [])
            weapon.stats.ammo += increment;
    }
}
