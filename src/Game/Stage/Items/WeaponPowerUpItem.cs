/*
 * Raises the hero's primary weapon by powerUpLevel when picked up; CanPlayerPick lets that happen
 * only while the weapon can still be powered up.
 */
namespace Vyr;

/// <summary>Raises the level of the hero's current primary weapon.</summary>
public sealed class WeaponPowerUpItem : CappedItem
{
    public int powerUpLevel = 1;

    protected override DropKind? Kind => DropKind.PowerUp;

    public override bool CanPlayerPick(StageHero hero) => hero.WeaponSystem.Primary.CanPowerUp();

    public override void OnPlayerPick(StageHero hero) => hero.PowerUpPrimaryWeaponInStage(powerUpLevel);

    public override Sprite? GetIcon() => App.Game.IconRegistry.powerUp;

    public override string GetText() => "Power Up";
}
