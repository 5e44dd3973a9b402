/*
 * Boots the game and checks start-up, faults in the content, state changes, settings, input,
 * saving and music. Most tests drive the inherited Driver and then read global state such as Game,
 * App, Screen and Preferences. Values put into Preferences must be there before the boot, because
 * the settings are read during it. Tests of missing files go through WithoutContentFile, which
 * plays on a damaged copy of the content and returns the log. Probe is a game state that records
 * its own calls, to show the order of a state change.
 */
using System.IO;

namespace Vyr.Tests;

public sealed class BootTests : GameTest
{
    [Fact]
    public void TheLogosGiveWayToTheTitleWithinThreeSeconds()
    {
        Driver.Boot(withLogos: true);
        StepUntil(() => Scenes.Find<SplashScreen>() is null);

        Assert.InRange(Time.UnscaledNow, 1.5, 3);
        Assert.Same(Game.mainMenuState, Game.CurrentState);
        Assert.NotNull(Scenes.Find<UiMainMenu>());
        Assert.Equal("title_theme", Audio.CurrentMusic);
        Assert.Equal("1.0.0.0", App.Version.VersionString);
        Assert.False(FrameRateCounter.Enabled);
    }

    [Fact]
    public void TheTitleHasComeInBeforeTheFirstFileIsLoadedAhead()
    {
        // Stays null if the awaited message is never logged, and Assert.True fails on null as well
        // as on false.
        bool? titleWasInPlace = null;
        ZLogger.LogMessageReceived += Note;
        try
        {
            Driver.Boot();
        }
        finally
        {
            // The event is static and would otherwise keep calling this handler in later tests.
            ZLogger.LogMessageReceived -= Note;
        }

        Assert.True(titleWasInPlace);
        Assert.True(Game.IsPreloaded);

        void Note(object message)
        {
            // Only the first such message counts, because ??= keeps a value once it is set. The
            // pattern also gives false when another menu, or none, is on top.
            if (message is "HeroRegistry Loaded")
                titleWasInPlace ??= UIManager.TopMenu is UiMainMenu { Element: { isVisible: true, IsEntering: false } };
        }
    }

    [Fact]
    public void AFileMissingFromTheContentIsLoggedAsAContentFaultAndAFaultOfTheCodeIsNot()
    {
        Driver.Boot();
        List<LogEntry> faults = [];
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                faults.Add(entry);
        };

        CoHelper.StartCo(LoadALostFile());
        Step(2);
        CoHelper.StartCo(Fail());
        Step(2);

        // Both errors are provoked on purpose, so they are taken out before the test ends.
        TakeErrors();
        Assert.Equal([true, false], faults.Select(fault => fault.IsContentFault));
        Assert.Equal(
            "There is no resource 'Props/LostInTheInstall': the content has no file Props/LostInTheInstall.yaml.", faults[0].Message);

        static Steps LoadALostFile()
        {
            // Yielding first moves the failure out of the StartCo call and into a later frame,
            // where the runner of the coroutine has to catch and log it.
            yield return null;
            Resources.Load<SceneObject>("Props/LostInTheInstall");
        }

        static Steps Fail()
        {
            yield return null;
            throw new InvalidOperationException("A fault of the code.");
        }
    }

    [Fact]
    public void AMissingTextsFileIsAContentFaultAndNotABlankTitle()
    {
        // Booting is enough, since the title menu already needs these texts.
        var faults = WithoutContentFile("Texts/Menus", driver => driver.Boot());

        Assert.Contains(faults, fault => fault.IsContentFault && fault.Message.Contains("There is no text for 'menu."));
    }

    /// <summary>The jeep's gun and skill are found by their file names alone; without the file the jeep would go out unarmed.</summary>
    [Theory]
    [InlineData("Weapons/JeepMachineGun")]
    [InlineData("MeleeSkills/GearStorm")]
    public void AMissingFileOfTheHerosEquipmentIsAContentFaultAndNotAnEmptySlot(string file)
    {
        var faults = WithoutContentFile(file, driver => driver.FightLevel("Levels/GreenField"));

        Assert.Contains(faults, fault => fault.IsContentFault && fault.Message.EndsWith($"the content has no file {file}.yaml."));
    }

    [Fact]
    public void AMissingMusicFileIsToldOnceInTheLogAndTheGameGoesOnSilently()
    {
        var faults = WithoutContentFile("Audio/Music/Menus", driver =>
        {
            // The hub is entered twice with the title in between, so its music is asked for twice.
            // Single below then proves that the warning came only once.
            driver.EnterHub();
            App.Game.MainMenu();
            driver.Settle();
            driver.EnterHub();
        });

        var told = faults.FindAll(fault => fault.Message.Contains("hub_theme"));
        Assert.Equal(LogLevel.Warning, Assert.Single(told).Level);
        Assert.Equal("There is no music 'hub_theme': no sound file of the content provides it, so it stays silent.", told[0].Message);
        Assert.DoesNotContain(faults, fault => fault.Level == LogLevel.Error);
    }

    [Fact]
    public void AMissingSoundFileIsToldOnceASoundInTheLogAndTheGameGoesOnSilently()
    {
        var faults = WithoutContentFile("Audio/Base/Interface", driver =>
        {
            driver.EnterHub();
            App.Game.MainMenu();
            driver.Settle();
            driver.EnterHub();
        });

        var told = faults.FindAll(fault => fault.Message.StartsWith("There is no sound 'ui_"));
        Assert.NotEmpty(told);
        Assert.All(told, fault => Assert.Equal(LogLevel.Warning, fault.Level));
        // A sound reported twice would make the full list longer than its distinct version.
        // Different sounds may each have their own warning.
        Assert.Equal(told.Select(fault => fault.Message).Distinct(), told.Select(fault => fault.Message));
        Assert.Equal("no sound file of the content provides it, so it stays silent.", told[0].Message.Split(": ")[1]);
        Assert.DoesNotContain(faults, fault => fault.Level == LogLevel.Error);
    }

    /// <summary>The other copy keeps the folder: its files are read for the player's language, and nothing in it changes.</summary>
    [Theory]
    [InlineData("{\"localization_language\": \"Chinese (Simplified)\"}", "已经在为这位玩家运行")]
    [InlineData("{}", "already running for this player")]
    [InlineData("damaged", "already running for this player")]
    public void ASecondCopyTellsThePlayerInTheirLanguageAndLeavesTheFolderAlone(string preferences, string told)
    {
        var folder = Directory.CreateTempSubdirectory("qtx-data-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "preferences.json"), preferences);
            File.WriteAllBytes(Path.Combine(folder, "qtx.lock"), []);
            // Opening the lock file with FileShare.None and keeping it open plays the part of the
            // running copy. It is released at the end of the try block, before the folder is
            // deleted.
            using var otherCopy = new FileStream(Path.Combine(folder, "qtx.lock"), FileMode.Open, FileAccess.Read, FileShare.None);
            var before = Snapshot(folder);

            var problem = Assert.Throws<DataFolderInUseException>(() => DataFolder.Open(folder));
            var message = SecondCopy.Message(problem, Launcher.FindContent);
            // A save after the refused opening must not reach the folder; the second snapshot
            // would show it.
            Preferences.Save();

            Assert.Contains(told, message);
            Assert.EndsWith(folder, message);
            Assert.Equal(before, Snapshot(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // Lists each file name with its text, sorted so that two snapshots compare reliably. The
        // lock file goes in by name alone, because reading it while it is held open without
        // sharing would throw.
        static List<string> Snapshot(string folder) =>
            [.. Directory.EnumerateFiles(folder).Order().Select(file => file.EndsWith(".lock") ? file : file + File.ReadAllText(file))];
    }

    /// <summary>Runs the game from a copy of the content that lacks one file, and gives what was logged.</summary>
    private static List<LogEntry> WithoutContentFile(string file, Action<GameDriver> play)
    {
        var copy = Directory.CreateTempSubdirectory("qtx-content-").FullName;
        try
        {
            CopyFolder(Launcher.FindContent(), copy);
            // File.Delete says nothing when the file does not exist, so a misspelled path shows up
            // only as a fault that the caller fails to find.
            File.Delete(Path.Combine(copy, file + ".yaml"));
            // Declared inside the try block, so the driver is disposed before the finally block
            // deletes the content it runs from.
            using var broken = new GameDriver(contentFolder: copy);
            List<LogEntry> faults = [];
            // Listening starts once the driver exists, so entries logged while it is being built
            // are not in the result.
            Log.Written += entry => faults.Add(entry);

            play(broken);

            // Faults are expected here. They are cleared from the driver, while the returned list
            // keeps its entries of every level.
            broken.TakeErrors();
            return faults;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }

        static void CopyFolder(string from, string to)
        {
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                // Creates missing parent folders and does nothing for those already there. The
                // copy must start out empty, because File.Copy refuses to overwrite.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    [Fact]
    public void TheOldStateKeepsRunningUntilItsExitHasEnded()
    {
        Driver.Boot();
        List<string> calls = [];
        Game.ToState(new Probe("a", calls));
        Driver.Settle();
        // Drops the entry and the frames of "a" so far, leaving only what happens from the change
        // on.
        calls.Clear();

        Game.ToState(new Probe("b", calls));
        Driver.Settle();

        // Distinct folds repeated frames into their first occurrence. "a frame" after "a exit"
        // shows that the old state still ran during its exit, and "b enter" comes only after that.
        Assert.Equal(["a exit", "a frame", "b enter", "b frame"], calls.Distinct());
    }

    [Fact]
    public void ThePreFightCallbackRunsOncePerRequest()
    {
        Driver.EnsureProfile();
        var calls = 0;
        Game.PreFight(FightMode.Quest, () => calls++);
        Driver.Settle();
        Assert.NotNull(Scenes.Find<UiMissionMenu>());
        // Entering the same state again is not a new request, so the callback must not run a
        // second time.
        Game.ReEnter();
        Driver.Settle();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SettingsTakeEffectAndResetToTheirDefaults()
    {
        // 2 is neither 0 nor 1 and is read as false, the default, while the language index 1 is
        // valid and is kept.
        Preferences.SetInt("full_screen", 2);
        Preferences.SetInt("language", 1);
        Driver.Boot();
        var settings = GameSettings.instance;
        var defaultVolume = AudioService.GetMusicVolume();
        Assert.Equal((false, 1, true), (Screen.FullScreen, App.CurrentLangIndex, Game.ManualAim));

        settings.SetFloat("music_volume", 0.25f);
        settings.SetBool("full_screen", true);
        Assert.Equal((0.25f, true), (AudioService.GetMusicVolume(), Screen.FullScreen));

        // The reset has to reach the running game too: volume, screen and language are read from
        // their users, not from the settings.
        settings.ResetToDefault(save: false);
        Assert.Equal((defaultVolume, false, 0), (AudioService.GetMusicVolume(), Screen.FullScreen, App.CurrentLangIndex));
        // Settings are looked up by type: music_volume is a float, so asking for it as an int
        // finds no such key.
        Assert.Throws<KeyNotFoundException>(() => settings.GetInt("music_volume"));
    }

    [Fact]
    public void AFullScreenChosenBeforeTheSettingsLoadIsKeptWhenTheyApply()
    {
        Preferences.SetInt("full_screen", 0);
        Screen.FullScreen = true;
        // The stored 0 would switch full screen off when the boot applies the settings. Storing
        // the choice ahead replaces it in time.
        GameSettings.StoreBoolAhead("full_screen", true);
        Driver.Boot();

        Assert.True(Screen.FullScreen);
        Assert.True(GameSettings.instance.GetBool("full_screen"));
    }

    [Theory]
    [InlineData("-2147483648")]
    [InlineData("-0.25")]
    [InlineData("2147483647")]
    [InlineData("3e38")]
    [InlineData("-Infinity")]
    [InlineData("not a number")]
    public void AnyValueInADamagedPreferencesFileFallsBackQuietly(string value)
    {
        string[] keys =
        [
            "music_volume", "sound_volume", "full_screen", "pixel_perfect", "language", "resolution", "camera_height",
            "joystick_auto_aim", "left_joystick_type", "auto_release_charge", "localization_language",
            WatchAdCounter.TIME_KEY, WatchAdCounter.COUNT_KEY,
        ];
        // Every key gets the same text, including those read as numbers or switches, so each
        // reader must cope with a value that is unparsable or out of range.
        foreach (string key in keys)
            Preferences.SetString(key, value);

        // Walks through the places that use the values: the hub, the settings menu, where each
        // choice must still show a text, and a fight with its camera.
        Driver.EnterHub();
        UIManager.ShowUiElementWithoutCooldown("SettingsMenu");
        StepSeconds(1);
        var choices = UIManager.TopMenu!.GetAllInChildren<Label>().FindAll(label => label.SceneObject.Name == "Choice");
        Assert.Equal(4, choices.Count);
        Assert.All(choices, choice => Assert.NotEqual("", choice.Text));
        Assert.Equal((true, false, true), (Game.ManualAim, Game.AutoReleaseCharge, Game.EnableDynamicJoystick));
        Driver.FightLevel("Levels/GreenField");
        StepSeconds(2);

        Assert.InRange(AudioService.GetMusicVolume(), 0, 1);
        var defaults = GameSettings.instance.floatSettings.ConvertAll(setting => setting.defaultValue);
        // The defaults themselves are expected, not the nearest allowed value, so a volume of
        // -0.25 must be replaced rather than clamped.
        Assert.Equal(defaults, GameSettings.instance.floatSettings.ConvertAll(setting => GameSettings.instance.GetFloat(setting.name)));
        Assert.Equal(GameSettings.instance.floatSettings.Find(setting => setting.name == "music_volume")!.defaultValue, AudioService.GetMusicVolume());
        // The range also rejects NaN and infinity, since NaN fails both comparisons.
        Assert.True(Camera.Main!.HalfHeight is > 1 and < 100, $"The camera sees {Camera.Main.HalfHeight} units up.");
    }

    [Fact]
    public void QueuedInputIsDeliveredInOrderOrDroppedWhileDisabled()
    {
        Driver.Boot();
        List<InputEventType> delivered = [];
        App.Input.NotifyInput += input => delivered.Add(input.type);
        App.Input.Enabled = false;
        App.Input.CastSkill();
        // This step discards the queued skill. Enabling the input afterwards must not bring it
        // back.
        Step();
        App.Input.Enabled = true;
        App.Input.FirePrimary(true);
        App.Input.FirePrimary(false);
        // Enabled input also waits in the queue and is delivered by the next step, not by the
        // call.
        Assert.Empty(delivered);

        Step();

        Assert.Equal([InputEventType.StartFirePrimaryWeapon, InputEventType.EndFirePrimaryWeapon], delivered);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosingTheWindowSavesUnlessThePlayerQuitWithoutSaving(bool quitWithoutSaving, bool isSaved)
    {
        Driver.EnterHub();
        Game.User.userName = "changed";
        if (quitWithoutSaving)
            Game.Quit();

        // Stopping the runtime stands for closing the window. The profile is then loaded again, so
        // the comparison sees what was stored and not the object in memory.
        Runtime.Stop();

        Assert.Equal(isSaved, Game.userManager.LoadUser(0)!.userName == "changed");
    }

    /// <summary>
    /// The successful rows fit a gain of 2 points: 5 + 2 = 7 is 6 hp and 1 extra when the maximum
    /// is 8, but is cut to 6 when the maximum is 6, and 1 + 2 = 3. The failed row ends at 3 of 6
    /// and loses the extra health.
    /// </summary>
    [Theory]
    [InlineData(QuestStatus.Failed, 5, 8, 3, 0)]
    [InlineData(QuestStatus.Success, 5, 8, 6, 1)]
    [InlineData(QuestStatus.Success, 5, 6, 6, 0)]
    [InlineData(QuestStatus.Success, 1, 6, 3, 0)]
    public void TheEndHealthIsWrittenBack(QuestStatus status, float health, float maxHealth, float hp, float extraHp)
    {
        var user = Driver.EnsureProfile();
        // The starting values, 1 hp and 2 extra, occur in no expected result, so a value that was
        // not written back is noticed.
        user.SelectedHeroStatus.hp = new Attribute(1, 6);
        user.heroStatusStore.extraHp = new Attribute(2, 2);
        Game.UpdateHeroHp(new Attribute(health, maxHealth), status);
        Assert.Equal((hp, extraHp), (user.SelectedHeroStatus.hp.Current, user.heroStatusStore.extraHp.Current));
    }

    [Fact]
    public void AJingleDucksTheMusicWhileItPlays()
    {
        Driver.Boot();
        var music = Audio.Category(AudioCategory.Music);
        AudioService.PlaySound("mission_1", fadeOutMusic: true);
        StepSeconds(1);
        // Volume is the level that was set and Gain the one in effect, so the music is silenced
        // without losing its setting and returns to it once the jingle is over.
        Assert.Equal(0, music.Gain);
        StepSeconds(5);
        Assert.Equal(music.Volume, music.Gain);
    }

    /// <summary>
    /// Notes each call in a list shared with the test, so that calls of two states appear in one
    /// sequence.
    /// </summary>
    private sealed class Probe(string name, List<string> calls) : AbstractGameState
    {
        public override void EachFrame() => calls.Add($"{name} frame");

        protected override Steps OnEnter(IGameState previous) => Report("enter");

        protected override Steps OnExit(IGameState next) => Report("exit");

        private Steps Report(string what)
        {
            // Runs when the transition is first advanced, not when OnEnter or OnExit is called.
            // The two yields stretch the transition over several frames, which leaves room for
            // EachFrame to be called before it ends.
            calls.Add($"{name} {what}");
            yield return null;
            yield return null;
        }
    }
}
