namespace Vyr;

/// <summary>Drops a coin until the level's cap on its kind is reached.</summary>
public sealed class CoinDropPolicy : BasicDropPolicy
{
    public SceneObject coin = null!;
    public InventoryItemType coinType;

    public override bool NeedReplaceWithDrop() => !HasRoomFor(StageDropCap.KindOf(coinType));

    protected override SceneObject CreatePickup() => coin.Instantiate();
}

/// <summary>Drops a potion until the level's cap on its size is reached.</summary>
public sealed class HealthDropPolicy : BasicDropPolicy
{
    public SceneObject healthPotion = null!;
    public HealthPotion potionType;

    public enum HealthPotion
    {
        small,
        mid,
        big,
    }

    public override bool NeedReplaceWithDrop() => !HasRoomFor(potionType switch
    {
        HealthPotion.small => DropKind.SmallPotion,
        HealthPotion.mid => DropKind.MidPotion,
        _ => DropKind.BigPotion,
    });

    protected override SceneObject CreatePickup() => healthPotion.Instantiate();
}

/// <summary>Drops a power-up while the level's cap allows and one of the hero's primary weapons can take it.</summary>
public sealed class PowerUpDropPolicy : BasicDropPolicy
{
    public SceneObject powerUp = null!;

    public override bool NeedReplaceWithDrop() => ArmedHero is not { } hero || !HasRoomFor(DropKind.PowerUp)
        || !hero.WeaponSystem.Primary.Weapons.OfType<PlayerWeapon>().Any(App.Game.WeaponRegistry.CanPowerUp);

    protected override SceneObject CreatePickup() => powerUp.Instantiate();
}
