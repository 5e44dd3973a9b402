/*
 * Fights until the view has moved up, sets the hero close to or below its lower edge, and checks
 * that Routes still finds a way forward.
 */
using Vyr.Tools.Playing;

namespace Vyr.Tools.Tests;

public sealed class GroundTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.6f)]
    public void TheWayOnStaysOpenWhenAKnockBackLeavesTheHeroBelowAForwardOnlyView(float aboveTheBottom)
    {
        using var driver = new GameDriver();
        var stage = driver.FightQuest("quest_green_3");
        new Autopilot(driver).Fight(() => stage.Camera.GetBottomBound() > 12);
        var hero = stage.Hero!;
        Assert.True(stage.RestrictToCameraBoudary);
        // Just above the lowest place the camera allows, or 0.6 below it, as after a knock-back.
        hero.Location = hero.Location with { Y = stage.Camera.GetHeroFloor() + aboveTheBottom };

        var ground = new Ground(stage.World.Area);
        ground.Follow(stage, hero);
        var routes = new Routes(ground);
        routes.StartFrom(hero.Location);

        Assert.NotNull(routes.Nearest(place => place.Y > hero.Location.Y + 3));
        Assert.Empty(driver.TakeErrors());
    }
}
