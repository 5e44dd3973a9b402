namespace Vyr;

/// <summary>A pickup with more calls for the hero's air support, or a death ray for a hero without one.</summary>
public sealed class AirSupportItem : StageItem
{
    [Authored] private Attribute stat = new();

    public override bool CanPlayerPick(StageHero? hero) => hero.Exists();

    public override void OnPlayerPick(StageHero? hero)
    {
        if (hero?.AirSupportInventory.Skills is [{ } held, ..])
            held.stats.ammo.Add(stat);
        else
            hero?.ReplaceAirSupport(AirSupportCategory.DeathRay);
    }
}
