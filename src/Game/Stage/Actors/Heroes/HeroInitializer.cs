/*
 * Fills a started hero from its status and, where there is one, the user's profile: health,
 * weapons, tech tree, drones, skill and air support, in that order. The status says what is
 * equipped, the profile at which level, and the registries in App.Game build the objects. Entries
 * of None, and those for which a registry returns null, are skipped and leave their slot as it
 * was.
 */
namespace Vyr;

/// <summary>Equips a hero that has just started. Without a profile everything is at its first level.</summary>
public static class HeroInitializer
{
    public static void InitPlayer(StageHero hero, GameUser? user, HeroStatus overwriteHerosTatus)
    {
        InitHealth(hero, user, overwriteHerosTatus);
        InitWeapons(WeaponInventoryType.Primary, hero, user, overwriteHerosTatus);
        InitWeapons(WeaponInventoryType.Secondary, hero, user, overwriteHerosTatus);
        // The weapons are already in their slots when the visitor gets the hero; drones, skill and
        // air support are not.
        if (user is not null)
            ApplyTechTree(hero, user);
        InitDrones(hero, overwriteHerosTatus);
        InitSkill(hero, user, overwriteHerosTatus.equippedSkill);
        InitAirSupport(hero, user, overwriteHerosTatus.equippedAirSupport);
    }

    public static void InitWeapons(WeaponInventoryType inventoryType, StageHero hero, GameUser? user, HeroStatus heroStatus)
    {
        var isSecondary = inventoryType == WeaponInventoryType.Secondary;
        var types = isSecondary ? heroStatus.equippedSecondaryWeapons : heroStatus.equippedPrimearyWeapons;
        // The slot is the position in the status, gaps included: None followed by a weapon puts
        // that weapon in slot 1.
        foreach (var (slot, type) in types.Index())
        {
            if (type == WeaponType.None || App.Game.WeaponRegistry.CreateWeapon(type, BoughtLevel(user, type)) is not { } weapon)
                continue;

            // A secondary weapon ends up consumable in any case; a primary keeps what the registry
            // gave it.
            weapon.consumable |= isSecondary;
            hero.WeaponSystem.GetInventoryByCategory(inventoryType).Set(slot, weapon);
        }
    }

    /// <summary>
    /// Adds the weapon's own level and its PowerUp level from the tech tree: 2 and 3 give 5. A
    /// weapon without a status counts as 0, but still gets the tree's part.
    /// </summary>
    private static int BoughtLevel(GameUser? user, WeaponType type) => user is null ? 0
        : (int)(user.GetWeaponStatus(type)?.weaponLevel ?? default)
            + user.techTreeStatus.GetWeaponTechTreeStatus(type).upgradeLevels.GetLevel(WeaponUpgradeCategory.PowerUp);

    private static void InitHealth(StageHero hero, GameUser? user, HeroStatus status)
    {
        if (status.hp.HasValue)
            hero.Health.Set(status.hp);
        if (hero.config.enableExtraHp && user is not null)
            hero.Health.Add(user.heroStatusStore.extraHp);
        // Max is read after the status and the extra points were applied, so the hero starts full
        // by the maximum that holds then.
        hero.Health.Set(hero.Health.Max);
    }

    private static void ApplyTechTree(StageHero hero, GameUser user)
    {
        var applyer = new TechTreeApplyer(user, new TechTreeInFightApplyerVisitor(hero, user));
        applyer.ApplyTechTreeEffect();
        hero.TreeTreeApplyer = applyer;
    }

    private static void InitDrones(StageHero hero, HeroStatus status)
    {
        foreach (var category in status.equippedDrones)
        {
            if (category == DroneCategory.None || App.Game.DroneRegistry.CreateDrone(category) is not { } drone)
                continue;

            hero.DroneSystem.AddDrone(drone);
            hero.DroneSystem.SaveDrone(category);
        }
    }

    private static void InitSkill(StageHero hero, GameUser? user, ActorSkillType type)
    {
        if (type != ActorSkillType.None
            && App.Game.MeleeSkillRegistry.CreateMeleeSkill(type, user?.GetUsableSkillLevel(type) ?? 0) is { } skill)
            hero.MeleeSkillInventory.Set(0, skill);
    }

    private static void InitAirSupport(StageHero hero, GameUser? user, AirSupportCategory category)
    {
        if (category != AirSupportCategory.None
            && App.Game.AirSupportRegistry.CreateSkill(category, user?.GetAirSupportStatus(category).level ?? 0) is { } support)
            hero.AirSupportInventory.Set(0, support);
    }
}
