namespace Vyr.Tests;

/// <summary>What the hub's doors and the level scripts' lines show.</summary>
public sealed class GuideTests : MenuTest
{
    [Fact]
    public void ADoorOpenedAfterTheLanguageChangedIsNamedInTheNewOne()
    {
        Driver.EnsureProfile();
        Driver.EnterHub();
        Settle();
        var door = UIManager.TopMenu!.SceneObject.GetAllInChildren<UnlockPosLocator>(includeInactive: true)
            .First(locator => locator.posType == UnlockPosType.EnterChallenge && !Game.User.unlocks.Contains(locator.posType));
        var name = door.SceneObject.Tree(includeInactive: true).First(part => part.Name == "Name").Require<Label>();
        Game.UnlockSystem.ApplyUnlocks();
        Assert.Equal("???", name.Text);

        Localization.LanguageIndex = 1;
        Game.UnlockSystem.Unlock(UnlockPosType.EnterChallenge);
        Game.UnlockSystem.ApplyUnlocks();
        Assert.NotEqual("", name.Term);
        Assert.Equal(Localization.Get(name.Term), name.Text);

        Localization.LanguageIndex = 0;
        Assert.Equal(Localization.Get(name.Term), name.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScriptsLineRightAfterAnotherScreenIsStillShown(bool asks)
    {
        Driver.FightLevel("Levels/GreenField");
        Settle();

        UIManager.ShowUiElement("GuideMenu");
        Assert.True(UIManager.IsCooldown());
        if (asks)
            DialogueManager.ShowDialogueConfirm("prologue", "welcome");
        else
            DialogueManager.ShowDialogueAndWait("prologue", "welcome");
        Settle();

        Assert.True(IsShown("DialogueMenu"));
    }

    [Fact]
    public void AGuideFollowsALineAtOnceButNotAnotherScreen()
    {
        Driver.FightLevel("Levels/GreenField");
        Settle();
        var guide = Game.GuideManager;

        DialogueManager.ShowDialogueAndWait("prologue", "welcome");
        guide.ShowClickGuide(GuideManager.GuideTargetTypes.MeleeKey, Vector2.Zero, 100, loop: true, mirror: false);
        Settle();
        Assert.True(IsShown(GuideManager.GUIDE_UI_ELEMENT_NAME));

        guide.HideGuide();
        UIManager.ShowUiElement("AchievementMenu");
        guide.ShowClickGuide(GuideManager.GuideTargetTypes.MeleeKey, Vector2.Zero, 100, loop: true, mirror: false);
        Settle();
        Assert.False(IsShown(GuideManager.GUIDE_UI_ELEMENT_NAME));
    }

    private static bool IsShown(string element) => UIManager.GetUiElement(element) is { isVisible: true };
}
