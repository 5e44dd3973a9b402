/*
 * Checks where a camera rig puts its view as it follows a hero, shakes, or loses its target to a
 * position that is no number. Each test moves the hero or the rig and steps the engine. The rig's
 * Position is the view without the shake, and its Transform shows the shaken one.
 */
namespace Vyr.Engine.Tests;

public sealed class CameraRigTests : EngineTest
{
    private readonly Transform hero = new SceneObject("Hero").Transform;
    private readonly CameraRig rig;

    public CameraRigTests()
    {
        Write("View", """
            Camera: { halfHeight: 4.5 }
            CameraRig: {}
            CameraBounds: { area: [0, 0, 100, 100] }
            CameraRooms: { automatic: true, rooms: { area: [40, 40, 10, 30] } }
            """);
        rig = Resources.Load<SceneObject>("View").Instantiate().Require<CameraRig>();
        rig.AddTarget(hero);
    }

    /// <summary>
    /// The view is 8 by 4.5 from its centre, so a hero at (1, 99) leaves it at (8, 95.5). The room
    /// from (40, 40) is 10 wide, narrower than the view's 16, so x is centred at 45, while y stops
    /// at 40 + 4.5.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 20, 20)]
    [InlineData(1, 99, 8, 95.5f)]
    [InlineData(41, 41, 45, 44.5f)]
    public void FollowsItsTargetWithinBoundsAndRooms(float heroX, float heroY, float x, float y)
    {
        hero.Position = new Vector2(heroX, heroY);
        StepSeconds(3);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), rig.Transform.Position), 0.01f);
    }

    [Fact]
    public void APausedRigStaysPutButStillShakesAndSettles()
    {
        rig.MoveTo(new Vector2(20));
        rig.IsPaused = true;
        rig.Shake(new ShakePreset());
        Step();
        Assert.NotEqual(rig.Position, rig.Transform.Position);

        StepSeconds(1);
        Assert.Equal(new Vector2(20), rig.Transform.Position);
    }

    /// <summary>A view that took one frame of a target that stands nowhere would have stayed nowhere, and shown nothing, for good.</summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AFrameOfATargetThatStandsNowhereLeavesTheViewWhereItWasAndThenItFollowsOn(float nowhere)
    {
        hero.Position = new Vector2(20);
        StepSeconds(3);
        hero.Position = new Vector2(nowhere, 20);
        Step();
        Assert.Equal(0, Vector2.Distance(new Vector2(20), rig.Position), 0.01f);

        hero.Position = new Vector2(30, 20);
        StepSeconds(3);
        Assert.Equal(0, Vector2.Distance(new Vector2(30, 20), rig.Transform.Position), 0.01f);
    }
}
