/*
 * Works the title menu and the screens it leads to: new and saved profiles, settings, controls,
 * error dialogs and the way out of the hub. Tests start with OpenTitle or, where a profile or the
 * hub is wanted, with the driver, then act by clicks, keys or pad and read Top, Focused and the
 * game's state. Where a profile is made behind the open title, OnRestore has to follow so that the
 * menu takes it in. Tests that hinge on timing use Host directly, since Click and Press let 0.7 s
 * pass after the input.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

public sealed class TitleMenuTests : MenuTest
{
    /// <summary>A frame of a machine busy loading, in real time.</summary>
    private const float SlowFrame = 0.4f;

    [Fact]
    public void KeysAloneLeadFromANewProfileThroughTheOpeningToTheFirstFight()
    {
        OpenTitle();
        Assert.Equal("New", Focused);

        // The second Enter finds the name still empty and must leave the name menu open.
        Press(Key.Enter, Key.Enter);
        Assert.Equal("NewUserMenu", Top);
        Host.Type("Ada");
        Press(Key.Enter);

        Assert.Equal("Ada", Game.userManager.GetUser(0)!.userName);
        StepUntil(() => MivoManager.Instance?.CurActiveMenu?.SceneObject.Name == "Rookie", 60);
        StepUntil(() => Game.fightState.IsRunning);
    }

    /// <summary>
    /// Tries the second click with no extra frame in between and with one; either way a single
    /// profile may come of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PlayPressedTwiceInARowStartsTheOpeningOnceOverTheTitle(int framesBetween)
    {
        OpenTitle();
        var play = PixelOf(Part("Play"));
        Host.Click(play);
        Step(framesBetween);
        Host.Click(play);
        StepUntil(() => Scenes.Find<CutSceneManager>() is not null);

        Assert.Equal((Game.mainMenuState, 1), (Game.CurrentState, Game.userManager.ExistingUsers.Count()));
    }

    /// <summary>
    /// The title shows again for a frame or two between the name's going and the loading screen's coming, which on a slow machine
    /// are long: Enter pressed on there must not ask for a name again, to pop up over the first fight.
    /// </summary>
    [Fact]
    public void EnterPressedOnAfterTheNameAsksForNoOtherName()
    {
        OpenTitle();
        Press(Key.Enter);
        Host.Type("Ada");
        // Host.Press leaves out the settling, so the slow frames below begin right after the name
        // is confirmed.
        Host.Press(Key.Enter);
        for (int frame = 0; frame < 8; frame++)
        {
            // Down on even frames and up on odd ones, which makes four fresh presses over 8 * 0.4
            // = 3.2 s.
            Input.Set(Key.Enter, frame % 2 == 0);
            Runtime.Step(SlowFrame);
        }
        StepUntil(() => Game.fightState.IsRunning, 60);
        StepSeconds(1);

        Assert.False(UIManager.IsShowRequested("NewUserMenu"));
        Assert.Equal("Ada", Assert.Single(Game.userManager.ExistingUsers).userName);
        Assert.Equal(GameConsts.FIRST_FIGHT_QUEST_ID, Game.fightState.Quest.ID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheOpeningTheTitleNeverStandsInForTheLoadingScreen(bool skipped)
    {
        OpenTitle();
        Click("Play");
        StepUntil(() => Scenes.Find<CutSceneManager>() is not null && !UIManager.IsShowRequested("GeneralLoadingMenu"));
        if (skipped)
            App.Input.AddSimpleEvent(InputEventType.Sumbit);

        // What the screen holds at the end of each frame until the level is built, which holds up its frame for long.
        var title = UIManager.GetUiElement("MainMenu")!;
        List<(bool title, bool loading)> frames = [];
        var menus = Scenes.Current;
        StepUntil(() =>
        {
            var story = Scenes.Find<CutSceneManager>() is not null;
            var loading = new[] { "GeneralLoadingMenu", "MissionLoadingMenu" }.Any(name => IsDrawn(UIManager.GetUiElement(name)!));
            // The title counts as seen just when neither the story nor a loading screen is there
            // to cover it.
            frames.Add((!story && !loading && IsDrawn(title), loading));
            return Scenes.Current != menus;
        }, 60);

        // The last entry is taken once the new scene has replaced the menus, so the one before it
        // is what stayed on screen while the level was built.
        Assert.True(frames[^2].loading);
        if (!skipped)
            Assert.DoesNotContain(frames, frame => frame.title);

        static bool IsDrawn(UIElement element) => element.SceneObject.IsActive && element.Require<Canvas>().Enabled;
    }

    /// <summary>A first profile brings the load button in above the others: a player who learnt where Quit is still finds it there.</summary>
    [Fact]
    public void TheLoadButtonMovesOnlyPlayWhenItComesIn()
    {
        OpenTitle();
        string[] steady = ["New", "Settings", "Credits", "Quit"];
        var before = steady.Select(name => PixelOf(Part(name))).ToArray();
        var play = PixelOf(Part("Play"));

        Game.NewGame(0, "First");
        UIManager.TopMenu!.OnRestore();
        Settle();

        Assert.Equal(before, steady.Select(name => PixelOf(Part(name))));
        float[] column = [.. new[] { "Play", "Load", "New" }.Select(name => PixelOf(Part(name)).Y)];
        // Both comparisons must agree, so Load lies between the two whichever way Y runs: 300,
        // 200, 100 gives true and true, 100, 200, 300 gives false and false.
        Assert.True(column[1] < column[0] == column[2] < column[1], "Load stands between Play and New.");
        // The first steady button is New, so this compares the gap between Play and New now with
        // the gap before.
        Assert.True(Math.Abs(column[0] - column[2]) > Math.Abs(play.Y - before[0].Y), "Play made room for it.");
    }

    [Fact]
    public void ANewGameNeverTakesTheSlotOfAnother()
    {
        Driver.EnsureProfile();
        Settle();

        Click("New");
        Host.Type("Second");
        Click("Ok");

        // The profile user0 is the one EnsureProfile made; a reused slot would leave one name
        // instead of two.
        Assert.Equal(["user0", "Second"], Game.userManager.ExistingUsers.Select(user => user.userName));
    }

    [Fact]
    public void TheMouseDeletesOneProfileAndLoadsAnother()
    {
        OpenTitle();
        Game.NewGame(2, "Keep");
        Game.NewGame(5, "Drop");
        UIManager.TopMenu!.OnRestore();
        Settle();
        Click("Load");
        var slots = UIManager.TopMenu!.GetAllInChildren<UiUserSlot>();

        // No card is chosen yet, so Load must leave the list open.
        Click("Load");
        Assert.Equal("UserListMenu", Top);
        // Cards are indexed by slot number, empty slots included, so 5 is "Drop" and 2 is "Keep".
        Click(slots[5].SceneObject);
        Click("Delete");
        Click("First");
        Click(slots[2].SceneObject);
        Click("Load");

        Assert.Equal("BastionMenu", Top);
        Assert.Equal("Keep", Assert.Single(Game.userManager.ExistingUsers).userName);
        Assert.Equal("Keep", Game.User.userName);
    }

    [Fact]
    public void EnterOnTheChosenCardLoadsIt()
    {
        OpenTitle();
        Game.NewGame(0, "First");
        Game.NewGame(3, "Fourth");
        UIManager.TopMenu!.OnRestore();
        Settle();
        Click("Load");
        Assert.Equal(("UserListMenu", "First"), (Top, Focused));

        // Starting on slot 0, three steps right reach slot 3, since the empty cards between take
        // the focus too; the first Enter chooses the card and the second loads it.
        Press(Key.Right, Key.Right, Key.Right, Key.Enter);
        Assert.Equal("UserListMenu", Top);
        Press(Key.Enter);

        Assert.Equal(("BastionMenu", "Fourth"), (Top, Game.User.userName));
    }

    [Fact]
    public void AnErrorIsCopiedAndANameIsPasted()
    {
        OpenTitle();
        UIHelper.ShowErrorDialog("Out of fuel", "at the pump");
        Settle();
        Click("Copy");
        Assert.Equal("Out of fuel\r\nat the pump", Clipboard.Text);
        Click("Ok");

        Clipboard.Text = "Ada\nLovelace";
        Press(Key.Enter);
        Assert.Equal("NewUserMenu", Top);
        // Control is held through Input.Set because Press works one key after another and could
        // not hold it under V.
        Input.Set(Key.LeftControl, true);
        Press(Key.V);
        Input.Set(Key.LeftControl, false);
        Press(Key.Enter);

        // The name is a single line, so the line break is dropped on pasting.
        Assert.Equal("AdaLovelace", Game.userManager.GetUser(0)!.userName);
    }

    [Fact]
    public void TheControlsTableShowsTheBindingsOfEveryAction()
    {
        var bindings = ControlBindings.Current;
        // Changed before the menu is opened, so the rows can show G, L3 and Y just by reading the
        // bindings, while R and Esc are bindings left as they were.
        bindings[ControlAction.Skill].keys = [Key.G];
        bindings[ControlAction.Claim].pad = [PadButton.LeftStick, PadButton.Y];
        OpenTitle();
        UIManager.ShowUiElement("ControlsMenu");
        Settle();

        var rows = UIManager.TopMenu!.GetAllInChildren<UiControlRow>();
        // Except leaves the actions that no row covers, so an action bound without a row fails
        // here.
        Assert.Empty(bindings.actions.Keys.Except(rows.SelectMany(row => row.Actions)));
        Assert.Equal(["G"], Texts(Part("Melee").Transform.Find("Keys")!));
        Assert.Equal(["R"], Texts(Part("Reward").Transform.Find("Keys")!));
        Assert.Equal(["L3", "Y"], Texts(Part("Reward").Transform.Find("Pad")!));
        Assert.Equal(["Esc"], Texts(Part("Pause").Transform.Find("Keys")!));

        static string[] Texts(Transform cell) => [.. cell.SceneObject.GetAllInChildren<Label>().Select(label => label.Text)];
    }

    [Fact]
    public void AGamepadChangesSettingsAndFindsItsWayBack()
    {
        OpenTitle();
        Press(PadButton.Down, PadButton.A, PadButton.Left, PadButton.Left);
        Assert.Equal(0.6f, GameSettings.instance.GetFloat("music_volume"), 0.001f);

        // Five rows down is the language, and Right picks the second one; the open screen's texts
        // change at once, before ApplySettings.
        Press([.. Enumerable.Repeat(PadButton.Down, 5), PadButton.Right]);
        Assert.Equal("设置", Part("Title").Require<Label>().Text);
        Assert.Equal("手动瞄准", Part("Choice").Require<Label>().Text);

        Press(PadButton.B);
        GameSettings.instance.ApplySettings();
        Assert.Equal(("MainMenu", "Settings", 1), (Top, Focused, App.CurrentLangIndex));
    }

    [Fact]
    public void ResetPutsEveryRowBack()
    {
        OpenTitle();
        Click("Settings");
        // A click goes to the middle of the part, which on the track means 0.5.
        Click("Track");
        Click("More");
        Assert.Equal((0.5f, true), (GameSettings.instance.GetFloat("music_volume"), Game.JoystickAutoAim));

        Click("Reset");

        Assert.Equal((0.7f, true), (Part("Value").Require<Slider>().Value, Game.ManualAim));
    }

    /// <summary>The desktop's F11 and Alt+Enter change the setting behind an open settings screen.</summary>
    [Fact]
    public void AnOpenSettingsScreenShowsASettingChangedElsewhere()
    {
        OpenTitle();
        Click("Settings");
        var fullScreen = Part("FullScreen").Require<Toggle>();

        // Whatever the setting starts as, these three values change it in both directions.
        foreach (var value in (bool[])[true, false, true])
        {
            GameSettings.instance.SetBool("full_screen", value, saveImmediately: true);
            Settle();
            Assert.Equal((value, value), (Screen.FullScreen, fullScreen.IsOn));
        }

        // Now the other way round: the toggle was left on, so a click turns both it and the
        // setting off.
        Click(fullScreen.SceneObject);
        Assert.Equal((false, false), (Screen.FullScreen, GameSettings.instance.GetBool("full_screen")));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("http://example.org", false)]
    [InlineData("file://", false)]
    [InlineData("https://example.org", true)]
    public void WebButtonsAreOfferedOnlyForHttpsAddresses(string host, bool offered)
    {
        BuildSettings.Current.shareHost = host;
        OpenTitle();

        // Found through its parent, because Part looks at active objects alone and would throw
        // where the button is hidden.
        Assert.Equal(offered, Part("Links").Transform.Find("Share")!.SceneObject.IsActive);
    }

    [Fact]
    public void LeavingTheHubAsksFirst()
    {
        Driver.EnterHub();
        Settle();

        // Right moves to the second answer, which stays in the hub; Enter on the first, below,
        // leaves it.
        Press(Key.Escape, Key.Right, Key.Enter);
        Assert.Equal(("BastionMenu", "Missions"), (Top, Focused));

        Press(Key.Escape, Key.Enter);
        Assert.Equal(("MainMenu", "Load"), (Top, Focused));
    }

    /// <summary>Back pressed just after a click loses its question to the cooldown, and with it the right to silence the music.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABackLostToTheCooldownLeavesTheMusicPlaying(bool inHub)
    {
        if (inHub)
            Driver.EnterHub();
        else
            OpenTitle();
        StepSeconds(2);

        Host.Click(PixelOf(Part("Settings")));
        // A single step keeps Escape within the cooldown; Click would settle for 0.7 s and miss
        // the case.
        Step();
        Host.Press(Key.Escape);
        Settle();
        // Closes the settings, so the menu underneath is on top again and its music must still be
        // playing.
        Press(Key.Escape);
        StepSeconds(2);

        Assert.Equal((inHub ? "BastionMenu" : "MainMenu", false), (Top, Audio.IsMusicPaused));
        // Past the cooldown the question does come up, and the music pauses with it.
        Press(Key.Escape);
        StepSeconds(2);
        Assert.Equal(("MessageDialog", true), (Top, Audio.IsMusicPaused));
    }
}
