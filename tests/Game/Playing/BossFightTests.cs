using Vyr.Tools.Playing;

namespace Vyr.Tests;

/// <summary>The autopilot, through the player's controls and with the gear of the boss's place in the campaign, in each arena.</summary>
public sealed class BossFightTests : GameTest
{
    [Theory]
    [InlineData("HugeMantis", 1, 1)]
    [InlineData("Pyramid", 2, 2)]
    [InlineData("DevilFish", 3, 3)]
    [InlineData("Fortress", 4, 4)]
    [InlineData("Saturn", 4, 5)]
    [InlineData("DragonFlyQueen", 5, 6)]
    [InlineData("AxeBoss", 6, 7)]
    [InlineData("King", 6, 8)]
    public void TheAutopilotBeatsEachBossInOneToThreeMinutes(string name, int tier, int seed)
    {
        Driver.EnsureProfile();
        Career.AdvanceToTier(tier);
        var stage = Driver.FightLevel($"Levels/Arena{name}");
        Resources.Load<SceneObject>($"Bosses/{name}").Instantiate(stage.World.BossLocator!.Position);

        var report = new Autopilot(Driver, seed).Fight(Autopilot.EnemiesAreBeaten());

        Assert.True(report.Won, $"{report}");
        Assert.InRange(report.Seconds, 60, 180);
    }
}
