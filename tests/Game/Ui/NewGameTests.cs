/*
 * Follows a new player from the title through the opening story into the training fight, by the
 * button that starts at once and by the one that asks for a name. The test moves on by waiting:
 * for the story to be up, then, after Skip, for the fight to run.
 */
namespace Vyr.Tests;

public sealed class NewGameTests : MenuTest
{
    /// <summary>The title's main button starts a first profile at once; the other asks for a name first.</summary>
    [Theory]
    [InlineData("Play", null)]
    [InlineData("New", "Rookie")]
    public void AFreshStartTellsTheOpeningStoryAndThenTrains(string button, string? name)
    {
        OpenTitle();
        Click(button);
        if (name is not null)
        {
            Assert.Equal("NewUserMenu", Top);
            Click("Name");
            Host.Type(name);
            Click("Ok");
        }

        StepUntil(() => Scenes.Find<CutSceneManager>() is { IsActiveAndEnabled: true });
        // The story must hold the fight back, so the check comes a while into it.
        StepSeconds(3);
        Assert.False(Game.IsInFight);

        var story = Scenes.Find<CutSceneManager>()!.SceneObject;
        Click(story.Tree(includeInactive: false).First(part => part.Name == "Skip"));
        StepUntil(() => Game.fightState is { IsRunning: true });
        Assert.Equal(GameConsts.FIRST_FIGHT_QUEST_ID, Game.fightState.Quest.ID);
        if (name is not null)
            Assert.Equal(name, Game.User.userName);
    }
}
