/*
 * Offers a drone only to a hero whose chain has none of that category, then puts it on the chain
 * and saves the category for DroneSystem.ReEnter.
 */
namespace Vyr;

/// <summary>A pickup that adds a drone to the hero's chain.</summary>
public sealed class DroneItem : StageItem
{
    public DroneCategory droneCategory;

    public override bool CanPlayerPick(StageHero? hero) => hero.Exists() && hero.DroneSystem.GetDrone(droneCategory) is null;

    public override void OnPlayerPick(StageHero? hero)
    {
        if (!hero.Exists())
            return;
        if (!hero.heroId.IsEscapePod())
        {
            hero.DroneSystem.PutDrone(droneCategory, enableUnlock);
            hero.DroneSystem.SaveDrone(droneCategory);
        }

        // Runs for an escape pod too, which gets no drone but still collects a category that isn't
        // unlocked yet.
        if (enableUnlock && !App.Game.User.HasDroneUnlocked(droneCategory))
            Stage.CollectedDrones.Add(droneCategory);
    }

    public override Sprite? GetIcon() => App.Game.DroneRegistry.GetDronePrefab(droneCategory)?.icon;

    public override string GetText() => App.Game.NameDB.Get(droneCategory);
}
