namespace Vyr;

/// <summary>A player's profile: everything that is kept between runs. Changes stay in memory until it is saved.</summary>
public partial class GameUser : Asset
{
    public const int INIT_PRIMARY_WEAPON_SLOT_NUM = 3;
    public const int INIT_SECONDARY_WEAPON_SLOT_NUM = 6;
    public const int INIT_DRONE_SLOT_NUM = 1;
    public const int MAX_PRIMARY_WEAPON_SLOT_NUM = 3;
    public const int MAX_SECONDARY_WEAPON_SLOT_NUM = 8;
    public const int MAX_DRONE_SLOT_NUM = 3;

    public string userName = "New User";

    /// <summary>The version of the client that wrote the record.</summary>
    public string versionString = "0.0.0.0";

    public List<GameUserWeaponStatus> weaponStatus = [];
    public List<GameUserAirSupportStatus> airSupportStatus = [];
    public List<GameUserDroneStatus> droneStatus = [];
    public Inventory inventory = new();
    public GameUserTechTreeStatus techTreeStatus = new();
    public GameUserShopStatus shopStatus = new();
    public QuestsContainerSerializationModel questStatus = new();

    /// <summary>The hell manager adds to this very list.</summary>
    public List<string> passedHellLevels = [];

    public List<HellLevelSetStatus> hellLevelSetStatus = [];
    public List<string> purchasedHellSetIds = [];
    public HeroStatusStore heroStatusStore = new();
    public List<GameUserEscapePodStatus> escapePodStatus = [];
    public HeroId equippedEscapePod = HeroId.BasicEscapePod;
    public List<GameUserSkillStatus> skillStatus = [];
    public List<UnlockPosType> unlocks = [];

    private Version? version;

    public Version Version => version ??= new Version(versionString);

    public HeroStatus SelectedHeroStatus => heroStatusStore.SelectedHeroStatus;

    public StageHero SelectedStageHero => heroStatusStore.GetSelectedStageHero();

    /// <summary>Only major and minor numbers count: a revision never changes the record's layout.</summary>
    public bool IsCompatibleWithClientVersion()
    {
        var written = new Version(versionString);
        return (written.Major, written.Minor).CompareTo((App.Version.Major, App.Version.Minor)) <= 0;
    }

    public void SetSelectedHeroId(HeroId heroId) => heroStatusStore.selectedHeroId = heroId;

    public bool UnlockHero(HeroId heroId) => heroStatusStore.UnlockHero(heroId);

    public void UnlockAllHeroes()
    {
        foreach (var heroId in App.Game.HeroRegistry.heroes.Keys)
            UnlockHero(heroId);
    }

    public void AddToInventory(Inventory other) => inventory.Add(other);

    public void AddInventoryItem(InventoryItemType type, int count) => inventory.AddItem(type, count);

    /// <summary>Only pays. <see cref="TechTreePurchaseTransaction"/> is the purchase that also records the level.</summary>
    public void BuyTechTreeSubItem(BaseTechTreeItemConf itemConf, BaseTechTreeSubItemConf subItemConf) =>
        inventory.Deduct(subItemConf.costs);

    public HellLevelSetStatus? GetHellLevelStatus(string setId) => hellLevelSetStatus.Find(status => status.setId == setId);

    public void MarkHellLevelSetActive(string setId) => (GetHellLevelStatus(setId) ?? AddHellLevelStatus(setId)).active = true;

    public void MarkHellLevelSetPassed(string setId) => (GetHellLevelStatus(setId) ?? AddHellLevelStatus(setId)).passed = true;

    public bool IsHellLevelSetActive(string setId) => GetHellLevelStatus(setId) is { active: true };

    public bool IsHellLevelSetPassed(string setId) => GetHellLevelStatus(setId) is { passed: true };

    public bool HasHellLevelSetPurchased(string setId) => purchasedHellSetIds.Contains(setId);

    public void MarkHellLevelSetPurchased(string setId)
    {
        if (!HasHellLevelSetPurchased(setId))
            purchasedHellSetIds.Add(setId);
    }

    public void UnlockAllLevels()
    {
        foreach (var quest in App.Game.QuestManager.Quests)
            quest.Activate();
    }

    private HellLevelSetStatus AddHellLevelStatus(string setId)
    {
        var status = new HellLevelSetStatus { setId = setId, active = true };
        hellLevelSetStatus.Add(status);
        return status;
    }

    /// <summary>Takes the item out of any other slot first. The default value empties the slot.</summary>
    private static void Equip<T>(List<T> slots, int slotIndex, T item) where T : struct, Enum
    {
        if (!item.Equals(default(T)) && slots.IndexOf(item) is >= 0 and var holder)
            slots[holder] = default;
        // Stored and authored loadouts may be shorter than the slots that the profile has.
        while (slots.Count <= slotIndex)
            slots.Add(default);
        slots[slotIndex] = item;
    }
}
