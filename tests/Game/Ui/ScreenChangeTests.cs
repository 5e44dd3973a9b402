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
}
