/*
 * Follows the hero from wreck to pod to revival, once in the open and once inside an ambush. Hero
 * refers to whichever actor is current, so the place of the fall has to be noted while the pod
 * still exists. After the rewarded video the test checks vehicle, position, view and room, and
 * then that the hero can still drive.
 */
namespace Vyr.Tests;

public sealed class RevivalTests : FieldTest
{
    /// <summary>The losing path: the vehicle is wrecked, its pod falls too, and the video brings the vehicle back where the pod fell.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVehicleRevivedWhereItsPodFellHasTheViewOnItAndDrivesOn(bool inAmbush)
    {
        App.AdProvider.CheckRewardAdLoaded();
        if (inAmbush)
        {
            Put("Props/Ambush", 0, 2);
            Input.Set(Key.S, true);
            // Driving down for three seconds sets the ambush off, which the current camera room
            // confirms.
            StepSeconds(3);
            Input.Set(Key.S, false);
            Assert.NotNull(Stage.Camera.GetRooms()!.Current);
        }

        Kill(Hero);
        Step();
        Assert.Equal(HeroId.BasicEscapePod, Hero.heroId);
        var fell = Hero.Location;
        if (!inAmbush)
            Kill(Hero);

        // In the ambush its soldiers finish the pod off.
        StepUntil(
            () =>
            {
                // Runs in each step, so it follows the moving pod and keeps the last known place
                // once the pod is gone.
                fell = Hero.IfExists()?.Location ?? fell;
                return Scenes.Find<UiWatchAdRebornDialog>() is not null;
            },
            60);
        App.AdProvider.ShowRewardAd(PlayAdReason.REBORN_FROM_DEATH);
        StepUntil(() => !Stage.IsPaused);
        StepSeconds(1);
        Assert.Equal(HeroId.Jeep, Hero.heroId);
        Assert.InRange(Vector2.Distance(fell, Hero.Location), 0, 0.2f);
        Assert.True(Stage.Camera.IsSeeable(Hero.Location), $"The view at {Stage.Camera.Location} misses the hero at {Hero.Location}.");
        // Revival must neither release the view from the ambush's room nor create a room in the
        // open.
        Assert.Equal(inAmbush, Stage.Camera.GetRooms()!.Current is not null);

        var before = Hero.Location;
        Input.Set(Key.W, true);
        StepSeconds(1);
        Input.Set(Key.W, false);
        Assert.True(Hero.Location.Y > before.Y + 1, $"The hero went from {before} to {Hero.Location}.");
        Assert.True(Stage.Camera.IsSeeable(Hero.Location), $"The view at {Stage.Camera.Location} misses the hero at {Hero.Location}.");
    }
}
