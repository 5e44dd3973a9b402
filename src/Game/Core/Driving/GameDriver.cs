using System.Collections.Concurrent;

namespace Vyr;

/// <summary>
/// Runs the real game from the real content without a window, for tests and tools. Its profiles and preferences live in a
/// throw-away folder, unless the caller has opened a <see cref="DataFolder"/>.
/// </summary>
public sealed class GameDriver : IDisposable
{
    private readonly ConcurrentQueue<string> errors = new();

    /// <summary>Opens the content; no scene is loaded until the game is booted.</summary>
    public GameDriver(int seed = 1, string? contentFolder = null)
    {
        Launcher.Prepare(contentFolder ?? Launcher.FindContent(), seed);
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Enqueue(entry.Message);
        };
    }

    /// <summary>Steps frames, works the controls and takes screenshots.</summary>
    public HeadlessHost Host { get; } = new();

    public bool IsBooted => App.IsReady;

    /// <summary>Takes the errors that were logged so far.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [];
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    /// <summary>
    /// Boots to the title screen, if that has not happened yet. Unless told to wait for the title's loading ahead, it stops as soon
    /// as the title is there, while files are still being loaded behind it.
    /// </summary>
    public void Boot(bool withLogos = false, bool untilLoadedAhead = true)
    {
        if (IsBooted)
            return;
        Scenes.LoadAsync(withLogos ? Launcher.SplashScene : Launcher.BootScene);
        if (untilLoadedAhead)
            RunUntil(() => IsBooted && App.Game.IsPreloaded && !App.Game.IsChangingState, "the title screen");
        else
            RunUntil(() => IsBooted && UIManager.TopMenu is UiMainMenu, "the title screen");
    }

    /// <summary>Boots and, unless a profile is current, loads the first slot's or makes a fresh one there.</summary>
    public GameUser EnsureProfile()
    {
        Boot();
        if (!App.Game.userManager.HasChosenUser && !App.Game.LoadGame(0))
            App.Game.NewGame(0, "user0");
        return App.Game.User;
    }

    /// <summary>Goes to the hub with the current or a fresh profile.</summary>
    public void EnterHub()
    {
        EnsureProfile();
        App.Game.PreFight(FightMode.Unknown);
        Settle();
    }

    /// <summary>Starts a campaign quest, whether or not it is unlocked, and runs until the player has control.</summary>
    public FightStage FightQuest(string questId, HeroId? hero = null)
    {
        EnsureProfile();
        App.Game.QuestManager.SelectedQuestId = questId;
        return Fight(App.Game.QuestManager.SelectedQuest ?? throw new ArgumentException($"There is no quest '{questId}'."), hero);
    }

    /// <summary>Starts a fight without tasks in a level scene, and runs until the player has control.</summary>
    public FightStage FightLevel(string scene, HeroId? hero = null) =>
        Fight(new Quest { ID = scene, isActive = true, mapConfigurationName = scene, autoCompleteWhenTasksAreDone = false }, hero);

    /// <summary>Starts a fight with the hero's saved equipment, which the caller may change in the profile beforehand.</summary>
    public FightStage Fight(Quest quest, HeroId? hero = null)
    {
        var user = EnsureProfile();
        quest.isActive = true;
        if (hero is { } heroId)
        {
            user.heroStatusStore.UnlockHero(heroId);
            user.heroStatusStore.selectedHeroId = heroId;
        }
        return Fight(FightStateParams.ForMission(quest, user));
    }

    public FightStage Fight(FightStateParams fight)
    {
        // A new stage replaces the old one before the state is left, so one fight must never follow another directly.
        if (App.Game.IsInFight)
            EnterHub();
        App.Game.Fight(fight);
        RunUntil(() => App.Game.fightState.IsRunning, $"the fight in {fight.mapName}");
        return App.Game.Stage;
    }

    /// <summary>Runs until no transition between game states is under way.</summary>
    public void Settle() => RunUntil(() => !App.Game.IsChangingState, "the end of the state change");

    /// <exception cref="TimeoutException">The condition did not hold within so many seconds of the game's real time.</exception>
    public void RunUntil(Func<bool> condition, string awaited, float maxSeconds = 30)
    {
        if (Host.StepUntil(condition, maxSeconds))
            return;
        var likelyCauses = string.Join('\n', errors.Distinct().Take(5));
        throw new TimeoutException($"Waited {maxSeconds} s for {awaited}.\n{likelyCauses}");
    }

    public void Dispose() => Host.Dispose();
}
