namespace Vyr;

/// <summary>Grants one kind of reward, and lists it for the reward menus.</summary>
public interface IRewardGiver
{
    bool CanGiveRewards(Quest quest);

    void GiveRewards(Quest quest);

    void AddToRewardList(TrophyData rewards);
}

/// <summary>Asks a whole list of givers.</summary>
public static class RewardGiverList
{
    public static bool AllAgree(this List<IRewardGiver> givers, Quest quest) =>
        givers.TrueForAll(giver => giver.CanGiveRewards(quest));

    public static void GiveAll(this List<IRewardGiver> givers, Quest quest) => givers.ForEach(giver => giver.GiveRewards(quest));
}

/// <summary>A giver that always agrees and lists nothing.</summary>
public abstract class RewardGiver : IRewardGiver
{
    protected static GameUser User => App.Game.User;

    public bool CanGiveRewards(Quest quest) => true;

    public abstract void GiveRewards(Quest quest);

    public virtual void AddToRewardList(TrophyData rewards)
    {
    }
}

/// <summary>A giver of a list of things, under a name for its authors.</summary>
public abstract class ListRewardGiver : RewardGiver
{
    public string name = "";
}

/// <summary>
/// Pays into the fight's loot, which reaches the profile when the fight ends; outside a fight, into the profile.
/// </summary>
public class CurrencyRewardGiver : ListRewardGiver
{
    public List<InventoryItem> items = [];

    public override void GiveRewards(Quest quest)
    {
        // A level unlock is bought after the loot has been credited, while the fight state is still current.
        bool lootIsOpen = App.Game.IsInFight && App.Game.fightState.Quest?.status == QuestStatus.Started;
        items.ForEach((lootIsOpen ? App.Game.Stage!.Inventory : User.inventory).AddItem);
    }
}

/// <summary>Unlocks weapons.</summary>
public class WeaponRewardGiver : ListRewardGiver
{
    public List<WeaponType> weaponTypes = [];

    public override void GiveRewards(Quest quest)
    {
        foreach (var type in weaponTypes)
        {
            if (User.UnlockWeapon(type))
                App.Game.MentorSystem.QueueNewWeapon(type);
        }
    }

    public override void AddToRewardList(TrophyData rewards)
    {
        foreach (var type in weaponTypes)
        {
            var trophy = new Trophy(App.Game.WeaponDataRegistry.Get(type)?.GetBigIcon(), App.Game.NameDB.Get(type));
            rewards.Add(IsSecondary(type) ? TrophyType.SubWeapon : TrophyType.MainWeapon, trophy);
        }
    }

    private static bool IsSecondary(WeaponType type) =>
        App.Game.WeaponDataRegistry.GetInventoryType(type) == WeaponInventoryType.Secondary;
}

/// <summary>Unlocks heroes.</summary>
public class HeroRewardGiver : ListRewardGiver
{
    public List<HeroId> heroIds = [];

    public override void GiveRewards(Quest quest)
    {
        foreach (var heroId in heroIds)
        {
            if (User.UnlockHero(heroId))
                App.Game.MentorSystem.QueueMentorDisplay(MentorPosType.NewHero, heroId);
        }
    }
}

/// <summary>Puts drones up for sale.</summary>
public class DroneRewardGiver : ListRewardGiver
{
    public List<DroneCategory> drones = [];

    public override void GiveRewards(Quest quest)
    {
        foreach (var category in drones)
        {
            if (User.UnlockDrone(category))
                App.Game.MentorSystem.QueueMentorDisplay(MentorPosType.NewDrone, category);
        }
    }

    public override void AddToRewardList(TrophyData rewards)
    {
        foreach (var category in drones)
            rewards.Add(TrophyType.Drone, new Trophy(
                App.Game.DroneRegistry.GetDronePrefab(category)?.icon, App.Game.NameDB.Get(category)));
    }
}

/// <summary>Puts escape pods up for sale.</summary>
public class EscapePodRewardGiver : ListRewardGiver
{
    public List<HeroId> escapePods = [];

    public override void GiveRewards(Quest quest) => escapePods.ForEach(User.UnlockEscapePod);

    public override void AddToRewardList(TrophyData rewards)
    {
        foreach (var heroId in escapePods)
            rewards.Add(TrophyType.EscapePod, new Trophy(
                App.Game.HeroRegistry.GetHeroTemplate(heroId).icon, App.Game.NameDB.Get(heroId)));
    }
}

/// <summary>Opens doors of the hub.</summary>
public class UnlockGiver : ListRewardGiver
{
    public List<UnlockPosType> unlocks = [];

    public override void GiveRewards(Quest quest) => unlocks.ForEach(App.Game.UnlockSystem.Unlock);
}

/// <summary>Gives another task of the quest more time.</summary>
public class TaskTimeRewardGiver : RewardGiver
{
    public string taskName = "";
    public float addTimeInSeconds;

    public string name => $"Task '{taskName}' time";

    public override void GiveRewards(Quest quest)
    {
        if (quest.GetEnabledTask(taskName) is not { } task)
        {
            Log.Warning($"Task {taskName} not found on quest {quest}");
            return;
        }

        task.AddTime(addTimeInSeconds);
        Log.Info($"Gave task {taskName} {addTimeInSeconds} extra seconds (rewardGiver)");
    }

    public override string ToString() => TimeSpan.FromSeconds(addTimeInSeconds).ToString();
}
