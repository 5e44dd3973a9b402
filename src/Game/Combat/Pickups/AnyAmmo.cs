/*
 * Chooses its refills once, on waking, and on pickup adds the ammunition of each to the inventory
 * for its weapon type.
 */
namespace Vyr;

/// <summary>A pickup that refills every listed weapon the hero holds.</summary>
public sealed class AnyAmmo : StageItem
{
    [Authored] private List<Ammo> ammos = [];
    [Authored, Term] private string itemNameKey = "";
    private List<Ammo> canAdds = [];
    private GameUser user = null!;

    public override bool CanPlayerPick(StageHero? hero) => true;

    public override void OnPlayerPick(StageHero? hero)
    {
        foreach (var refill in canAdds)
            hero?.WeaponSystem.GetInventoryOf(refill.weaponType).AddAmmo(refill.weaponType, refill.ammo);
    }

    public override Sprite? GetIcon() => App.Game.IconRegistry.mantisNpcIcon;

    public override string? GetText() => itemNameKey.Length == 0 ? null : Localization.Get(itemNameKey);

    protected override void OnAwake()
    {
        base.OnAwake();
        user = App.Game.User;
        // Keeps the secondaries, held or not, and the primaries that the selected hero equips at
        // this moment; equipment changed later isn't noticed.
        canAdds = ammos.FindAll(refill => refill.SuitsSelectedHero(user));
    }
}
