using Vyr.Tools.Pictures;

namespace Vyr.Tools.Tests;

public sealed class BareShowTests
{
    /// <summary>
    /// The gate's boss, guards and gates stand in the level itself and its streets' furniture holds sentries; the grotto's rigs
    /// follow its quest; the halls scatter lasers that a task switches off; the tomb's doors come with its rooms.
    /// </summary>
    [Theory]
    [InlineData("Scenes/Levels/FortressGate")]
    [InlineData("Scenes/Levels/HiveGrotto")]
    [InlineData("Scenes/Levels/FortressHalls")]
    [InlineData("Scenes/Levels/DesertTomb")]
    public void ALevelWithActorsAndQuestPartsIsShownBareWithItsGatesStanding(string level)
    {
        using var driver = new GameDriver();

        var problems = Attempt.Run(driver, () =>
        {
            Subject.EnterBare(driver, level);
            driver.Host.StepSeconds(0.5f);
        });

        Assert.Empty(problems);
        Assert.NotEmpty(Scenes.FindAll<Blockage>());
        Assert.Empty(Scenes.FindAll<StageEntity>().Where(entity => entity is not (Breakable or Blockage)).Select(entity => entity.ToString()));
        Assert.Empty(Scenes.FindAll<QuestStatusReaction>());
    }
}
