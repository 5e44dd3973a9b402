namespace Vyr;

/// <summary>What a fight is started with.</summary>
public sealed class FightStateParams
{
    public string mapName = "";
    public HeroId heroId;
    public Quest quest = null!;
    public FightMode mode;
    public HeroStatus? heroStatus;

    /// <summary>The hero carried over from the previous level of a run.</summary>
    public StageHero? savedHero;

    /// <summary>The purse that the stage starts with; empty when null.</summary>
    public Inventory? inventory;

    public int rebornFromEscapeCount;
    public bool hasReborn;
    public HeroId escapePodId;

    /// <summary>A campaign fight with the profile's selected hero and escape pod.</summary>
    public static FightStateParams ForMission(Quest quest, GameUser user) => new()
    {
        mapName = quest.mapConfigurationName,
        heroId = user.heroStatusStore.selectedHeroId,
        quest = quest,
        mode = FightMode.Quest,
        heroStatus = user.SelectedHeroStatus,
        escapePodId = user.equippedEscapePod,
    };
}
