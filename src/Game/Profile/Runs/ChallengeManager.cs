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

    private ChallengeDB db = null!;

    /// <summary>Which of an arena's spawner groups join its boss.</summary>
    public enum SpawnType
    {
        none,
        easySpawn,
        hardSpawn,
    }

    public static ChallengeManager? Instance { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>The run's levels, which stay for the menu's summary until <see cref="Reset"/>.</summary>
    public List<ChallengeLevel> Challenges { get; private set; } = [];

    public int CurrentChallengeIndex { get; private set; }

    public StageHero? SavedHero { get; private set; }

    /// <summary>The run's loot that the profile has already been credited with.</summary>
    public Inventory SavedInventory { get; set; } = new();

    public HashSet<WeaponType> SavedWeapons { get; private set; } = [];

    public HashSet<DroneCategory> SavedDrones { get; private set; } = [];

    public HashSet<HeroId> SavedEscapePods { get; private set; } = [];

    public ChallengeLevel CurrentChallenge => Challenges[CurrentChallengeIndex];

    public ChallengeLevel? PreviousChallenge => Challenges.ElementAtOrDefault(CurrentChallengeIndex - 1);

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
        Instance = this;
        db.challenges.ForEach(level => level.Load());
    }

    public void Release() => db.challenges.ForEach(level => level.Release());

    /// <summary>With no level earned yet, no run starts.</summary>
    public void Start()
    {
        Challenges = NewChallengeLevels();
        foreach (var (index, level) in Challenges.Index())
            level.challengeIndex = index;
        (SavedInventory, SavedWeapons, SavedDrones, SavedEscapePods) = (new(), [], [], []);
        CurrentChallengeIndex = 0;
        HasStarted = Challenges.Count > 0;
        if (HasStarted)
            CurrentChallenge.StartQuest();
    }

    public bool NextChallenge()
    {
        if (CurrentChallengeIndex >= Challenges.Count - 1)
            return false;
        CurrentChallengeIndex++;
        CurrentChallenge.StartQuest();
        return true;
    }

    public void Stop() => HasStarted = false;

    public void Reset()
    {
        Challenges.ForEach(level => level.Reset());
        Challenges = [];
        CurrentChallengeIndex = 0;
        SavedHero?.SceneObject.Destroy();
        SavedHero = null;
    }

    public void SaveHero(StageHero hero)
    {
        SavedHero = hero;
        RunHero.Park(hero);
        hero.Pause(true);
    }

    public void AddToWeapons(IEnumerable<WeaponType> weapons) => SavedWeapons.UnionWith(weapons);

    public void AddToDrones(IEnumerable<DroneCategory> drones) => SavedDrones.UnionWith(drones);

    public void AddToEscapePods(IEnumerable<HeroId> escapePods) => SavedEscapePods.UnionWith(escapePods);

    public bool UpdateTaskProgress(TaskParams taskParams, TaskProgressUpdateParams update) =>
        HasStarted && CurrentChallenge.UpdateTaskProgress(taskParams, update);

    internal static void ResetStatics() => Instance = null;

    private static bool IsEarned(ChallengeLevel level) =>
        App.Game.QuestManager.HasActivatedQuest(level.unlockedByQuest)
            || App.Game.HellManager.HasPassedQuest(level.unlockedByQuest);

    /// <summary>The run ends early at a position that no remaining level may take.</summary>
    private List<ChallengeLevel> NewChallengeLevels()
    {
        var candidates = db.challenges.FindAll(IsEarned);
        var run = new List<ChallengeLevel>();
        while (run.Count < TARGET_CHALLENGE_COUNT)
        {
            var pool = candidates.FindAll(level =>
                level.levelSortIndexMinRange <= run.Count && run.Count <= level.levelSortIndexMaxRange);
            if (pool.Count == 0)
                break;
            run.Add(pool[Rng.Range(0, pool.Count)]);
            candidates.Remove(run[^1]);
        }

        return run;
    }
}
