namespace Vyr;

/// <summary>Buys a tech-tree level for the current profile: the whole price or nothing. It does not save.</summary>
public static class TechTreePurchaseTransaction
{
    public static bool BuyTechTreeSubItem(BaseTechTreeSubItemConf conf)
    {
        var user = App.Game.User;
        if (!user.inventory.Deduct(conf.costs))
            return false;
        user.techTreeStatus.Upgrade(conf);
        if (conf is WeaponTechTreeSubItemConf weapon
            && App.Game.WeaponDataRegistry.GetInventoryType(weapon.weaponType) == WeaponInventoryType.Primary)
            VyrAchievements.OnUpgradePrimaryWeapon();
        return true;
    }
}
