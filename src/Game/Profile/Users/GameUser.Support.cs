/*
 * Reads and changes the part of a profile that covers melee skills, air supports, drones and
 * escape pods. Lookups search the profile's status lists, and the registries turn a category, with
 * a level where there is one, into a template. For a drone, a record in the list means unlocked
 * and its owned flag means bought; a pod's unlock lies in the hero store instead, apart from its
 * purchase record. What is equipped is read from the selected hero's status, so those answers
 * change with the selection.
 */
namespace Vyr;

public partial class GameUser
{
    /// <summary>
    /// Each level of the upgrade adds one slot to the first: level 2 gives 1 + 2 = 3.
    /// </summary>
    public int DroneSlotNum => INIT_DRONE_SLOT_NUM + techTreeStatus.playerStatus.GetLevel(PlayerUpgradeCategory.AddDroneSlot);

    /// <summary>
    /// Asks about the basic pod alone; another pod's unlock leaves this false.
    /// </summary>
    public bool HasEscapedPod => HasEscapePodUnlocked(HeroId.BasicEscapePod);

    private static IEnumerable<HeroId> AllEscapePods => App.Game.HeroRegistry.heroes.Keys.Where(id => id.IsEscapePod());

    /// <summary>An unknown skill reads as level 0 and is not added.</summary>
    public GameUserSkillStatus GetSkillStatus(ActorSkillType type) =>
        skillStatus.Find(status => status.skillType == type) ?? new GameUserSkillStatus { skillType = type };

    public ActorSkill? GetEquippedSkill() =>
        SelectedHeroStatus.equippedSkill is not ActorSkillType.None and var type
            ? App.Game.MeleeSkillRegistry.GetMeleeSkillPrefab(type, GetUsableSkillLevel(type))
            : null;

    /// <summary>
    /// The level that the skill is made at. A record from an earlier build may hold a level that the skill no longer has: its
    /// highest stands in, and the record keeps its own.
    /// </summary>
    public int GetUsableSkillLevel(ActorSkillType type)
    {
        int levels = App.Game.MeleeSkillRegistry.EnsureSkill(type).Count;
        // The inner Max keeps the upper bound from falling to -1 when the skill has no levels, on
        // which Clamp would throw. With 3 levels, a stored 5 gives 2.
        return Math.Clamp(GetSkillStatus(type).skillLevel, 0, Math.Max(levels - 1, 0));
    }

    public List<IconRegistry.SkillData> GetEquiptableSkills() =>
    [
        .. skillStatus
            .Select(status => App.Game.IconRegistry.skillDatas.GetValueOrDefault(status.skillType))
            .OfType<IconRegistry.SkillData>()
            .Where(data => !data.dedicatedSkill),
    ];

    /// <summary>An unknown air support reads as locked at level 0 and is not added.</summary>
    public GameUserAirSupportStatus GetAirSupportStatus(AirSupportCategory category) =>
        airSupportStatus.Find(status => status.category == category) ?? new GameUserAirSupportStatus { category = category };

    public AirSupport? GetEquippedAirSupport() =>
        SelectedHeroStatus.equippedAirSupport is not AirSupportCategory.None and var category
            ? TemplateOf(GetAirSupportStatus(category))
            : null;

    public List<AirSupport> GetEquiptableAirSupports() =>
        [.. airSupportStatus.Where(status => status.unlocked).Select(TemplateOf).OfType<AirSupport>()];

    public GameUserDroneStatus? GetDroneStatus(DroneCategory category) =>
        droneStatus.Find(status => status.category == category);

    public bool HasDroneUnlocked(DroneCategory category) => GetDroneStatus(category) != null;

    /// <summary>True when the drone is new to the profile.</summary>
    public bool UnlockDrone(DroneCategory category)
    {
        if (HasDroneUnlocked(category))
            return false;
        droneStatus.Add(new GameUserDroneStatus { category = category });
        return true;
    }

    /// <summary>
    /// Does nothing for a drone without a record, so UnlockDrone has to come first.
    /// </summary>
    public void BuyDrone(DroneCategory category) => GetDroneStatus(category)?.owned = true;

    public void UnlockAllDrones()
    {
        foreach (var entry in App.Game.DroneRegistry.entries)
            UnlockDrone(entry.category);
    }

    /// <summary>
    /// An index past the end of the list reads as the enum's default, the value that Equip leaves
    /// in an emptied slot.
    /// </summary>
    public Drone? GetBuddyTemplate(int index) =>
        SelectedHeroStatus.equippedDrones.ElementAtOrDefault(index) is not DroneCategory.None and var category
            ? App.Game.DroneRegistry.GetDronePrefab(category)
            : null;

    public List<Drone> GetEquiptableDrones(DroneCategory currentEquipped) =>
        [.. App.Game.DroneRegistry.entries.Where(entry => entry.equiptable).Select(entry => entry.buddy)];

    /// <summary>
    /// Equip moves a drone instead of doubling it: with A and B in slots 0 and 1, putting A in slot
    /// 2 empties slot 0.
    /// </summary>
    public void SetDroneSlot(int slotIndex, DroneCategory category) =>
        Equip(SelectedHeroStatus.equippedDrones, slotIndex, category);

    public GameUserEscapePodStatus? GetEscapePodStatus(HeroId heroId) => escapePodStatus.Find(status => status.heroId == heroId);

    public void BuyEscapePod(HeroId heroId)
    {
        // Unlike BuyDrone, this adds a missing record, since unlocking a pod leaves none in this
        // list.
        if (GetEscapePodStatus(heroId) is { } status)
            status.owned = true;
        else
            escapePodStatus.Add(new GameUserEscapePodStatus { heroId = heroId, owned = true });
    }

    public void UnlockEscapePod(HeroId heroId) => heroStatusStore.UnlockHero(heroId);

    public bool HasEscapePodUnlocked(HeroId heroId) => heroStatusStore.IsHeroUnlocked(heroId);

    public void UnlockAllEscapePods()
    {
        foreach (var heroId in AllEscapePods)
            UnlockEscapePod(heroId);
    }

    public List<StageHero> GetEquiptableEscapePods(HeroId currentEquipped) =>
        [.. AllEscapePods.Select(App.Game.HeroRegistry.GetHeroTemplate)];

    private static AirSupport? TemplateOf(GameUserAirSupportStatus status) =>
        App.Game.AirSupportRegistry.GetSkillPrefab(status.category, status.level);
}
