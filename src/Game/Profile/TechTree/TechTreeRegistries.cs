namespace Vyr;

/// <summary>The upgrades on sale for primary or for secondary weapons.</summary>
public class WeaponTechTreeRegistry : Asset
{
    public Dictionary<WeaponType, WeaponTechTreeItemConf> weapons = [];

    public WeaponTechTreeItemConf? GetWeaponItemConf(WeaponType weaponType) =>
        weapons.GetValueOrDefault(weaponType) is { enabled: true } item ? item : null;

    protected override void WhenCopied()
    {
        foreach (var (weaponType, item) in weapons)
            item.Init(weaponType);
    }
}

/// <summary>The upgrades on sale for the player.</summary>
public class PlayerUpgradeRegistry : Asset
{
    public PlayerUpgradeTechTreeItemConf basicUpgrades = new();

    protected override void WhenCopied() => basicUpgrades.Init();
}
