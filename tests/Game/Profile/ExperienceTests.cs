/*
 * Checks how ExperienceSystem turns experience into levels through a table of cumulative
 * thresholds; with 0, 100 and 250, level 2 is the top.
 */
namespace Vyr.Tests;

public sealed class ExperienceTests
{
    [Theory]
    [InlineData(300f, 2, 2, 0)]
    [InlineData(99.5f, 0, 0, 0)]
    [InlineData(100f, 1, 1, 150)]
    [InlineData(40f, 0, 0, 60)]
    public void ExperienceRaisesLevelsUpToTheTopOfTheTable(float gained, int levelsGained, int level, int toNext)
    {
        var system = new ExperienceSystem { experienceTable = [0, 100, 250] };
        system.Init();

        Assert.Equal((levelsGained, level, toNext), (system.AddExperience(gained), system.level, system.ToNext()));
    }

    [Fact]
    public void TheTopLevelTakesNoMoreAndSurvivesBeingWrittenOut()
    {
        var system = new ExperienceSystem { experienceTable = [0, 100, 250] };
        system.AddExperience(300);
        // The further 50 raise no level but are still added, so 350 is read back below.
        Assert.Equal((0, 0, true), (system.AddExperience(50), system.ToNext(), system.ReachedMaxLevel(system.level)));

        var read = new ExperienceSystem();
        read.Deserialize(system.Serialize());
        Assert.Equal((2, 350f), (read.level, read.experience));
        // Without a table there is no level to gain.
        Assert.Equal(0, new ExperienceSystem().AddExperience(10));
    }
}
