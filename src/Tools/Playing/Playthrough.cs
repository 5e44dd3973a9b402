namespace Vyr.Tools.Playing;

/// <summary>
/// Strings fights together as a player does: through the menus, shopping in between, and trying again after a loss.
/// </summary>
/// <param name="say">Gets a line for each fight and each visit to the shop.</param>
public sealed class Playthrough(GameDriver driver, Autopilot pilot, Action<string> say)
{
    private readonly Hub hub = new(driver, pilot);

    /// <summary>
    /// How often a level or a run may be lost before the playthrough gives up with a <see cref="StallException"/>.
    /// </summary>
    public int Tries { get; init; } = 5;

    /// <summary>Plays in place of the profile's selected hero.</summary>
    public HeroId? Hero { get; init; }

    /// <summary>From the title of a fresh game to the credits, side missions included, or for so many missions.</summary>
    public void Campaign(int missions = int.MaxValue)
    {
        driver.Boot(withLogos: true);
        hub.StartNewGame();
        var quest = App.Game.fightState.Quest;
        while (true)
        {
            Win(quest.ID, () => PlayMission(quest));
            if (--missions == 0 || NextMission() is not { } next)
                break;
            quest = next;
        }

        if (quest.isEnd)
            pilot.ClickThrough(() => Pointer.TopMenu is UiCreditsMenu, "the credits");
        else
            hub.ReturnToBastion();
    }

    /// <summary>One quest, with the equipment of its place in the campaign.</summary>
    public void Quest(string questId)
    {
        Prepare(() => Career.AdvanceTo(questId));
        var quests = App.Game.QuestManager;
        if ((quests.GetQuestById(questId) ?? quests.GetTransientQuestById(questId)) is null)
            throw new StallException($"There is no quest or level '{questId}'.");

        Win(questId, () => Alone(() =>
        {
            if (quests.GetTransientQuestById(questId) is not { } tutorial)
                return driver.FightQuest(questId);

            var fight = FightStateParams.ForMission(tutorial, App.Game.User);
            (fight.mode, quests.SelectedTutorialId) = (FightMode.Tutorial, questId);
            return driver.Fight(fight);
        }));
    }

    /// <summary>A level scene without tasks, with the equipment of a region's last mission.</summary>
    /// <param name="boss">A template to put in the boss's place.</param>
    public void Level(string scene, int tier, string? boss = null)
    {
        Prepare(() => Career.AdvanceToTier(tier));
        Win(scene, () => Alone(Start, Autopilot.EnemiesAreBeaten));

        FightStage Start()
        {
            var stage = driver.FightLevel(scene);
            if (boss is not null)
                Resources.Load<SceneObject>(boss).Instantiate(stage.World.BossLocator!.Position);
            return stage;
        }
    }

    public void Challenge(int tier)
    {
        Prepare(() => Career.AdvanceToTier(tier));
        Win("challenge", () =>
        {
            OpenRun<UiChallengeModeMenu>(nameof(UiBastionMenu.BIND_OnChallengeModeClicked));
            bool won = false;
            while (App.Game.ChallengeManager.HasStarted)
            {
                hub.Click(nameof(UiChallengeModeMenu.BIND_OnClickGoFight));
                won = FightWhenReady();
                pilot.ClickThrough(
                    () => Pointer.TopMenu is UiChallengeModeMenu && !App.Game.IsChangingState, "the challenge path");
            }

            driver.Host.Press(Key.Escape);
            return won;
        });
    }

    /// <param name="set">Counted from 1. The sets before it count as passed.</param>
    public void Hell(int set) => Run("hell", nameof(UiBastionMenu.BIND_OnHellModeClicked), FightMode.Hell, set);

    public void Survival() => Run("survival", nameof(UiBastionMenu.BIND_OnSurvivalModeClicked), FightMode.Hell, set: null);

    /// <inheritdoc cref="Hell"/>
    public void Arcade(int set) => Run("arcade", nameof(UiBastionMenu.BIND_OnArcadeModeClicked), FightMode.Arcade, set);

    /// <summary>The last mission waits until the side missions are done.</summary>
    private static Quest? NextMission() =>
        App.Game.QuestManager.SortedQuests.Where(quest => quest is { isActive: true, repeatedTimes: 0 })
            .OrderBy(quest => quest.isEnd).ThenByDescending(quest => quest.sortingOrder).FirstOrDefault();

    private void Prepare(Action advance)
    {
        driver.EnsureProfile();
        if (Hero is { } hero)
            Career.Enlist(hero);
        advance();
        if (Hero is { } chosen)
            Career.Enlist(chosen);
    }

    private void Win(string name, Func<bool> attempt)
    {
        for (int tries = 1; !attempt(); tries++)
        {
            if (tries >= Tries)
                throw new StallException($"{name} was lost {tries} times.");
        }
    }

    private bool PlayMission(Quest quest)
    {
        if (!App.Game.IsInFight || App.Game.fightState.Quest.status != QuestStatus.Started)
        {
            hub.ReturnToBastion();
            if (Hero is { } hero)
                Career.Enlist(hero);
            if (hub.Shop() is [_, ..] changes)
                say($"  {string.Join(", ", changes)}");
            hub.StartMission(quest);
        }

        return FightWhenReady();
    }

    private bool Alone(Func<FightStage> start, Func<Func<bool>>? until = null)
    {
        start();
        var report = pilot.Fight(until?.Invoke());
        say($"{report}");
        if (App.Game.fightState.Quest.status != QuestStatus.Started)
            pilot.ClickThrough(() => !App.Game.IsInFight && !App.Game.IsChangingState, "the way out of the fight");
        return report.Won;
    }

    private bool FightWhenReady()
    {
        pilot.ClickThrough(() => App.Game.fightState is { IsRunning: true, Quest.status: QuestStatus.Started }, "the fight");
        var report = pilot.Fight();
        say($"{report}");
        return report.Won;
    }

    private void OpenRun<TMenu>(string hubButton)
    {
        if (App.Game.CurrentState is MainMenuState)
            driver.EnterHub();
        hub.ReturnToBastion();
        hub.Open<TMenu>(hubButton);
    }

    /// <summary>Upgrades do not count in these runs, so the campaign's money is kept for buying the set.</summary>
    private void Run(string name, string hubButton, FightMode mode, int? set)
    {
        Prepare(() => Career.Advance(int.MaxValue, spending: false));
        if (set is not null)
        {
            var levels = App.Game.HellManager.Db.GetLevelSet(set.Value - 1, mode);
            Career.ChangeMoneyFor(levels.Cost);
            if (set > 1)
                levels.Activate();
        }

        Win(name, () =>
        {
            OpenRun<UiHellModeMenu>(hubButton);
            if (set is { } number)
                hub.ChooseLevelSet(number - 1);
            hub.Click(nameof(UiHellModeMenu.BIND_OnClickNext));

            var run = App.Game.HellManager;
            while (FightWhenReady())
            {
                if (!run.HasNext)
                {
                    hub.ReturnToBastion();
                    return true;
                }
            }

            return false;
        });
    }
}
