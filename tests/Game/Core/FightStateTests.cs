/*
 * Plays fights through the driver and checks what they prepare, what they carry over and how they
 * end. The loading tests listen to static events of the resource classes to see which sheets and
 * instances are read, and when. The mission, challenge and hell tests put coins into the stage's
 * inventory, end the fight through End and compare the stored profile before and after. The others
 * cover revival, pausing, distant sounds, closing the game and a level that cannot be read.
 */
using System.Runtime;
using System.Threading;

namespace Vyr.Tests;

public sealed class FightStateTests : GameTest
{
    private const string Level = "Levels/GreenField";
    private const InventoryItemType Copper = InventoryItemType.CopperCoin;

    private static Quest Quest => Game.fightState.Quest;

    /// <summary>
    /// Loads the profile again at each call, so it shows what was stored and not what Game.User
    /// holds in memory. Tests read it once before and once after the action to compare.
    /// </summary>
    private static int Savings => Game.userManager.LoadUser(0)!.inventory.GetItemCount(Copper);

    /// <summary>What the run's purse held as its last fight ended: the coins handed over, and any that the hero drove over.</summary>
    private int purse;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissionCreditsThePurseButOnlyAWinUnlocks(bool won)
    {
        Driver.FightLevel(Level);
        var before = Savings;
        Stage.Inventory.AddItem(Copper, 40);
        // The pod goes into the stage's collection in both cases, but the user owns it only after
        // a win, whereas the 40 coins are credited either way.
        Stage.CollectedEscapePods.Add(HeroId.BasicEscapePod + 1);

        End(won);
        // A win slows the game to 0.3 of its speed, a loss leaves it at 1. Both must be back at 1
        // once the ending is over, or the hub would run slowly.
        Assert.Equal(won ? 0.3f : 1, Time.Scale);
        StepUntil(() => !App.Input.Enabled);
        StepSeconds(1);

        Assert.Equal((before + 40, won, 1), (Savings, Game.User.HasEscapePodUnlocked(HeroId.BasicEscapePod + 1), Time.Scale));
        Driver.EnterHub();
        Assert.True(App.Input.Enabled);
    }

    [Fact]
    public void AFightPreparesTheSheetsOfItsHeroOfThePodThatMayTakeItsPlaceAndOfItsWeaponsShotsAtEveryLevel()
    {
        // Collects the textures announced for preloading. Replaced empties the list, so after the
        // load it holds the textures of the latest set only, and a sheet prepared for an earlier
        // set cannot make the test pass.
        List<Texture> expected = [];
        void Replace() => expected.Clear();
        void Note(IReadOnlyList<Texture> textures) => expected.AddRange(textures);
        SheetPaths.Replaced += Replace;
        SheetPaths.Preloaded += Note;
        try
        {
            Driver.FightLevel(Level, HeroId.Tank);
        }
        finally
        {
            SheetPaths.Replaced -= Replace;
            SheetPaths.Preloaded -= Note;
        }

        var pod = Game.HeroRegistry.GetHeroTemplate(Stage.EquippedEscapePod);
        Assert.Contains(Hero.GetInChildren<SpriteRenderer>()!.Sprite!.Texture, expected);
        Assert.Contains(pod.GetInChildren<SpriteRenderer>()!.Sprite!.Texture, expected);
        // Walks from the hero's current primary weapon over the levels that EnsureWeapons returns
        // to each level's bullet prefab, and takes the texture of the first frame its player
        // starts with.
        var levels = Game.WeaponRegistry.EnsureWeapons(Hero.WeaponSystem.Primary.Current!.weaponType);
        var shots = levels.Select(level => level.SceneObject.GetInChildren<QelBaseShot>()!.goBulletPrefab!);
        Assert.All(shots, shot => Assert.Contains(shot.GetInChildren<SpritePlayer>()!.Autoplay!.Frames[0].Texture, expected));
    }

    /// <summary>The pod takes the hero's place in the frame of its death, which must not read the pod's gun as well.</summary>
    [Fact]
    public void TheGunsOfThePodThatMayTakeTheHerosPlaceAreReadBehindTheLoadingScreen()
    {
        Driver.FightLevel(Level);
        var pod = Game.HeroRegistry.GetHeroTemplate(Stage.EquippedEscapePod).defaultStatus;
        var guns = pod.equippedPrimearyWeapons.Where(gun => gun != WeaponType.None).ToList();
        var read = CountReads(() => guns.ForEach(gun => Game.WeaponRegistry.EnsureWeapons(gun)));

        // Without this check an empty list of guns would also give zero reads, and the test would
        // pass without having tried anything.
        Assert.NotEmpty(guns);
        Assert.Equal(0, read);
    }

    [Fact]
    public void AFightRunsWithoutCollectionsAndLeavingItLetsThemRunAgain()
    {
        Driver.FightLevel(Level);
        // The count is taken after the load, so only collections during the three seconds of play
        // matter. Generation 0 is enough, because a collection of a higher generation raises its
        // count too.
        var collections = GC.CollectionCount(0);
        StepSeconds(3);
        Assert.Equal((GCLatencyMode.NoGCRegion, collections), (GCSettings.LatencyMode, GC.CollectionCount(0)));

        Driver.EnterHub();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        // A second fight must enter the region again, which shows that leaving the first one
        // released it properly.
        Driver.FightLevel(Level);
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [Fact]
    public void AWeaponThatALoadedPickupHandsIsReadBehindTheLoadingScreen()
    {
        Driver.FightLevel(Level);
        var handed = Resources.LoadedTemplates<Ammo>().Select(ammo => ammo.weaponType).Distinct().ToList();
        // Creates one weapon of each type that a loaded pickup names and destroys it at once. Zero
        // reads mean that the load had already read them all.
        var read = CountReads(() =>
        {
            foreach (var weapon in handed)
                Game.WeaponRegistry.CreateWeapon(weapon, WeaponLevel.Level1)?.SceneObject.Destroy();
        });

        Assert.NotEmpty(handed);
        Assert.Equal(0, read);
    }

    /// <summary>
    /// A slow machine's loading screen has few frames in its least time: it stays until what pickups may hand is read all the same,
    /// and the glyphs of the fight's screens are made, which the first briefing would otherwise make as it shows them.
    /// </summary>
    [Fact]
    public void ALoadWhoseFramesAreSlowStillReadsAheadWhatPickupsMayHandAndMakesTheGlyphs()
    {
        // Else the first fight's screen would stay for the compiling, long enough for all the rest.
        var compiling = FightState.CompileFightCode();
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(2)));

        // Tests before this one may have filled the atlas to the pages it keeps, where the load rightly makes no more.
        GlyphAtlas.Clear();
        // At 20 frames a second the loading screen gets a third of the frames it would have at 60
        // for the same length of game time. It must be set before the fight is started.
        Driver.Host.FrameSeconds = 1f / 20;
        var start = Time.Now;
        try
        {
            Driver.FightLevel(Level);
        }
        finally
        {
            Driver.Host.FrameSeconds = 1f / 60;
        }

        var loading = Time.Now - start;

        var handed = Resources.LoadedTemplates<Ammo>().Select(ammo => ammo.weaponType).Distinct().ToList();
        var read = CountReads(() => handed.ForEach(weapon => Game.WeaponRegistry.EnsureWeapons(weapon)));
        // Counted before Prepare is called, so a glyph the load left unmade shows up as a rise.
        // ToList below runs the sequence to its end before the two counts are compared.
        var glyphs = GlyphAtlas.Count;
        var letters = Lettering.Prepare(FightState.LetteredLabels(), Localization.CommonCharacters(FightState.LetteredCharacters));

        Assert.NotEmpty(letters.ToList());
        // Forty frames of 1/20 second last two seconds. With more than 40 weapons, reading one per
        // frame could not finish in that time, so the zero reads below show that the screen
        // waited.
        Assert.True(handed.Count > 40, $"{handed.Count} weapons are fewer than the least time's frames");
        Assert.Equal(0, read);

        // The glyphs take a few milliseconds of each frame, so a busy machine may spend the longest time on them and stop there.
        Assert.True(
            GlyphAtlas.Count == glyphs || loading >= FightState.LongestLoadingSeconds,
            $"The screen went after {loading:0.0} s with {GlyphAtlas.Count - glyphs} glyphs still to make");
    }

    /// <summary>
    /// The skills training lends the hero a skill at each yard: picking one up must neither read it nor upload its sheets in that
    /// frame.
    /// </summary>
    [Fact]
    public void ASkillThatALoadedCapsuleHandsIsReadWithItsSheetsBehindTheLoadingScreen()
    {
        List<Texture> expected = [];
        void Note(IReadOnlyList<Texture> textures) => expected.AddRange(textures);
        SheetPaths.Preloaded += Note;
        try
        {
            Driver.FightLevel("Levels/PrologueSkills");
        }
        finally
        {
            SheetPaths.Preloaded -= Note;
        }

        var handed = Resources.LoadedTemplates<ReplaceSkillItem>().Select(capsule => capsule.skillType).Distinct().ToList();
        var read = CountReads(() =>
        {
            foreach (var skill in handed)
                Game.MeleeSkillRegistry.CreateMeleeSkill(skill, 0)?.SceneObject.Destroy();
        });

        Assert.Equal(4, handed.Count);
        Assert.Equal(0, read);
        // Looks up the sheets by folder, independently of what the load announced, so a sheet that
        // was forgotten is found missing from the collected list.
        var sheets = Resources.SheetsUnder(handed.Select(skill => $"MeleeSkills/{skill}/1"));
        Assert.NotEmpty(sheets);
        Assert.All(sheets, sheet => Assert.Contains(sheet.Texture, expected));
    }

    /// <summary>
    /// Counts the instances read while the action runs. The action must do its work before it
    /// returns, since the handler is removed right after it, even when it throws.
    /// </summary>
    private static int CountReads(Action act)
    {
        var read = 0;
        void Count(object instance, ContentNode node) => read++;
        Resources.InstanceRead += Count;
        try
        {
            act();
        }
        finally
        {
            Resources.InstanceRead -= Count;
        }
        return read;
    }

    [Fact]
    public void AWalkerIsRevivedOnceWhereItDied()
    {
        Driver.FightLevel(Level, HeroId.Mantis);
        App.AdProvider.CheckRewardAdLoaded();
        // Moves the hero one unit aside and remembers the new place. A revival where the fight
        // began would then be about one unit off and miss the 0.1 allowed below.
        var place = Hero.Location += Vector2.UnitX;

        Hero.Die();
        StepUntil(() => Scenes.Find<UiWatchAdRebornDialog>() is not null);
        Assert.True(Stage.IsPaused);
        App.AdProvider.ShowRewardAd(PlayAdReason.REBORN_FROM_DEATH);
        // The key goes down while the stage is still paused, so the hero can only move later if
        // the held state is read after the pause.
        Input.Set(Key.W, true);
        StepUntil(() => !Stage.IsPaused);
        Assert.True(Hero.Invincible);
        Assert.InRange(Vector2.Distance(place, Hero.Location), 0, 0.1f);
        Assert.Null(Scenes.Find<UiWatchAdRebornDialog>());

        // A key held through the video drives on without a second press.
        StepSeconds(0.5f);
        Input.Set(Key.W, false);
        Assert.True(Hero.Location.Y > place.Y + 0.5f, $"{place} to {Hero.Location}");

        // The revived hero was invincible a moment ago, so six seconds pass before the second
        // death. That one must lead to the fail menu and not to another offer of revival.
        StepSeconds(6);
        Hero.Die();
        StepUntil(() => Scenes.Find<UiFailRewardMenu>() is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChallengeRunCarriesItsHeroAndPurseAndPlayingItsLastLevelIsAnAchievement(bool winsLast)
    {
        Driver.EnterHub();
        Game.QuestManager.Quests.ForEach(quest => quest.isActive = true);
        var (before, log) = (Savings, Record());
        Game.ChallengeMode(true);
        Driver.Settle();
        var run = Game.ChallengeManager;
        // Keeps two levels, so that the second fight is the last one of the run. The first is
        // always won; the second follows winsLast.
        run.Challenges.RemoveRange(2, run.Challenges.Count - 2);
        List<StageHero> heroes = [];

        foreach (var won in (bool[])[true, winsLast])
        {
            StepSeconds(1);
            Scenes.Find<UiChallengeModeMenu>()!.BIND_OnClickGoFight();
            heroes.Add(CollectAndEnd(won));
            // Waits for the change of state to finish too, because the next round looks for the
            // menu and presses its button.
            StepUntil(() => Game.CurrentState == Game.challengeModeState && !Game.IsChangingState);
        }

        Assert.Same(heroes[0], heroes[1]);
        // Two fights at 40 coins each give at least 80. The hero may drive over more, hence a
        // lower bound here and the exact purse in the comparison of savings.
        Assert.True(purse >= 80, $"The second fight began without the first one's coins: {purse}.");
        Assert.Equal((false, before + purse), (run.HasStarted, Savings));
        Assert.Single(log, line => line == "Achieve ACHIEVEMENT_MASTER_OF_SHOOTING");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHellRunEndsInTheHubAndAfterAWinInTheCredits(bool winsLast)
    {
        Driver.EnterHub();
        var before = Savings;
        Game.HellMode(false);
        Driver.Settle();
        var run = Game.HellManager;
        // Cut to two levels, so that the outcome of the second fight decides whether the run ends
        // with the credits.
        run.CurrentHellLevelSet.levels.RemoveRange(2, run.CurrentHellLevelSet.levels.Count - 2);
        run.FirstFight(HeroId.Jeep, HeroId.BasicEscapePod);
        List<StageHero> heroes = [];

        foreach (var won in (bool[])[true, winsLast])
        {
            heroes.Add(CollectAndEnd(won));
            StepUntil(() => Scenes.Find<UiHellRewardMenu>() is not null);
            StepSeconds(2);
            Scenes.Find<UiHellRewardMenu>()!.BIND_OnClickedNext();
            // The old fight must have stopped before the next round. CollectAndEnd waits for
            // IsRunning, which would otherwise still be true, and it would end the same fight
            // twice.
            StepUntil(() => !Game.fightState.IsRunning);
        }
        StepSeconds(3);

        Assert.Same(heroes[0], heroes[1]);
        Assert.Same(Game.preFightState, Game.CurrentState);
        Assert.True(purse >= 80, $"The second fight began without the first one's coins: {purse}.");
        Assert.Equal((false, before + purse, 1), (heroes[0].Exists(), Savings, Time.Scale));
        Assert.Equal(winsLast, Scenes.Find<UiCreditsMenu>() is not null);
        Assert.Equal(winsLast ? "credits_theme" : "hub_theme", Audio.CurrentMusic);

        // After a loss no credits are open and the hub's music already plays, so the same steps
        // must change nothing in that case.
        UIManager.HideUiElement("CreditsMenu");
        StepSeconds(1);
        Assert.Equal("hub_theme", Audio.CurrentMusic);
    }

    /// <summary>
    /// The action fires once at its start and is due again after one second. Half a second runs
    /// before the pause, so the three paused seconds must add no call. The 1.02 seconds afterwards
    /// carry both waits past their end with a frame to spare.
    /// </summary>
    [Fact]
    public void ARepeatedActionNeverFiresDuringAPause()
    {
        Driver.FightLevel(Level);
        var calls = 0;
        CoHelper.StartCo(CoHelper.IE_RepeatAction(() => calls++, null, Wait.Seconds(1)));
        StepSeconds(0.5f);
        var stageSecond = new WaitForSecondsInStage(1);
        Stage.Pause(true, true, true);
        StepSeconds(3);
        Assert.Equal((1, true), (calls, stageSecond.KeepWaiting));

        Stage.Pause(false, true, true);
        StepSeconds(1.02f);
        Assert.Equal((true, false), (calls > 1, stageSecond.KeepWaiting));
    }

    /// <summary>
    /// The limit is 15 units from the camera, not from the hero: a sound at 14.9 plays, one at 15.1
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15.1f, false)]
    public void FarSoundsAreDropped(float distance, bool isHeard)
    {
        Driver.FightLevel(Level);
        AudioService.PlaySoundWithPos("roar", Stage.Camera.Location + Vector2.UnitX * distance);
        Assert.Equal(isHeard, Audio.IsPlaying("roar"));
    }

    [Fact]
    public void ClosingTheWindowInAFightSavesNothing()
    {
        Driver.FightLevel(Level);
        var before = Savings;
        // The coins go to the user in memory. Stopping the runtime must not write them out, so the
        // stored profile keeps its old count.
        Game.User.inventory.AddItem(Copper, 40);
        Runtime.Stop();
        Assert.Equal(before, Savings);
    }

    [Fact]
    public void ALevelThatCannotBeLoadedLeadsBackToTheHub()
    {
        var user = Driver.EnsureProfile();
        Game.Fight(FightStateParams.ForMission(new Quest { isActive = true, mapConfigurationName = "Levels/Missing" }, user));
        Driver.Settle();

        Assert.Same(Game.preFightState, Game.CurrentState);
        Assert.Contains("The level could not be built: Levels/Missing could not be read.", TakeErrors());
    }

    /// <summary>
    /// Returns the list at once and goes on filling it from both logs, so call it before the action
    /// and read it afterwards.
    /// </summary>
    private static List<string> Record()
    {
        List<string> lines = [];
        Log.Written += entry => lines.Add(entry.Message);
        ZLogger.LogMessageReceived += message => lines.Add($"{message}");
        return lines;
    }

    /// <summary>
    /// Waits for the fight to run, adds 40 coins and notes the purse before ending it, since the
    /// purse is compared with the savings later. The hero is returned so that callers can check
    /// that the same object fought both times.
    /// </summary>
    private StageHero CollectAndEnd(bool won)
    {
        StepUntil(() => Game.fightState.IsRunning);
        Stage.Inventory.AddItem(Copper, 40);
        purse = Stage.Inventory.GetItemCount(Copper);
        End(won);
        return Hero;
    }

    /// <summary>
    /// A win is forced through the quest, whatever its goals say; a loss is the mission ended with
    /// the quest incomplete.
    /// </summary>
    private static void End(bool won)
    {
        if (won)
            Quest.CompleteAndGiveRewards(forceComplete: true);
        else
            Game.fightState.EndMission();
    }
}
