using Vyr.Engine.Ui;

namespace Vyr.Tests;

/// <summary>A frame that draws nothing shows as black in the window, however short the change of screens.</summary>
public sealed class ScreenChangeTests : MenuTest
{
    [Fact]
    public void PlayLeadsFromTheTitleToTheHubWithSomethingOnEveryFrame()
    {
        Driver.EnsureProfile();
        OpenTitle();
        // On a slow frame, as when the hub's scene is read, the title's way out ends before the hub has come.
        Host.FrameSeconds = 0.25f;
        Host.Click(PixelOf(Part("Play")));
        Assert.Equal([], EmptyFramesUntil(() => Top == "BastionMenu" && !Game.IsChangingState));
    }

    [Fact]
    public void TheRewardLeadsBackToTheMissionsWithSomethingOnEveryFrame()
    {
        Driver.FightQuest("quest_fte");
        Game.fightState.Quest.CompleteAndGiveRewards(forceComplete: true);
        StepUntil(() => Top == "RewardMenu");
        StepSeconds(2);
        Host.Click(PixelOf(Part("Next")));
        Assert.Equal([], EmptyFramesUntil(() => Top == "MissionMenu" && !Game.IsChangingState));
    }

    /// <summary>On slow frames, which a fade may pass in one, the screen after a fight must not go before the hub has come.</summary>
    [Theory]
    [InlineData("RewardMenu")]
    [InlineData("FailRewardMenu")]
    public void TheScreenAfterAFightStaysUntilTheHubHasComeUnderIt(string results)
    {
        Driver.FightQuest("quest_fte");
        var quest = Game.fightState.Quest;
        if (results == "RewardMenu")
        {
            quest.CompleteAndGiveRewards(forceComplete: true);
        }
        else
        {
            // Not yet lost often enough to be offered a skip.
            quest.failedTimesToUnlock = 2;
            quest.Failed();
        }
        StepUntil(() => Top == results);
        StepSeconds(2);
        Host.FrameSeconds = 0.25f;
        Host.Click(PixelOf(Part("Next")));
        Host.Click(PixelOf(Part("Next")));
        List<int> bare = [];
        for (int frame = 0; Game.IsChangingState || UIManager.GetUiElement(results) is { isVisible: true }; frame++)
        {
            Assert.True(frame < 60, "The hub never came.");
            Step();
            if (!Shows(results) && !Shows("MissionMenu"))
                bare.Add(frame);
        }

        Assert.Empty(bare);
        Assert.True(UIManager.GetUiElement("MissionMenu") is { isVisible: true });

        static bool Shows(string screen) => UIManager.GetUiElement(screen)?.Get<Canvas>() is { Enabled: true, Alpha: > 0.9f };
    }

    /// <summary>The hub fades in over the fight, which must not go first and leave it see-through over black, news and all.</summary>
    [Fact]
    public void TheFightStaysUnderTheHubUntilTheHubHasFadedIn()
    {
        Driver.FightQuest("quest_fte");
        Game.fightState.Quest.CompleteAndGiveRewards(forceComplete: true);
        StepUntil(() => Top == "RewardMenu");
        StepSeconds(2);
        Host.Click(PixelOf(Part("Next")));
        List<int> seeThrough = [];
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            Step();
            var canvas = UIManager.GetUiElement("MissionMenu")?.Get<Canvas>();
            if (Host.Draw().World.Count == 0 && canvas is not { Enabled: true, Alpha: 1 })
                seeThrough.Add(frame);
        }

        Assert.True(UIManager.GetUiElement("MissionMenu") is { isVisible: true });
        Assert.Empty(seeThrough);
    }

    /// <summary>
    /// After a fight the hub is rebuilt with the bastion stacked unseen under the missions, which announce new equipment with a
    /// toast: going back while the toast shows must bring the bastion at once, not leave the toast alone on black until it ends.
    /// </summary>
    [Fact]
    public void BackFromTheMissionsAfterAFightBringsTheBastionWhileAToastShows()
    {
        Driver.FightQuest("quest_fte");
        Game.fightState.Quest.CompleteAndGiveRewards(forceComplete: true);
        StepUntil(() => Top == "RewardMenu");
        StepSeconds(2);
        Host.Click(PixelOf(Part("Next")));
        StepUntil(() => Top == "MissionMenu" && !Game.IsChangingState);
        UIHelper.ShowToasterMessage(Localization.Get("common.new.equipment.or.hero"), null, 3);
        StepSeconds(0.5f);

        Click(UIManager.GetUiElement("MissionMenu")!.SceneObject.Tree(includeInactive: false).First(part => part.Name == "Back"));
        List<int> bare = [];
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            if (Host.Draw().World.Count == 0 && UIManager.GetUiElement("BastionMenu") is not { isVisible: true })
                bare.Add(frame);
        }

        Assert.True(UIManager.GetUiElement("ToasterMessage") is { isVisible: true }, "The toast ended before the check.");
        Assert.Empty(bare);
    }

    /// <summary>
    /// The frames that show the HUD while the camera still enters, or the level without it once it has, and whether Escape paused
    /// meanwhile.
    /// </summary>
    [Fact]
    public void TheHudComesWithTheLastFrameOfTheCamerasEntryAndEscapeWaitsForTheFight()
    {
        var user = Driver.EnsureProfile();
        Game.QuestManager.SelectedQuestId = "quest_fte";
        var quest = Game.QuestManager.SelectedQuest!;
        quest.isActive = true;
        Game.Fight(FightStateParams.ForMission(quest, user));
        var (entered, early, bare, pausedEarly) = (false, new List<int>(), new List<int>(), false);
        CameraFade? fade = null;
        for (int frame = 0; !Game.fightState.IsRunning; frame++)
        {
            Assert.True(frame < 60 * 30, "The fight never began.");
            if (fade is null && Scenes.Find<CameraFade>() is { } found)
                (fade = found).EnterEnded += () => entered = true;
            Input.Set(Key.Escape, fade is not null && frame % 2 == 0);
            Step();
            pausedEarly |= !Game.fightState.IsRunning && UIManager.IsShowRequested("PauseMenu");
            if (entered && Host.Draw().Ui.Count == 0)
                bare.Add(frame);
            if (!entered && UIManager.GetUiElement("InGameHud") is { isVisible: true } && Host.Draw().Ui.Count > 0)
                early.Add(frame);
        }

        Assert.True(entered);
        Assert.Empty(early);
        Assert.Empty(bare);
        Assert.False(pausedEarly);
    }

    /// <summary>
    /// The name's OK enters the hub under the opening story's loading screen. A player who keeps pressing Enter must not reach the
    /// hub's buttons meanwhile, which would start a mission under the story and leave the training, started at its end, to hang.
    /// </summary>
    [Fact]
    public void EnterPressedAgainAndAgainLeadsThroughTheOpeningStoryIntoTheTraining()
    {
        OpenTitle();
        Press(Key.Enter, Key.Enter);
        Host.Type("Ada");
        var (frame, fightUnderStory) = (0, false);

        var empty = EmptyFramesUntil(
            () =>
            {
                Input.Set(Key.Enter, frame++ % 40 == 0);
                var story = Scenes.Find<CutSceneManager>() is not null;
                fightUnderStory |= story && Game.IsInFight;
                return !story && Game.fightState.IsRunning;
            },
            maxFrames: 60 * 45);

        Assert.Equal([], empty);
        Assert.Equal((false, GameConsts.FIRST_FIGHT_QUEST_ID), (fightUnderStory, Game.fightState.Quest.ID));
    }
}
