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
