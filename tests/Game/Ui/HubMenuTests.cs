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
        StepUntil(() => Top != "BastionMenu" && !Game.IsChangingState);
        Settle();
        Press(Key.Escape);
        StepUntil(() => Top == "BastionMenu" && !Game.IsChangingState);
        StepSeconds(1);

        Assert.Equal(run, Focused);
    }
}
