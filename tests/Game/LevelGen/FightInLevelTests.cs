/*
 * Runs real levels through the game driver, up to the hero standing in them. One test checks the
 * ground the hero arrives on in a level of each layout. The other damages a level's loaded
 * configuration before the fight begins, so that its build fails, and checks the logged reason and
 * the way back out of the fight.
 */
namespace Vyr.Tests;

public sealed class FightInLevelTests : GameTest
{
    [Theory]
    [MemberData(nameof(LevelContentTests.OneOfEachLayout), MemberType = typeof(LevelContentTests))]
    public void TheHeroArrivesOnFreeGroundOutOfEveryEnemysReach(string level)
    {
        Driver.FightLevel($"Levels/{level}");

        Assert.True(Stage.World.IsWalkable(Hero.Location));
        var enemies = Scenes.Roots.SelectMany(root => root.GetAllInChildren<EnemyStageActor>(includeInactive: true));
        Assert.All(enemies, enemy => Assert.True(Vector2.Distance(enemy.Location, Hero.Location) > 7));
    }

    [Theory]
    [InlineData("size", "no cells")]
    [InlineData("tiles", "tiles could not be built")]
    [InlineData("scatter", "objects could not be placed")]
    public void ALevelThatCannotBeBuiltLeadsBackToTheHub(string damaged, string reason)
    {
        Driver.EnterHub();
        var level = Resources.Load<SceneObject>("Scenes/Levels/GreenField");
        var world = level.GetInChildren<TessorCreator>(includeInactive: true)!.configuration;
        var scatter = level.GetInChildren<TessorObjectScatter>(includeInactive: true)!.configuration;
        // Each kind of damage stops a different stage: a width of nought, a layer preset index of
        // 99, and a scatter entry that must be placed once but names no object.
        if (damaged == "size")
            world.global.width = 0;
        else if (damaged == "tiles")
            world.global.layerPresetIndices = [99];
        else
            scatter.proceduralObjects.Add(new() { active = true, useSpawnCount = true, spawnCount = 1 });

        Game.Fight(
            FightStateParams.ForMission(new Quest { ID = "broken", mapConfigurationName = "Levels/GreenField" }, Game.User));
        StepSeconds(10);

        Assert.Contains(TakeErrors(), error => error.Contains(reason));
        Assert.False(Game.IsInFight || Game.IsChangingState);
    }
}
