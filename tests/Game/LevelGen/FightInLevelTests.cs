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

    [Fact]
    public void ALevelThatCannotBeBuiltLeadsBackToTheHub()
    {
        Driver.EnterHub();
        var level = Resources.Load<SceneObject>("Scenes/Levels/GreenField");
        level.GetInChildren<TessorCreator>(includeInactive: true)!.configuration.global.width = 0;

        Game.Fight(
            FightStateParams.ForMission(new Quest { ID = "broken", mapConfigurationName = "Levels/GreenField" }, Game.User));
        StepSeconds(10);

        Assert.Contains(TakeErrors(), error => error.Contains("no cells"));
        Assert.False(Game.IsInFight || Game.IsChangingState);
    }
}
