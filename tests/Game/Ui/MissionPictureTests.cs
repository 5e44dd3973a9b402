/*
 * Checks how much of a mission's picture is left in two frames, the loading screen's and the pause
 * menu's. Both tests bring up their screen, let it settle and pass it to AssertShownNearlyWhole,
 * which compares the shape of the frame with that of the sprite.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

/// <summary>A mission's picture keeps its boss near the top edge, so the frames that show it may trim little of it.</summary>
public sealed class MissionPictureTests : MenuTest
{
    [Fact]
    public void AMissionsLoadingScreenShowsNearlyAllOfItsPicture()
    {
        Driver.EnsureProfile();
        var missions = Game.QuestManager.SortedQuests.Where(quest => quest.previewImage is not null).ToList();
        // Without this, a database with no pictures would pass with nothing checked.
        Assert.NotEmpty(missions);
        foreach (var quest in missions)
        {
            UIHelper.ShowFightLoading(FightMode.Quest, $"{quest}", quest.previewImage);
            Settle();

            AssertShownNearlyWhole(quest.ID, UIManager.GetUiElement("MissionLoadingMenu")!.SceneObject, "Level", 0.9f);
        }
    }

    [Fact]
    public void ThePauseMenuShowsMostOfTheMissionsPicture()
    {
        var stage = Driver.FightQuest("quest_fortress_3");
        Settle();
        stage.Pause(true, true, true);
        UIManager.ShowUiElementWithoutCooldown("PauseMenu");
        Settle();

        var picture = AssertShownNearlyWhole("the pause menu", UIManager.GetUiElement("PauseMenu")!.SceneObject, "Scenery", 0.85f);
        Assert.Same(Game.fightState.Quest.previewImage, picture.Sprite);
    }

    private static Image AssertShownNearlyWhole(string what, SceneObject screen, string frameName, float share)
    {
        var picture = screen.Tree(includeInactive: false).Single(part => part.Name == frameName).Require<Image>();
        var (frame, sprite) = (picture.Require<UiRect>().Bounds.Size, picture.Sprite!.PixelSize);
        var (frameShape, spriteShape) = (frame.X / frame.Y, sprite.X / sprite.Y);
        // The smaller of the two ratios is at most 1 whichever shape is wider, and is the share
        // left when a picture is cropped to fill its frame: a 16:9 picture in a 4:3 frame gives
        // 1.333 / 1.778 = 0.75, which fails both limits.
        Assert.True(MathF.Min(frameShape / spriteShape, spriteShape / frameShape) > share, $"{what} is cropped to {frame}.");
        return picture;
    }
}
