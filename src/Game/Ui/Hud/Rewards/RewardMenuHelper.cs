/*
 * Turns item types into trophies by looking up an icon and a name for each. Gather starts a new
 * TrophyData with the quest's rewards and passes it through the three Add methods, which append to
 * whatever data they are given and so also work alone. Duplicates are not merged here: two equal
 * drones lead to two Add calls.
 */
namespace Vyr;

/// <summary>Turns collected equipment into the entries of a reward screen.</summary>
public static class RewardMenuHelper
{
    /// <summary>The rewards of the quest, if one was won, followed by what was collected.</summary>
    public static TrophyData Gather(
        Quest? wonQuest, IEnumerable<WeaponType> weapons, IEnumerable<DroneCategory> drones, IEnumerable<HeroId> escapePods)
    {
        var data = new TrophyData();
        wonQuest?.rewardGivers.ForEach(giver => giver.AddToRewardList(data));
        AddWeapons(data, weapons);
        AddDrones(data, drones);
        AddEscapePods(data, escapePods);
        return data;
    }

    public static void AddWeapons(TrophyData data, IEnumerable<WeaponType> weapons)
    {
        foreach (WeaponType type in weapons)
        {
            WeaponDataRegistry.WeaponData? weapon = App.Game.WeaponDataRegistry.Get(type);
            // Where the registry gives null, the comparison fails, so the type is listed as a main
            // weapon, without an icon but still with its name.
            data.Add(
                weapon?.inventoryType == WeaponInventoryType.Secondary ? TrophyType.SubWeapon : TrophyType.MainWeapon,
                new Trophy { icon = weapon?.GetBigIcon(), text = App.Game.NameDB.Get(type) });
        }
    }

    public static void AddDrones(TrophyData data, IEnumerable<DroneCategory> drones)
    {
        foreach (DroneCategory drone in drones)
        {
            // A drone without a prefab still gets its entry, with a null icon.
            Sprite? icon = App.Game.DroneRegistry.GetDronePrefab(drone)?.icon;
            data.Add(TrophyType.Drone, new Trophy { icon = icon, text = App.Game.NameDB.Get(drone) });
        }
    }

    public static void AddEscapePods(TrophyData data, IEnumerable<HeroId> escapePods)
    {
        foreach (HeroId pod in escapePods)
        {
            Sprite? icon = App.Game.HeroRegistry.GetHeroTemplate(pod).icon;
            data.Add(TrophyType.EscapePod, new Trophy { icon = icon, text = App.Game.NameDB.Get(pod) });
        }
    }
}
