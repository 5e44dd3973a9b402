/*
 * Drives the hub, whose menu is named BastionMenu, with key presses and clicks on a running game,
 * and checks where the focus lands, what the saved user holds and which warnings are logged. Each
 * test first makes a profile through Driver, then enters the hub and settles. Waits ask for the
 * top menu and for Game.IsChangingState together, so the next step starts only when both the
 * screen and the state are done.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

public sealed class HubMenuTests : MenuTest
{
    [Theory]
    [InlineData("Challenge")]
    [InlineData("Hell")]
    [InlineData("Survival")]
    [InlineData("Arcade")]
    public void KeysComeBackToTheRunThatWasLeft(string run)
    {
        Driver.EnsureProfile();
        Game.UnlockSystem.UnlockAll();
        Driver.EnterHub();
        Settle();
        UiFocus.Current = Part(run);

        Press(Key.Enter);
        // No target screen is named here, only that the hub is no longer on top, so one body
        // serves all four runs.
        StepUntil(() => Top != "BastionMenu" && !Game.IsChangingState);
        Settle();
        Press(Key.Escape);
        StepUntil(() => Top == "BastionMenu" && !Game.IsChangingState);
        StepSeconds(1);

        Assert.Equal(run, Focused);
    }

    /// <summary>The run's screen saves nothing of itself, and the run may never come back to save the hero that a video bought.</summary>
    [Fact]
    public void AHeroBoughtByVideoBeforeARunIsSavedAtOnce()
    {
        var user = Driver.EnsureProfile();
        user.UnlockHero(HeroId.Popcorn);
        Game.UnlockSystem.UnlockAll();
        Driver.EnterHub();
        Settle();
        App.AdProvider.CheckRewardAdLoaded();
        UiFocus.Current = Part("Survival");
        Press(Key.Enter);
        StepUntil(() => Top == "HellModeMenu" && !Game.IsChangingState);
        Settle();

        var pane = UIManager.GetUiElement("HellModeMenu")!.GetAllInChildren<UiHeroPane>()[0];
        Click(pane.SceneObject);
        Click(UIManager.TopMenu!.GetAllInChildren<UiHeroItem>().Find(item => item.Data.heroId == HeroId.Popcorn)!.SceneObject);
        StepUntil(() => Top == "HellModeMenu");

        Assert.Equal(HeroId.Popcorn, pane.SelectedHero);
        // Asks LoadUser for slot 0 instead of looking at the user in hand, while the run's screen
        // is still open and no run has started.
        Assert.True(Game.userManager.LoadUser(0)!.heroStatusStore.IsHeroPurchased(HeroId.Popcorn));
    }

    /// <summary>The hub's screens that were never opened have not been loaded, and going on hides them without a word.</summary>
    [Fact]
    public void LeavingTheHubFindsEveryScreenItHidesAndOnlyAnUnknownOneIsWarnedOf()
    {
        List<string> warnings = [];
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        Driver.EnsureProfile();
        Driver.EnterHub();
        Settle();
        Game.ToState(Game.mainMenuState);
        StepUntil(() => !Game.IsChangingState && Top == "MainMenu");
        UIManager.HideUiElement("NoSuchMenu");

        // Other warnings are filtered out. The deliberate miss must be the only entry, so a hub
        // screen that could not be found on the way to the main menu would add a second one and
        // fail the comparison.
        Assert.Equal(["Not able to find NoSuchMenu"], warnings.Where(warning => warning.StartsWith("Not able to find")));
    }
}
