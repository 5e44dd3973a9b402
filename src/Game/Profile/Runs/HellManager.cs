/*
 * Plays the levels of one set in order. Mode chooses the list of sets and CurrentLevelSetIndex the
 * set in it, so both must be right before FirstFight, and changing either during a run changes the
 * current level. FirstFight starts from a configured loadout, while NextFight builds on the hero,
 * status and loot saved since, which must therefore be stored before it is called.
 * MarkHellLevelPassed records progress and completes the set at its last level; Stop ends the run
 * and destroys the saved hero.
 */
namespace Vyr;

/// <summary>A hell, survival or arcade run: one level set played through with a fixed starting loadout. Never saved.</summary>
public class HellManager
{
    private StageHero? savedHero;

    /// <summary>The hero the run was started with; later levels go on with the one saved from the level before.</summary>
    private HeroId heroId;

    private List<string> passedHellLevels = [];
    /// <summary>
    /// Set once by FirstFight and handed to each later fight of the run.
    /// </summary>
    private HeroId escapePodId;

    /// <summary>Where the run stands.</summary>
    public enum HellState
    {
        NotStarted,
        Started,
        Failed,
        Completed,
    }

    public HellDB Db { get; private set; } = null!;

    public FightMode Mode { get; set; } = FightMode.Hell;

    public bool IsSurvivalMode { get; set; }

    public HellState State { get; set; }

    public int CurrentLevelSetIndex { get; set; }

    /// <summary>The position of the current level in its set.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>The run's loot that the profile has already been credited with.</summary>
    public Inventory SavedInventory { get; set; } = new();

    public HeroStatus SavedHeroStatus { get; set; } = new();

    public HeroId SavedHeroId { get; set; }

    public int SavedRebornFromEscapeCount { get; set; }

    public bool SavedHasReborn { get; set; }

    public List<HellLevelSet> HellSets => Db.GetLevelSets(Mode);

    public HellLevelSet CurrentHellLevelSet => GetLevelSetByIndex(CurrentLevelSetIndex);

    public HellLevel CurrentHellLevel => CurrentHellLevelSet.levels[CurrentIndex];

    /// <summary>
    /// In a set of five levels this is true at indexes 0 to 3 and false at 4.
    /// </summary>
    public bool HasNext => CurrentIndex < CurrentHellLevelSet.levels.Count - 1;

    public bool IsStarted => State == HellState.Started;

    /// <summary>Whether the player picks a level set before the hero.</summary>
    public bool NeedShowLevel => Mode == FightMode.Arcade || (Mode == FightMode.Hell && !IsSurvivalMode);

    public void Init(HellDB db)
    {
        Db = db;
        db.Load();
    }

    public void Release() => Db.Release();

    /// <summary>Takes the profile's own list, so that every level passed is part of the profile.</summary>
    public void SetUnlockedLevels(List<string> levels) => passedHellLevels = levels;

    public HellLevelSet GetLevelSetByIndex(int index) => Db.GetLevelSet(index, Mode);

    /// <summary>
    /// Searches the sets of the current mode only, so a hell set's id is not looked for among the
    /// hell sets while Mode is Arcade.
    /// </summary>
    public HellLevelSet? GetLevelSetById(string setId) => Db.GetLevelSetById(setId, Mode);

    public void FirstFight(HeroId heroId, HeroId escapePodId)
    {
        // The index goes back to 0 first, because CurrentHellLevel below is worked out from it.
        CurrentIndex = 0;
        State = HellState.Started;
        this.heroId = heroId;
        this.escapePodId = escapePodId;
        SavedInventory = new Inventory();
        CurrentHellLevel.StartQuest();
        // A hero without an entry in heroConfigs falls back to the default status of its template.
        var loadout = Db.heroConfigs.GetValueOrDefault(this.heroId) ?? App.Game.HeroRegistry.GetHeroTemplate(this.heroId).defaultStatus;
        // A new HeroStatus is built from the loadout, so the fight does not receive the very
        // object that the database or template holds.
        App.Game.Fight(FightWith(this.heroId, new HeroStatus(loadout)));
    }

    public bool Next()
    {
        if (!HasNext)
            return false;
        CurrentIndex++;
        CurrentHellLevel.StartQuest();
        return true;
    }

    public bool NextFight()
    {
        if (!Next())
            return false;
        // Next has already moved the index, so FightWith picks up the map and quest of the new
        // level.
        var fight = FightWith(SavedHeroId, SavedHeroStatus);
        fight.savedHero = savedHero;
        fight.rebornFromEscapeCount = SavedRebornFromEscapeCount;
        fight.hasReborn = SavedHasReborn;
        App.Game.Fight(fight);
        return true;
    }

    public void Stop()
    {
        // The mode, the chosen set and the Saved values are left as they are; FirstFight replaces
        // only the inventory among them.
        CurrentIndex = 0;
        State = HellState.NotStarted;
        // The parked hero survives scene loads, so clearing the reference alone would leave its
        // object behind.
        savedHero?.SceneObject.Destroy();
        savedHero = null;
    }

    public void SaveHero(StageHero hero)
    {
        savedHero = hero;
        RunHero.Park(hero);
    }

    /// <summary>
    /// Whether the set is complete depends on CurrentIndex, not on the quest id, so call this
    /// before Next moves on. Passing the last level again adds no second entry but still completes
    /// the set again.
    /// </summary>
    public void MarkHellLevelPassed(string questId)
    {
        if (!HasPassedQuest(questId))
            passedHellLevels.Add(questId);
        if (!HasNext)
            CurrentHellLevelSet.Complete();
    }

    public bool HasPassedQuest(string questId) => passedHellLevels.Contains(questId);

    public bool UpdateTaskProgress(TaskParams taskParams, TaskProgressUpdateParams update) =>
        IsStarted && CurrentHellLevel.UpdateTaskProgress(taskParams, update);

    public string FormatQuestMessage()
    {
        // Arcade is tested first because the set index then counts within the arcade list, where
        // the survival index has no special meaning.
        string term = Mode == FightMode.Arcade ? "common.loading.arcade.message"
            : CurrentLevelSetIndex == GameConsts.SURVIVAL_LEVEL_INDEX ? "common.loading.survival.message"
            : "common.loading.hell.message";
        // The index counts from zero, so index 2 in a set of five is shown as 3 of 5.
        return Localization.Format(term, CurrentIndex + 1, CurrentHellLevelSet.levels.Count);
    }

    /// <summary>
    /// Reads the current level, so the index must be set beforehand. The fight gets a clone of
    /// SavedInventory, which keeps the credited loot apart from the inventory used in the fight.
    /// </summary>
    private FightStateParams FightWith(HeroId heroId, HeroStatus heroStatus) => new()
    {
        mapName = CurrentHellLevel.mapConfigurationName,
        heroId = heroId,
        quest = CurrentHellLevel,
        mode = Mode,
        heroStatus = heroStatus,
        inventory = SavedInventory.Clone(),
        escapePodId = escapePodId,
    };
}
