/*
 * Checks a whole fight on the empty field that the base class enters: pausing, hibernation by
 * distance, clean-up on leaving, the entrance effect, targeting, the camera and the mini map. The
 * tests place objects around the hero, hold keys or buttons through Input, step time and compare
 * positions or counts. Held input lasts until it is set to false or released, and several tests
 * rely on that across a pause or a long drive.
 */
using System.Reflection;

namespace Vyr.Tests;

public sealed class FightStageTests : FieldTest
{
    [Fact]
    public void APauseFreezesTheWholeFightAndResumingSetsItGoingAgain()
    {
        var enemy = Put("Enemies/Rifleman/1", -6, 3).Require<EnemyStageActor>();
        PointAt(5, 0);
        Input.Set(MouseButton.Left, true);
        Input.Set(Key.W, true);
        StepSeconds(1);
        var coin = Put("Items/Coins/Gold", 6, 6);
        Host.Press(Key.Escape);
        StepUntil(() => IsShown("PauseMenu"));
        // The button is let go while the menu is open and the W key is not, so resuming must go by
        // what is held at that moment, not by what was held before the pause.
        Input.Set(MouseButton.Left, false);
        Step(2);

        var frozen = Snapshot();
        StepSeconds(2);
        Assert.Equal(frozen, Snapshot());

        Host.Press(Key.Escape);
        StepSeconds(0.5f);
        Assert.False(Stage.IsPaused);
        Assert.True(Hero.Location.Y > frozen[0].Y + 1, "The key that is still held moves the hero again.");
        Assert.False(App.Input.IsHoldPrimaryWeapon, "The button that was let go behind the menu does not fire.");

        // The hero must stay first, because the test reads frozen[0] as its position. Bullets come
        // last, so one that is fired or expires during the pause changes the length and fails the
        // comparison too.
        Vector2[] Snapshot() =>
        [
            Hero.Location, enemy.Location, Stage.Camera.Location, new(Stage.StageTime), coin.Transform.Children[0].Position,
            .. Scenes.FindAll<QelBullet>().Select(bullet => bullet.Transform.Position),
        ];
    }

    [Fact]
    public void FarEntitiesHibernateAndWakeWhenTheCameraComes()
    {
        var potion = Put("Items/Potions/Small", 18.5f);
        StepSeconds(1);
        Assert.False(potion.IsActive);

        // This brings the hero from 18.5 to 8.5 units from the potion, and the camera with it.
        Stage.TeleportHero(Middle + new Vector2(10, 0));
        StepSeconds(1);
        Assert.True(potion.IsActive);
    }

    [Fact]
    public void LeavingAFightLeavesNoObjectListenerOrRoutineBehind()
    {
        // The first fight sets the baseline, so that what stays loaded after it does not count as
        // a leak. Only growth from the second fight fails the test.
        var afterOne = FightAndLeave();
        EnterField();
        Assert.Equal(afterOne, FightAndLeave());
        Assert.Empty(Scenes.FindAll<StageEntity>());

        (int, int, int, int) FightAndLeave()
        {
            Put("Enemies/Rifleman/1", 4);
            Put("Props/Nest", -3);
            Kill(Put("Props/Drum/Fuel", 0, 5).Require<StageActor>());
            Stage.World.RegisterGlobalMessage(MessageNames.MOVE_START);
            Input.Set(MouseButton.Left, true);
            StepSeconds(4);
            Kill(Hero);
            StepSeconds(1);
            Input.ReleaseAll();
            // The hub is entered from a paused stage, so the clean-up cannot depend on the fight
            // running on.
            Stage.Pause(true, true, true);
            Driver.EnterHub();
            StepSeconds(5);
            // StaticListeners relies on a field-like event keeping its delegate in a private
            // static field of the same name. An event without such a field, or without listeners,
            // counts as 0.
            return (Scenes.ObjectCount, Messages.ListenerCount, Scheduler.RoutineCount, StaticListeners());
        }

        // A listener left on a static event would keep every finished fight alive.
        static int StaticListeners() => new[] { typeof(App), typeof(Scenes) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetEvents(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Select(handlers => handlers.DeclaringType!.GetField(handlers.Name, BindingFlags.NonPublic | BindingFlags.Static))
            .Sum(field => (field?.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
    }

    [Fact]
    public void TheFightIsShownWhenTheCurtainHasRisenOrAtOnceWithoutOne()
    {
        // With a fade on the camera the routine is still running after one step and ends within
        // two seconds. Once the fade is removed, a single step must finish it.
        var entering = CoHelper.StartCo(Stage.Camera.EnterFx());
        Step();
        Assert.True(entering.IsRunning);
        StepUntil(() => !entering.IsRunning, 2);

        Stage.Camera.LudraCamera.SceneObject.Get<CameraFade>()!.Remove();
        Step();
        entering = CoHelper.StartCo(Stage.Camera.EnterFx());
        Step();
        Assert.False(entering.IsRunning);
    }

    [Fact]
    public void TargetingBreaksTiesAndKeepsToItsRangeAndCone()
    {
        var (first, second) = (PutIdleEnemy(4), PutIdleEnemy(-4));
        // Both enemies stand 4 units away, so only the tie-break decides: this search returns the
        // later one, the search by tag the earlier one.
        Assert.Same(second, Stage.FindClosestTarget(Hero, GameConsts.TARGET_LAYER_MASK, out _, true, false));
        Assert.Same(first, Stage.FindClosestTargetByTag(Hero, "Enemy", out _, true, false));
        Assert.Equal(first.Location, Stage.FindClosestEnemyPos());

        var offset = first.IndicatorTarget.Position - Hero.Location;
        // The cone's half angle lies between 13 and 15 degrees.
        Assert.Equal(offset, Stage.FindClosestEnemyDirByDir(Hero.Location, offset.Normalized().Rotated(13), 100));
        Assert.Null(Stage.FindClosestEnemyDirByDir(Hero.Location, offset.Normalized().Rotated(15), 100));
        // The direction has to be of unit length: at half length even a perfect aim finds nothing.
        Assert.Null(Stage.FindClosestEnemyDirByDir(Hero.Location, offset.Normalized() / 2, 100));

        // Nine units is out of range, and the distance is then float.MaxValue rather than 0, so a
        // caller that compares distances does not take it for a hit.
        first.Location = second.Location = Hero.Location + new Vector2(9, 0);
        Assert.Null(Stage.FindClosestTarget(Hero, GameConsts.TARGET_LAYER_MASK, out var distance, true, false));
        Assert.Equal(float.MaxValue, distance);
    }

    [Fact]
    public void AForwardOnlyCameraFallsBackTwoUnitsAndHoldsTheHeroAboveTheControls()
    {
        Stage.Camera.LudraCamera.SceneObject.Add<CamrigForwardOnly>();
        Step();
        Input.Set(Key.S, true);
        StepSeconds(4);
        // The S key is held for four seconds, yet the camera gives way only from 14 to 12.
        Assert.Equal(Middle.Y - 2, Stage.Camera.Location.Y, 0.01f);
        // The controls cover about a sixth of the view's height, and the hero's body reaches some way below its middle.
        Assert.InRange(Hero.Location.Y - Stage.Camera.GetBottomBound(), 2.6f, 3.6f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void ADrivingHeroStandsStillOnTheScreenAtAnyFrameRate(int framesPerSecond)
    {
        Host.FrameSeconds = 1f / framesPerSecond;
        Stage.TeleportHero(new Vector2(10, 14));
        Input.Set(Key.D, true);
        StepSeconds(1.5f);
        var lead = Lead();
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            // The lead is taken from the drawn position, offset included, and may vary by a
            // quarter of a pixel between frames.
            Assert.Equal(lead, Lead(), 0.25f / DrawList.PixelsPerUnit);
        }

        static float Lead() => Hero.Location.X + Hero.Transform.DrawOffset.X - Stage.Camera.Location.X;
    }

    [Fact]
    public void AMarkerAtTheEdgeOfTheMiniMapDoesNotWrapAround()
    {
        var painter = new MiniMapPainter(6, 6, _ => true);
        painter.DrawSquare(new Vector2(0, 3), 1, Color.Red);
        // A marker reaching 1 pixel around (0, 3) covers 3 columns by 3 rows. The column at -1 is
        // cut off, which leaves 6, while wrapping round would paint 9.
        Assert.Equal(6, painter.Texture.Pixels.Count(pixel => pixel == Color.Red));
    }
}
