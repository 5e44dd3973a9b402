/*
 * Finishes a task in a real quest and follows its row frame by frame until it has left the list.
 * In each frame where the row has moved, Parts collects its texts and pictures and ClipOf works
 * out what the masks above them leave visible, so that cut content or a late fade shows up.
 */
using Vyr.Engine.Ui;
using Vyr.Tools.Playing;

namespace Vyr.Tests;

public sealed class TaskRowTests : GameTest
{
    [Fact]
    public void ADoneTaskSlidesOutAsOnePanelThatFadesWithoutItsTextCutInsideTheColumn()
    {
        Driver.FightQuest("quest_fte");
        new Autopilot(Driver).ClickThrough(() => !Stage.IsPaused, "the end of the briefing");
        var row = Stage.Hud!.uiTaskList.GetAllInChildren<UiTaskItem>().First(item => item.Task?.key == "drop");
        var panel = row.SceneObject.Tree(includeInactive: false).First(part => part.Name == "Row");
        var (start, seen) = (UiRect.Of(panel).WorldBounds.X, 0);

        Game.fightState.Quest._tasks.First(task => task.key == "drop").Complete(forceComplete: true);
        for (int frame = 0; row.SceneObject.IsActive; frame++)
        {
            Assert.True(frame < 60 * 5, "The row never left.");
            Step();
            var fade = panel.Get<CanvasGroup>()?.Alpha ?? 1;
            float travelled = start - UiRect.Of(panel).WorldBounds.X;
            // Frames before the slide has covered one unit, and the last one in which the row is
            // already gone, say nothing about the motion.
            if (!row.SceneObject.IsActive || travelled < 1)
                continue;
            seen++;
            Assert.All(Parts(panel), part => Assert.Equal(part.WorldBounds, part.WorldBounds.Intersection(ClipOf(part))));
            // The further the panel has slid, the fainter it must be. After 190 units the limit is
            // 1 - 0.5 + 0.1 = 0.6.
            Assert.InRange(fade, 0, 1 - travelled / 380 + 0.1f);
        }

        // Fails for a row that jumps away as well as for one that creeps.
        Assert.InRange(seen, 5, 30);
    }

    /// <summary>The texts and pictures of a row, without the shine that its own clip trims.</summary>
    private static IEnumerable<UiRect> Parts(SceneObject panel) =>
        panel.Tree(includeInactive: false)
            .Where(part => part.Name != "Shine" && (part.Get<Label>() != null || part.Get<Image>() != null))
            .Select(UiRect.Of);

    /// <summary>What the enabled masks above a part leave in view.</summary>
    private static Rect ClipOf(UiRect part)
    {
        // Starts far larger than the part, so without a mask above it nothing is cut.
        var clip = part.WorldBounds.Grown(1000);
        for (var above = part.Transform.Parent; above != null; above = above.Parent)
        {
            if (above.SceneObject.Get<Mask>() is { Enabled: true } mask)
                clip = clip.Intersection(mask.UiRect.WorldBounds);
        }
        return clip;
    }
}
