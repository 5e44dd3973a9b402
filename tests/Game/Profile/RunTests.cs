/*
 * Drives whole runs from the hub menu with keys, clicks and pad buttons, and checks what the
 * menus, the purse and the saved record show afterwards. The constructor brings up a profile with
 * everything unlocked and enters the hub, so each test begins at that menu. A test then opens a
 * mode, lets WaitForFight hold until the fight runs, and has EndFight settle the quest and wait
 * for the menu that follows. UseChallenges swaps the challenge database and has to come before the
 * challenge menu is opened.
 */
namespace Vyr.Tests;

/// <summary>Plays whole runs through their menus. The fights are real, but are decided by decree.</summary>
public sealed class RunTests : MenuTest
{
    private const string Arena = "Levels/GreenField";
    private const string FirstQuest = GameConsts.FIRST_FIGHT_QUEST_ID;

    /// <summary>
    /// Everything is unlocked before the hub is entered, so the hub comes up with its modes already
    /// open to the clicks of the tests.
    /// </summary>
    public RunTests()
    {
        Driver.EnsureProfile();
        Game.UnlockSystem.UnlockAll();
        Driver.EnterHub();
        Settle();
    }

    private static ChallengeManager Challenge => Game.ChallengeManager;

    private static HellManager Hell => Game.HellManager;

    /// <summary>
    /// Counts the coins in the user's own inventory. EndFight drops its coin into the stage's
    /// inventory, so this rises only once a run has handed its loot over.
    /// </summary>
    private static int Gold => Game.User.inventory.GetItemCount(InventoryItemType.GoldCoin);

    /// <summary>
    /// Three of the five levels can be drawn: "no" hangs on an id that was not earned, and "last"
    /// needs slot 7 while only three slots get filled. Thirty seeds make it unlikely that a lucky
    /// order hides a broken range.
    /// </summary>
    [Fact]
    public void TheDrawKeepsToEarnedLevelsAndTheirRanges()
    {
        Game.User.passedHellLevels.Add("passed");
        UseChallenges(
            Level("early", max: 1), Level("late", min: 2, by: "passed"), Level("any"), Level("last", min: 7),
            Level("no", by: "?"));
        for (int seed = 0; seed < 30; seed++)
        {
            Rng.Seed(seed);
            Challenge.Start();
            Assert.Equal(["any", "early", "late"], Challenge.Challenges.Select(level => level.ID).Order());
            // With "late" in slot 2, the other two must hold slots 0 and 1, so the upper limit of
            // "early" is kept too without an assertion of its own.
            Assert.Equal("late", Challenge.Challenges[2].ID);
            // Clears the run so that the next seed draws afresh.
            Challenge.Reset();
        }
    }

    [Fact]
    public void AChallengeRunCarriesItsHeroAndPaysEachCoinOnce()
    {
        // One level more than a run plays, so the draw has to leave one out.
        UseChallenges([.. Enumerable.Range(0, 9).Select(i => Level($"arena{i}"))]);
        Click("Challenge");
        HashSet<StageHero> heroes = [];
        List<ChallengeManager.SpawnType> spawns = [];
        for (int level = 0; level < ChallengeManager.TARGET_CHALLENGE_COUNT; level++)
        {
            Press(Key.Enter, Key.Enter, Key.Escape);
            WaitForFight();
            heroes.Add(Hero);
            spawns.Add(Challenge.SpawnMode);
            EndFight(won: true, "ChallengeModeMenu");
        }

        // The set holds one entry only if every level was fought by the same hero object, not by a
        // fresh copy for each fight.
        Assert.Single(heroes);
        Assert.Equal([0, 0, 1, 1, 0, 0, 2, 2], spawns.Select(spawn => (int)spawn));
        // One coin was dropped in each of eight fights. More than 8 would mean that loot of
        // earlier levels was paid again with each win.
        Assert.Equal((8, false, "8"), (Gold, Challenge.HasStarted, Part("Current").Require<Label>().Text));
        Assert.NotNull(Part("Won"));
        Press(Key.Enter);
        Assert.Equal("BastionMenu", Top);
        // The hero outlives the single fights, so leaving the run has to destroy it.
        Assert.False(heroes.Single().Exists());
    }

    /// <summary>
    /// With won = 2 the hero wins levels 0 and 1 and loses level 2: the menu counts 2 levels but
    /// shows 3 coins, because the lost level's coin is kept. With won = 0 the second level is never
    /// reached, so no pod is found and "None" must show.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ALostChallengeRunCountsTheLevelsItWonAndShowsItsLoot(int won)
    {
        UseChallenges([.. Enumerable.Range(0, 8).Select(i => Level($"arena{i}"))]);
        Click("Challenge");
        for (int level = 0; level <= won; level++)
        {
            Click("Go");
            WaitForFight();
            if (level == 1)
                Stage.CollectedEscapePods.Add(HeroId.RocketPod);
            EndFight(won: level < won, "ChallengeModeMenu");
        }

        Assert.NotNull(Part("Lost"));
        Assert.Equal($"{won}", Part("Current").Require<Label>().Text);
        // Inactive parts are included because "None" is hidden when there are pods, and it still
        // has to be found to be checked.
        var loot = Part("Loot").Tree(includeInactive: true).ToList();
        var gold = loot.Single(part => part.Name == "Gold").GetInChildren<UiTrophyItem>()!;
        var pods = loot.Single(part => part.Name == "Pods").GetAllInChildren<UiTrophyItem>();
        Assert.Equal($"{won + 1}", gold.Caption);
        Assert.Equal(won > 0 ? [App.Game.NameDB.Get(HeroId.RocketPod)] : [], pods.Select(pod => pod.Caption));
        Assert.Equal(won == 0, loot.Single(part => part.Name == "None").IsActive);
    }

    /// <summary>
    /// Wins five levels and walks out of the sixth fight. The next run must start with the figure
    /// at its first place, and a loss in its first level must be shown as a loss.
    /// </summary>
    [Fact]
    public void ARunAbandonedLateDoesNotSpoilTheNext()
    {
        UseChallenges([.. Enumerable.Range(0, 8).Select(i => Level($"arena{i}"))]);
        Click("Challenge");
        var start = Part("Figure").Transform.Position;
        for (int level = 0; level < 6; level++)
        {
            Click("Go");
            WaitForFight();
            // The sixth fight is left undecided, so that the run is abandoned from within a fight.
            if (level < 5)
                EndFight(won: true, "ChallengeModeMenu");
        }

        Press(Key.Escape);
        Click("Leave");
        WaitFor("BastionMenu");
        Click("Challenge");
        Assert.Equal(start, Part("Figure").Transform.Position);

        Click("Go");
        WaitForFight();
        EndFight(won: false, "ChallengeModeMenu");
        Assert.NotNull(Part("Lost"));
    }

    [Fact]
    public void AHellSetIsBoughtPlayedThroughAndOpensTheNext()
    {
        var (first, second) = (Hell.HellSets[0], Hell.HellSets[1]);
        // All levels of the set are played on the same map, which leaves their order and their
        // quests as what is tested.
        first.levels.ForEach(level => level.mapConfigurationName = Arena);
        Click("Hell");
        Assert.Equal(6, Part("Sets").Transform.Children.Count);
        Press(PadButton.A);
        Assert.Equal(Localization.Get("common.insufficient.money"), Part("Message").Require<Label>().Text);
        Press(PadButton.A);

        // Hands over exactly the price, after the attempt without money has been turned down.
        foreach (var (currency, amount) in first.Cost)
            Game.User.AddInventoryItem(currency, amount);
        Press(PadButton.A);
        Assert.Contains($"for {first.gold} gold?", Part("Message").Require<Label>().Text);
        Press(PadButton.A, PadButton.A, PadButton.B, PadButton.A, PadButton.A);
        foreach (var (index, level) in first.levels.Index())
        {
            WaitForFight();
            Assert.Same(level, Game.fightState.Quest);
            EndFight(won: true, "HellRewardMenu");
            Assert.Equal($"{index + 1}/{first.levels.Count}", Reached("Levels cleared"));
            // After the last level the button is left to the code below, which watches the frames
            // that follow it.
            if (index < first.levels.Count - 1)
                Press(PadButton.A);
        }

        // Long frames of a quarter second make the change of menus pass in few steps. The press
        // goes straight to the host, so that EmptyFramesUntil sees the change from its start.
        Host.FrameSeconds = 0.25f;
        Host.Press(PadButton.A);
        Assert.Equal([], EmptyFramesUntil(() => Top == "CreditsMenu"));
        Assert.Equal(["BastionMenu", "CreditsMenu"], UIManager.MenuStack.Select(menu => menu.SceneObject.Name));
        // Loaded anew from slot 0, so the assertions below judge what was saved and not the user
        // held in memory.
        var saved = Game.userManager.LoadUser(0)!;
        Assert.Equal(first.levels.Select(level => level.ID), saved.passedHellLevels);
        Assert.True(saved.HasHellLevelSetPurchased(first.setID) && saved.IsHellLevelSetPassed(first.setID));
        Assert.Equal((true, HellManager.HellState.NotStarted), (saved.IsHellLevelSetActive(second.setID), Hell.State));
    }

    /// <summary>
    /// The run is lost on its first floor: no floor counts as cleared, yet the one coin of that
    /// fight reaches the user.
    /// </summary>
    [Fact]
    public void SurvivalStartsAtTheHeroAndALossKeepsTheLoot()
    {
        Hell.HellSets[GameConsts.SURVIVAL_LEVEL_INDEX].levels[0].mapConfigurationName = Arena;
        Click("Survival");
        Click("Go");
        WaitForFight();
        Assert.StartsWith("Floor 1 of", Hell.FormatQuestMessage());

        EndFight(won: false, "HellRewardMenu");
        Assert.Equal($"0/{Hell.CurrentHellLevelSet.levels.Count}", Reached("Floors cleared"));
        Host.FrameSeconds = 0.25f;
        Host.Press(Key.Enter);

        Assert.Equal([], EmptyFramesUntil(() => Top == "BastionMenu" && !Game.IsChangingState));
        Assert.Equal((1, HellManager.HellState.NotStarted), (Gold, Hell.State));
    }

    /// <summary>
    /// Set 1 is chosen and started directly on the manager. After a win the next fight must be the
    /// second level of that same set.
    /// </summary>
    [Fact]
    public void AnArcadeRunStaysInItsSet()
    {
        Click("Arcade");
        Hell.CurrentLevelSetIndex = 1;
        Hell.FirstFight(HeroId.Jeep, HeroId.BasicEscapePod);
        WaitForFight();
        EndFight(won: true, "HellRewardMenu");
        Assert.Equal($"1/{Hell.HellSets[1].levels.Count}", Reached("Stages cleared"));
        Host.FrameSeconds = 0.25f;
        Host.Press(Key.Enter);
        Assert.Equal([], EmptyFramesUntil(() => Game.fightState.IsRunning && Game.fightState.Quest == Hell.HellSets[1].levels[1]));

        Assert.Same(Hell.HellSets[1].levels[1], Game.fightState.Quest);
    }

    [Fact]
    public void ASeventhArcadeSetIsNotTakenForSurvival()
    {
        // Repeats the first set until the survival index is a valid place in the arcade list. The
        // title must then still name the arcade, so the index alone may not decide the mode.
        while (Hell.Db.arcadeSets.Count <= GameConsts.SURVIVAL_LEVEL_INDEX)
            Hell.Db.arcadeSets.Add(Hell.Db.arcadeSets[0]);
        Click("Arcade");
        Hell.CurrentLevelSetIndex = GameConsts.SURVIVAL_LEVEL_INDEX;
        Hell.FirstFight(HeroId.Jeep, HeroId.BasicEscapePod);
        WaitForFight();
        EndFight(won: true, "HellRewardMenu");

        Assert.Equal(Localization.Get("prefightmenu.arcade.mode"), Part("Title").Require<Label>().Text);
    }

    /// <summary>
    /// A level that asks for kills must hold a fifth more enemies than the task needs: for a cap of
    /// 7 that is 8.4, so at least 9.
    /// </summary>
    [Fact]
    public void ALevelThatCountsKillsHasEnemiesToSpare()
    {
        foreach (var level in Hell.Db.hellSets.Concat(Hell.Db.arcadeSets).SelectMany(set => set.levels))
        {
            if (level._tasks.Find(task => task.taskParameters.targetName == "Enemy") is not { } hunt)
                continue;

            int enemies = Driver.FightLevel(level.mapConfigurationName).Entities.OfType<EnemyStageActor>().Count();
            Assert.True(enemies >= hunt.progressCap * 1.2f, $"{level.ID} has {enemies} enemies.");
        }
    }

    [Fact]
    public void AChallengeCannotHurtTheHeroButIsLostToItsClock()
    {
        Game.QuestManager.Quests.ForEach(quest => quest.isActive = true);
        Click("Challenge");
        Click("Go");
        WaitForFight();
        float health = Hero.Health.Current;
        Hero.PlayInvincible(100);

        // The limit of 200 seconds ends the loop even if the clock never runs out. The quest would
        // then still be Started, and the assertion below would fail.
        for (int second = 0; second < 200 && Game.fightState.Quest.status == QuestStatus.Started; second++)
            StepSeconds(1);

        Assert.Equal((QuestStatus.Failed, health), (Game.fightState.Quest.status, Hero.Health.Current));
        WaitFor("ChallengeModeMenu");
        Assert.NotNull(Part("Lost"));
    }

    /// <summary>
    /// The default range of 0 to 7 covers all eight slots of a run, so a level without arguments
    /// fits anywhere.
    /// </summary>
    private static ChallengeLevel Level(string id, int min = 0, int max = 7, string by = FirstQuest) => new()
    {
        ID = id,
        isActive = true,
        mapConfigurationName = Arena,
        unlockedByQuest = by,
        levelSortIndexMinRange = min,
        levelSortIndexMaxRange = max,
    };

    private static void UseChallenges(params ChallengeLevel[] levels) =>
        Challenge.Init(new ChallengeDB { challenges = [.. levels] });

    /// <summary>
    /// A fight counts as begun only when the state change is over and the fight itself runs; ending
    /// it earlier would act on a quest that is not yet being played.
    /// </summary>
    private void WaitForFight()
    {
        StepUntil(() => Game.IsInFight && !Game.IsChangingState && Game.fightState.IsRunning);
        Settle();
    }

    private void WaitFor(string menu)
    {
        StepUntil(() => Top == menu);
        StepSeconds(2);
    }

    /// <summary>What the end of a run's level says that the run has come through, under the caption that it names.</summary>
    private static string Reached(string caption)
    {
        // Checks the caption before the count is returned, so a number is never read under the
        // wrong heading.
        Assert.Equal(caption, Part("Reached").GetInChildren<Label>()!.Text, ignoreCase: true);
        return Part("Count").Require<Label>().Text;
    }

    /// <summary>
    /// Ends the running fight without playing it. The coin goes in before the outcome, so it
    /// belongs to that fight's loot, and the gold of a run equals the number of fights ended. The
    /// assertion catches a quest that refuses to end.
    /// </summary>
    private void EndFight(bool won, string menu)
    {
        Stage.Inventory.AddItem(InventoryItemType.GoldCoin, 1);
        Assert.True(won ? Game.fightState.Quest.CompleteAndGiveRewards(forceComplete: true) : Game.fightState.Quest.Failed());
        WaitFor(menu);
    }
}
