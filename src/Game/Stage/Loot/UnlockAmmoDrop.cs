namespace Vyr;

/// <summary>
/// Drops ammunition for a weapon that the hero carries or, more rarely, a secondary that the profile has unlocked.
/// </summary>
public sealed class UnlockAmmoDrop : BasicDropPolicy
{
    public List<Ammo> ammos = [];

    public override bool NeedReplaceWithDrop() => ArmedHero is null;

    /// <summary>
    /// Each ammunition is as likely as its weight: one roll over their sum picks as a roll over a list of that many copies of each
    /// would, without making the list. The weapons that each kind of slot takes are listed once for all the ammunition.
    /// </summary>
    protected override SceneObject? CreatePickup()
    {
        var user = App.Game.User;
        var equippable = new Dictionary<WeaponInventoryType, List<WeaponDataRegistry.WeaponData>>();
        var weights = new int[ammos.Count];
        var total = 0;
        for (var i = 0; i < ammos.Count; i++)
            total += weights[i] = Weight(ammos[i].weaponType, user, equippable);
        if (total == 0)
            return null;

        var (roll, chosen) = (Rng.Range(0, total), 0);
        while (roll >= weights[chosen])
            roll -= weights[chosen++];
        return ammos[chosen].SceneObject.InstantiateWithSameName();
    }

    private static int Weight(
        WeaponType type, GameUser user, Dictionary<WeaponInventoryType, List<WeaponDataRegistry.WeaponData>> equippable)
    {
        WeaponInventoryType inventory = App.Game.WeaponDataRegistry.Get(type)?.inventoryType ?? WeaponInventoryType.Primary;
        bool isCarried = ArmedHero!.WeaponSystem.GetWeaponByType(type) is not null;
        bool isUnlocked = inventory == WeaponInventoryType.Secondary && user.HasWeaponUnlocked(type);
        if (!equippable.TryGetValue(inventory, out var weapons))
            equippable[inventory] = weapons = user.GetEquiptableWeaponDatas(inventory);
        return weapons.Count(data => isCarried || (isUnlocked && data.weaponType == type));
    }
}
