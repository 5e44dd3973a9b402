/*
 * Tops up a weapon that the hero holds, or else adds it with this ammunition at the level in the
 * stage's weapon data. CanPlayerPick decides whether the pickup is of use, and OnPlayerPick looks
 * the weapon up again to choose between the two.
 */
namespace Vyr;

/// <summary>A pickup that refills one weapon type, or hands the weapon over when the hero lacks it.</summary>
public sealed class Ammo : StageItem
{
    public WeaponType weaponType;
    public int ammo;

    private bool IsSecondary => App.Game.WeaponDataRegistry.GetInventoryType(weaponType) == WeaponInventoryType.Secondary;

    public override bool CanPlayerPick(StageHero? hero)
    {
        if (!canPick || !hero.Exists() || hero.heroId.IsEscapePod())
            return false;
        // For a held weapon NeedAmmo alone decides. The part after ?? counts only when the hero
        // lacks the weapon, and refuses just a secondary that finds the secondary inventory full.
        return hero.WeaponSystem.GetWeaponByType(weaponType)?.NeedAmmo ?? !(IsSecondary && hero.WeaponSystem.Secondary.IsFull);
    }

    public override void OnPlayerPick(StageHero? hero)
    {
        if (!hero.Exists())
            return;

        var weapons = hero.WeaponSystem;
        if (weapons.GetWeaponByType(weaponType) is not null)
            weapons.GetInventoryOf(weaponType).AddAmmo(weaponType, ammo);
        else if (IsSecondary)
            weapons.AddConsumableWeaopn(weaponType, ammo, Stage.WeaponData.GetLevel(weaponType));
        else
            weapons.AddPrimaryConsumableWeaopn(weaponType, ammo, Stage.WeaponData.GetLevel(weaponType));

        // A secondary is collected even if it only refilled a held weapon.
        if (CanUnlock() && IsSecondary && !App.Game.User.HasWeaponUnlocked(weaponType))
            Stage.CollectedWeapons.Add(weaponType);
    }

    public bool CanUnlock() => enableUnlock && App.Game.fightState.Mode is not (FightMode.Hell or FightMode.Arcade);

    public override Sprite? GetIcon() => App.Game.WeaponDataRegistry.Get(weaponType)?.GetBigIcon();

    public override string GetText() => App.Game.NameDB.Get(weaponType);

    /// <summary>Any secondary's ammunition is worth handing out, a primary's only when the selected hero equips it.</summary>
    public bool SuitsSelectedHero(GameUser? user = null) =>
        IsSecondary || (user ?? App.Game.User).SelectedHeroStatus.equippedPrimearyWeapons.Contains(weaponType);
}
