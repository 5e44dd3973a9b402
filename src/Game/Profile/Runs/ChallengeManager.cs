/*
 * Draws a random sequence of boss levels from the ChallengeDB and steps through it, holding what
 * passes from one level to the next. Init has to come first, because drawing levels and Release
 * both read the database it stores. Start then builds the run and starts its first quest, and
 * NextChallenge moves the index on by one. Stop only clears the started flag, so the levels and
 * the parked hero outlast the run until Reset drops them. The loot collections are emptied by
 * Start, not by Reset.
 */
namespace Vyr;

/// <summary>
/// A challenge run: up to eight levels drawn at random, with the hero and the loot carried along. Never saved.
/// </summary>
public class ChallengeManager
{
    public const int TARGET_CHALLENGE_COUNT = 8;
    public const int EASY_SPAWN_START_CHALLENG_INDEX = 2;
    public const int HARD_BOSS_START_CHALLENG_INDEX = 4;
    public const int HARD_SPAWN_START_CHALLENG_INDEX = 6;

    private static ChallengeManager? instance;

    private ChallengeDB db = null!;

    /// <summary>The run's levels, which stay for the menu's summary until <see cref="Reset"/>.</summary>
    private List<ChallengeLevel> challenges = [];
    private int currentChallengeIndex;
    private StageHero? savedHero;

    /// <summary>The run's loot that the profile has already been credited with.</summary>
    private Inventory savedInventory = new();
    private HashSet<WeaponType> savedWeaponTypes = [];
    private HashSet<DroneCategory> savedDroneCategories = [];
    private HashSet<HeroId> savedEscapePods = [];
    private bool started;

    /// <summary>Which of an arena's spawner groups join its boss.</summary>
    public enum SpawnType
    {
        none,
        easySpawn,
        hardSpawn,
    }

    public static ChallengeManager? Instance => instance;

    public bool HasStarted => started;

    public List<ChallengeLevel> Challenges => challenges;

    public int CurrentChallengeIndex => currentChallengeIndex;

    public StageHero? SavedHero => savedHero;

    public Inventory SavedInventory
    {
        get => savedInventory;
        set => savedInventory = value;
    }

    public HashSet<WeaponType> SavedWeapons => savedWeaponTypes;

    public HashSet<DroneCategory> SavedDrones => savedDroneCategories;

    public HashSet<HeroId> SavedEscapePods => savedEscapePods;

    /// <summary>
    /// Indexes the list directly, so it throws while no levels are drawn; HasStarted guards against
    /// that.
    /// </summary>
    public ChallengeLevel CurrentChallenge => Challenges[CurrentChallengeIndex];

    /// <summary>
    /// At position 0 this asks for element -1, for which ElementAtOrDefault gives null instead of
    /// throwing.
    /// </summary>
    public ChallengeLevel? PreviousChallenge => Challenges.ElementAtOrDefault(CurrentChallengeIndex - 1);

    /// <summary>
    /// The arms are tested from the top, so positions 0-1 give none, 2-3 easySpawn, 4-5 none again
    /// and 6 upward hardSpawn. Position 5, for example, fails the first two tests and stops at the
    /// third.
    /// </summary>
    public SpawnType SpawnMode => CurrentChallengeIndex switch
    {
        < EASY_SPAWN_START_CHALLENG_INDEX => SpawnType.none,
        < HARD_BOSS_START_CHALLENG_INDEX => SpawnType.easySpawn,
        < HARD_SPAWN_START_CHALLENG_INDEX => SpawnType.none,
        _ => SpawnType.hardSpawn,
    };

    public void Init(ChallengeDB db)
    {
        this.db = db;
        instance = this;
        db.challenges.ForEach(level => level.Load());
    }

    public void Release() => db.challenges.ForEach(level => level.Release());

    /// <summary>With no level earned yet, no run starts.</summary>
    public void Start()
    {
        // The drawn levels are the database's own objects, not copies, so the index and quest
        // progress written to them stay there until Reset.
        challenges = NewChallengeLevels();
        foreach (var (index, level) in Challenges.Index())
            level.challengeIndex = index;
        (savedInventory, savedWeaponTypes, savedDroneCategories, savedEscapePods) = (new(), [], [], []);
        currentChallengeIndex = 0;
        // The list is empty when no earned level may take position 0, and then there is no first
        // quest to start.
        started = Challenges.Count > 0;
        if (HasStarted)
            CurrentChallenge.StartQuest();
    }

    public bool NextChallenge()
    {
        // In a run of eight this refuses at index 7. With an empty list it compares 0 with -1 and
        // refuses as well, leaving the index alone.
        if (CurrentChallengeIndex >= Challenges.Count - 1)
            return false;
        currentChallengeIndex++;
        CurrentChallenge.StartQuest();
        return true;
    }

    public void Stop() => started = false;

    public void Reset()
    {
        // Has to run before the list is replaced, since only this list tells which levels the run
        // used.
        Challenges.ForEach(level => level.Reset());
        challenges = [];
        currentChallengeIndex = 0;
        // A parked hero is kept across scene loads, so it has to be destroyed explicitly.
        savedHero?.SceneObject.Destroy();
        savedHero = null;
    }

    public void SaveHero(StageHero hero)
    {
        savedHero = hero;
        RunHero.Park(hero);
        hero.Pause(true);
    }

    public void AddToWeapons(IEnumerable<WeaponType> weapons) => SavedWeapons.UnionWith(weapons);

    public void AddToDrones(IEnumerable<DroneCategory> drones) => SavedDrones.UnionWith(drones);

    public void AddToEscapePods(IEnumerable<HeroId> escapePods) => SavedEscapePods.UnionWith(escapePods);

    public bool UpdateTaskProgress(TaskParams taskParams, TaskProgressUpdateParams update) =>
        HasStarted && CurrentChallenge.UpdateTaskProgress(taskParams, update);

    internal static void ResetStatics() => instance = null;

    private static bool IsEarned(ChallengeLevel level) =>
        App.Game.QuestManager.HasActivatedQuest(level.unlockedByQuest)
            || App.Game.HellManager.HasPassedQuest(level.unlockedByQuest);

    /// <summary>The run ends early at a position that no remaining level may take.</summary>
    private List<ChallengeLevel> NewChallengeLevels()
    {
        // FindAll returns a new list, so the removals below leave the database's list whole.
        var candidates = db.challenges.FindAll(IsEarned);
        var run = new List<ChallengeLevel>();
        while (run.Count < TARGET_CHALLENGE_COUNT)
        {
            // The count of levels drawn so far is the position being filled. At position 3, a
            // level with the range 2 to 4 qualifies and one with 4 to 7 does not.
            var pool = candidates.FindAll(level =>
                level.levelSortIndexMinRange <= run.Count && run.Count <= level.levelSortIndexMaxRange);
            if (pool.Count == 0)
                break;
            run.Add(pool[Rng.Range(0, pool.Count)]);
            // Taking the level out of the candidates keeps it from being drawn twice in one run.
            candidates.Remove(run[^1]);
        }

        return run;
    }
}
