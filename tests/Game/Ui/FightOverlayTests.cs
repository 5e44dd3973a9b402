/*
 * Checks what is laid over a running fight: the pause menu, message banners, dialogue and the
 * guide's hand. The constructor starts a level and lets it settle, so Stage and its Hud are ready
 * in each test. Banner tests ask for several messages and compare the order BannersSeen samples,
 * or measure rectangles against the other parts of the Hud. Dialogue tests go through Say, which
 * puts an Ear in the world to write script events into the heard list. Because of that swap, heard
 * stays empty until Say has run.
 */
using System.Reflection;
using Vyr.Engine.Ui;

namespace Vyr.Tests;

public sealed class FightOverlayTests : MenuTest
{
    private readonly List<string> heard = [];

    public FightOverlayTests()
    {
        Driver.FightLevel("Levels/GreenField");
        Settle();
    }

    [Fact]
    public void ThePauseMenuHoldsTheFightUntilItHasClosed()
    {
        // The second Escape closes only the controls screen, so the pause menu is on top again and
        // the fight is still held.
        Press(Key.Escape);
        Click("Controls");
        Press(Key.Escape);
        Assert.Equal(("PauseMenu", true), (Top, Stage.IsPaused));

        Press(PadButton.Start);
        Assert.False(Stage.IsPaused);

        Press(PadButton.Start);
        Click("Leave");
        StepUntil(() => Top == "MissionMenu");
    }

    /// <summary>Back pressed while the fight is being left must not let it run on behind the screens that replace it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AFightLeftFromThePauseMenuNeverRunsAgain(int framesBeforeBack)
    {
        Press(Key.Escape);
        Host.Click(PixelOf(Part("Leave")));
        // With 0 Escape follows the click at once; with 3 the leaving has had three frames to get
        // under way.
        Step(framesBeforeBack);
        Host.Press(Key.Escape);

        var ranOn = false;
        StepUntil(() =>
        {
            // Latches to true if the fight is seen running unpaused at any check on the way out. A
            // look at the end alone would miss a short run.
            ranOn |= Game.fightState.IsRunning && App.FightStage is { IsStarted: true, IsPaused: false };
            return Top == "MissionMenu" && !Game.IsChangingState;
        });
        Assert.False(ranOn);
    }

    [Fact]
    public void ThePauseMenuTakesNoOtherButtonOnceItsFightIsBeingLeft()
    {
        Press(Key.Escape);
        // The pixel is taken while the menu is still in place, because after Leave the button may
        // move or vanish before it is clicked.
        var controls = PixelOf(Part("Controls"));
        Host.Click(PixelOf(Part("Leave")));
        Step();
        Host.Click(controls);

        StepUntil(() => Top == "MissionMenu" && !Game.IsChangingState);
        // The extra second gives a controls screen opened by the late click time to appear over
        // the mission menu.
        StepSeconds(1);
        Assert.Equal("MissionMenu", Top);
    }

    [Fact]
    public void ThePauseMenuReopenedWhileItClosesNeverStandsOverARunningFight()
    {
        // Tries reopening after 1 to 29 frames of closing, so the key lands at many different
        // points of the hide.
        for (var frames = 1; frames < 30; frames++)
        {
            // The previous round may have ended with the menu open or closed; Escape is pressed
            // only when it has to be opened.
            if (!Stage.IsPaused)
                Press(Key.Escape);
            UIManager.HideUiElement("PauseMenu");
            Step(frames);

            Press(Key.Escape);
            StepSeconds(1);

            // The menu is on top exactly when the stage is paused. The frame count is on both
            // sides only so that a failure shows which delay caused it.
            Assert.Equal((frames, Top == "PauseMenu"), (frames, Stage.IsPaused));
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void BannersAskedForWhileOneIsUpFollowItInTurnUntilTheFightEnds(bool ends, bool loadedAhead)
    {
        // The overlays stay loaded from one fight to the next.
        if (loadedAhead)
        {
            UIManager.LoadUiElement("MessageMenu");
            Settle();
        }
        LevelContext.ShowNotice("MissionComplete");
        // One step puts the first banner up, so the next two are asked for while it is showing.
        Step();
        LevelContext.ShowWarning("MissionFailed");
        LevelContext.ShowNotice("common.ok");
        if (ends)
        {
            // As the fight announces its end.
            UIManager.HideUiElement("MessageMenu", instantAction: true);
            UIManager.ShowUiElementWithoutCooldown("MessageMenu", true, new UiMessageMenu.MenuParams
            {
                message = "end",
                messageType = UiMessageMenu.MessageType.MissionComplete,
                timeToHideInMs = 3000,
            });
        }

        // Ending the fight drops the waiting banners and leaves only the final one; otherwise all
        // three appear in the order they were asked for.
        Assert.Equal(
            ends ? ["end"] : [.. new[] { "MissionComplete", "MissionFailed", "common.ok" }.Select(Localization.Get)], BannersSeen());
    }

    [Fact]
    public void EveryFinishedTaskIsAnnouncedEvenRightAfterAShowOrUnderAnotherBanner()
    {
        // Two terms with different texts keep the two announcements distinct, which BannersSeen
        // needs to tell them apart.
        Task[] tasks = [.. new[] { "common.ok", "MissionFailed" }.Select(term => new Task { key = term, statusMessage = new(term) })];
        var quest = new Quest
        {
            ID = "tasks",
            mapConfigurationName = "Levels/GreenField",
            autoCompleteWhenTasksAreDone = false,
            _tasks = [.. tasks],
        };
        quest.Load();
        Driver.Fight(quest);
        Settle();
        // The first task completes straight after another message was shown, and the second one
        // frame later, under the first one's banner. Both must still be announced.
        UIManager.ShowUiElement("ToasterMessage", userData: new UiToasterMessage.MenuParams("", null, 1));
        tasks[0].Complete(forceComplete: true);
        Step();
        tasks[1].Complete(forceComplete: true);

        Assert.Equal(
            tasks.Select(task => Localization.Format("common.message.task.completed", task.GetStatusMessage())), BannersSeen());
    }

    [Fact]
    public void ABannerGivesWayUnderTheClockAndTheRadioAtTheTopAndComesBackWhenTheyHaveGone()
    {
        Screen.Resize(1280, 720);
        var hud = Stage.Hud!;
        UIManager.ShowUiElementWithoutCooldown("MessageMenu", true, new UiMessageMenu.MenuParams
        {
            message = "end",
            messageType = UiMessageMenu.MessageType.MissionComplete,
            timeToHideInMs = 20_000,
        });
        Settle();
        // The menu holds a part for each kind, named after it. Leaving out inactive parts finds
        // the one on screen.
        var banner = UiRect.Of(UIManager.GetUiElement("MessageMenu")!.SceneObject.Tree(includeInactive: false)
            .First(part => part.Name == "MissionComplete"));
        // The undisturbed top edge is kept so that the end of the test can tell whether the banner
        // came all the way back.
        float home = banner.WorldBounds.Max.Y;

        hud.ShowCountdown(true, "ambush.clock", 100, "held");
        Settle();
        // Y grows upwards, so the banner is below the clock when its top edge is under the clock's
        // bottom edge.
        Assert.True(banner.WorldBounds.Max.Y < UiRect.Of(hud.countdown.SceneObject).WorldBounds.Min.Y);

        hud.radio.Hold(new DialogueItem { lineKey = "common.ok" });
        Settle();
        Assert.True(banner.WorldBounds.Max.Y < UiRect.Of(hud.radio.SceneObject).WorldBounds.Min.Y);

        hud.radio.Clear();
        // Both the radio and the clock have to go before the banner can return to its first
        // height.
        hud.ShowCountdown(false, "", 0, null);
        StepSeconds(1);
        Assert.Equal(home, banner.WorldBounds.Max.Y, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, UiMessageMenu.MessageType.TaskComplete)]
    [InlineData(1280, 720, UiMessageMenu.MessageType.MissionComplete)]
    [InlineData(2520, 1080, UiMessageMenu.MessageType.MissionFailed)]
    [InlineData(1024, 768, UiMessageMenu.MessageType.Warning)]
    public void ABannerLeavesTheMiniMapClear(int width, int height, UiMessageMenu.MessageType kind)
    {
        // The size is set before the banner is shown, so its layout is worked out for this screen
        // shape.
        Screen.Resize(width, height);
        UIManager.ShowUiElementWithoutCooldown("MessageMenu", true, new UiMessageMenu.MenuParams
        {
            message = "news",
            messageType = kind,
            timeToHideInMs = 20_000,
        });
        Settle();
        var banner = UIManager.GetUiElement("MessageMenu")!.SceneObject.Tree(includeInactive: false)
            .First(part => part.Name == kind.ToString());

        Assert.False(UiRect.Of(banner).WorldBounds.Overlaps(UiRect.Of(Stage.Hud!.miniMap.SceneObject).WorldBounds));
    }

    [Theory]
    [InlineData(1280, 720, UiMessageMenu.MessageType.MissionComplete, "MissionComplete")]
    [InlineData(1280, 720, UiMessageMenu.MessageType.TaskComplete, "Done: Dash through and wreck the towers  5/5")]
    [InlineData(1280, 800, UiMessageMenu.MessageType.MissionFailed, "MissionFailed")]
    [InlineData(2520, 1080, UiMessageMenu.MessageType.MissionComplete, "MissionComplete")]
    [InlineData(1024, 768, UiMessageMenu.MessageType.Warning, "Incoming: a tank from the north")]
    public void ABannerStaysClearOfTheTaskColumnAndKeepsAllItsTextWithinIt(
        int width, int height, UiMessageMenu.MessageType kind, string message)
    {
        Screen.Resize(width, height);
        UIManager.ShowUiElementWithoutCooldown("MessageMenu", true, new UiMessageMenu.MenuParams
        {
            message = Localization.Has(message) ? Localization.Get(message) : message,
            messageType = kind,
            timeToHideInMs = 20_000,
        });
        Settle();
        var banner = UIManager.GetUiElement("MessageMenu")!.SceneObject.Tree(includeInactive: false)
            .First(part => part.Name == kind.ToString());
        var (bounds, label) = (UiRect.Of(banner).WorldBounds, banner.GetInChildren<Label>()!);
        var text = UiRect.Of(label.SceneObject).WorldBounds;

        Assert.False(bounds.Overlaps(UiRect.Of(Stage.Hud!.uiTaskList.SceneObject).WorldBounds), $"The banner spans {bounds}.");
        // Only the sides are compared here; the overflow check below covers text that does not fit
        // its label.
        Assert.True(text.Min.X >= bounds.Min.X && text.Max.X <= bounds.Max.X, $"Its text spans {text} of {bounds}.");
        Assert.False(label.Overflows);
        // Bounds the fitted text size, so a long message cannot pass by shrinking until it is
        // unreadable.
        Assert.InRange(label.Size, 15, 58);
    }

    /// <summary>The texts of the banners shown over the next twelve seconds, in turn.</summary>
    private List<string> BannersSeen()
    {
        List<string> seen = [];
        // Looks about every tenth of a second, so a banner shown for less than that can be missed.
        for (float time = 0; time < 12; time += 0.1f)
        {
            StepSeconds(0.1f);
            // A text is added only when it differs from the last one, so a banner seen in many
            // samples counts once. Two banners in a row with the same text would also count as
            // one.
            if (UIManager.GetUiElement("MessageMenu") is { isVisible: true } banner
                && banner.SceneObject.GetInChildren<Label>()!.Text is var text && seen.LastOrDefault() != text)
                seen.Add(text);
        }
        return seen;
    }

    [Fact]
    public void ALineIsFinishedByOneTapAndClosedByTheNext()
    {
        Say(DialogueManager.ShowDialogueAndWait);
        // Fifteen frames leave the line partly typed, which the next assertion confirms; only then
        // can a tap finish it.
        Step(15);
        var line = Part("Line").Require<TextTypewriterEffect>();
        Assert.False(line.IsShowAllText);

        Host.Click(Screen.Size / 2);
        Assert.True(line.IsShowAllText);
        // Escape must not close the line, so no end event may have been heard yet.
        Press(Key.Escape);
        Assert.Empty(heard);

        Press(Key.Enter);
        Assert.Equal(["DIALOGUE_END welcome"], heard);
    }

    [Fact]
    public void AQuestionClosesOnlyOnAnAnswer()
    {
        Say(DialogueManager.ShowDialogueConfirm);
        StepUntil(() => Focused == "Yes");

        // A click on Advance must not answer the question. Right then moves the focus from Yes to
        // No, and the only event heard is the refusal.
        Click("Advance");
        Press(PadButton.Right, PadButton.A);

        Assert.Equal(["DIALOGUE_NO welcome"], heard);
    }

    [Fact]
    public void AMissingLineIsReportedAndLeavesNoScriptWaiting()
    {
        // Ignores the key that Say passes and asks for one with no line.
        Say((category, _) => DialogueManager.ShowDialogueAndWait(category, "absent"));
        Settle();

        // Takes the expected error out and checks that there is just one. The end event must still
        // come, or a script waiting for it would never go on.
        Assert.Single(TakeErrors());
        Assert.Equal(["DIALOGUE_END absent"], heard);
    }

    [Fact]
    public void TheGuidesHandCirclesItsTargetAndStandsStillInAPause()
    {
        UIManager.ShowUiElement("GuideMenu", callback: element =>
            element.Require<UiGuideMenu>().DragCircle(Vector2.Zero, new(100, 0), new(50, 0), 500, 2, loop: true, mirror: false));
        StepSeconds(1.8f);
        var hand = Part("Hand").Transform;
        var place = hand.Position;
        // The hand is 50 away from (100, 0), the length of the (50, 0) offset, and the next line
        // settles which half of the circle it is in.
        Assert.Equal(50, Vector2.Distance(place, new(100, 0)), 0.1f);
        Assert.True(place.Y > 0);

        Stage.Pause(true, true, true);
        Settle();

        // The hand was moving until the pause, so an unchanged place after settling shows that its
        // motion stopped with the stage.
        Assert.True(Vector2.Distance(place, hand.Position) < 0.01f);
    }

    private void Say(Action<string, string> show)
    {
        // Replaces a non-public field by name, so renaming that field breaks the dialogue tests at
        // run time and not at compile time. It has to happen before the dialogue is shown, or its
        // events would go to the previous script.
        typeof(World).GetField("stateMachine", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(Stage.World, new SceneObject("Ear").Add(new Ear(heard)));
        show("prologue", "welcome");
    }

    /// <summary>
    /// Writes into the list it is given, so the test sees events as they arrive.
    /// </summary>
    private sealed class Ear(List<string> heard) : Script
    {
        protected override void Declare()
        {
            // Each entry is the event name, a space and the dialogue key, such as "DIALOGUE_END
            // welcome".
            foreach (string name in
                new[] { GameLevelEvent.DIALOGUE_END, GameLevelEvent.DIALOGUE_YES, GameLevelEvent.DIALOGUE_NO })
                On<string>(name, key => heard.Add($"{name} {key}"));
        }
    }
}
