/*
 * Shows the loading screen for each mission that has a preview picture and compares the shape of
 * the frame with that of the picture.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

public sealed class LoadingScreenTests : MenuTest
{
    /// <summary>A mission's picture keeps its boss near the top edge, so the frame may trim little of it.</summary>
    [Fact]
    public void AMissionsLoadingScreenShowsNearlyAllOfItsPicture()
    {
        Driver.EnsureProfile();
        var missions = Game.QuestManager.SortedQuests.Where(quest => quest.previewImage is not null).ToList();
        // Without a single picture the loop below would check nothing and still pass.
        Assert.NotEmpty(missions);
        foreach (var quest in missions)
        {
            UIHelper.ShowFightLoading(FightMode.Quest, $"{quest}", quest.previewImage);
            Settle();

            var picture = UIManager.GetUiElement("MissionLoadingMenu")!.SceneObject.Tree(includeInactive: false)
                .Single(part => part.Name == "Level");
            var (frame, sprite) = (picture.Require<UiRect>().Bounds.Size, quest.previewImage!.PixelSize);
            var (frameShape, spriteShape) = (frame.X / frame.Y, sprite.X / sprite.Y);
            // Dividing both ways and taking the smaller covers frames that are too wide and too
            // tall. A 16:9 picture in a 4:3 frame gives 0.75 and fails.
            Assert.True(MathF.Min(frameShape / spriteShape, spriteShape / frameShape) > 0.9f, $"{quest.ID} is cropped to {frame}.");
        }
    }
}
