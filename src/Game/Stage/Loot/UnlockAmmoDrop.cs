namespace Vyr;

/// <summary>
/// Drops ammunition for a weapon that the hero carries or, more rarely, a secondary that the profile has unlocked.
/// </summary>
public sealed class UnlockAmmoDrop : BasicDropPolicy
{
    public List<Ammo> ammos = [];

    public override bool NeedReplaceWithDrop() => ArmedHero is null;

    protected override SceneObject? CreatePickup()
    {
        List<Ammo> candidates = [.. ammos.SelectMany(ammo => Enumerable.Repeat(ammo, Weight(ammo.weaponType)))];
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)].SceneObject.InstantiateWithSameName();
    }

    private static int Weight(WeaponType type)
    {
        GameUser user = App.Game.User;
        WeaponInventoryType inventory = App.Game.WeaponDataRegistry.Get(type)?.inventoryType ?? WeaponInventoryType.Primary;
        bool isCarried = ArmedHero!.WeaponSystem.GetWeaponByType(type) is not null;
        bool isUnlocked = inventory == WeaponInventoryType.Secondary && user.HasWeaponUnlocked(type);
        return user.GetEquiptableWeaponDatas(inventory).Count(data => isCarried || (isUnlocked && data.weaponType == type));
    }
}
