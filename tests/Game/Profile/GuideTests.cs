/*
 * Checks the help shown to the player: names on hub doors, lines of dialogue, click guides and
 * random tips. The tests bring up a hub or a fight through Driver, act on the static managers, and
 * call Settle before they look at what is on screen. The tip tests need a profile, since its
 * quests decide which tips may be drawn.
 */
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
        // First throws if the door is already open, so the test cannot pass without having started
        // from a locked one.
        var door = UIManager.TopMenu!.SceneObject.GetAllInChildren<UnlockPosLocator>(includeInactive: true)
            .First(locator => locator.posType == UnlockPosType.EnterChallenge && !Game.User.unlocks.Contains(locator.posType));
        var name = door.SceneObject.Tree(includeInactive: true).First(part => part.Name == "Name").Require<Label>();
        Game.UnlockSystem.ApplyUnlocks();
        Assert.Equal("???", name.Text);

        // The language changes while the label still holds the placeholder, so the name must be
        // looked up at unlocking and not earlier.
        Localization.LanguageIndex = 1;
        Game.UnlockSystem.Unlock(UnlockPosType.EnterChallenge);
        Game.UnlockSystem.ApplyUnlocks();
        Assert.NotEqual("", name.Term);
        Assert.Equal(Localization.Get(name.Term), name.Text);

        Localization.LanguageIndex = 0;
        // The label follows the language by itself here, with no further ApplyUnlocks.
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
        // The case under test exists just while this cooldown runs; without the check, a line
        // shown at leisure would pass too.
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

        // A guide left over from the first half could otherwise be mistaken for one shown over the
        // achievements.
        guide.HideGuide();
        UIManager.ShowUiElement("AchievementMenu");
        guide.ShowClickGuide(GuideManager.GuideTargetTypes.MeleeKey, Vector2.Zero, 100, loop: true, mirror: false);
        Settle();
        Assert.False(IsShown(GuideManager.GUIDE_UI_ELEMENT_NAME));
    }

    private static bool IsShown(string element) => UIManager.GetUiElement(element) is { isVisible: true };

    [Fact]
    public void ATipSpeaksOnlyOfWhatThePlayerHasReachedOrMeetsNext()
    {
        Driver.EnsureProfile();
        // The set merges 400 random draws, so a missing tip is strong evidence, not proof, that it
        // cannot be drawn.
        HashSet<string> Drawn() => [.. Enumerable.Range(0, 400).Select(_ => TipsManager.GetRandomMessage())];

        var first = Drawn();
        Assert.Contains(Localization.Get("tip.keep.moving"), first);
        Assert.DoesNotContain(Localization.Get("tip.mantis"), first);
        Assert.DoesNotContain(Localization.Get("tip.hell"), first);

        Game.QuestManager.GetQuestById("quest_green_3")!.Activate();
        var atTheMantis = Drawn();
        Assert.Contains(Localization.Get("tip.mantis"), atTheMantis);
        Assert.DoesNotContain(Localization.Get("tip.hell"), atTheMantis);
    }

    [Fact]
    public void EveryTipThatNamesAMissionNamesOneOfTheCampaign()
    {
        Driver.EnsureProfile();
        var named = Resources.Load<TipsDB>("Configs/TipsDB").items.Where(tip => tip.quest.Length > 0).ToList();
        // Assert.All passes on an empty list, so this keeps the check below from succeeding on
        // nothing.
        Assert.NotEmpty(named);
        Assert.All(named, tip => Assert.NotNull(Game.QuestManager.GetQuestById(tip.quest)));
    }
}
