/*
 * Checks the arithmetic under the fight without a running stage: attributes with a bonus and a
 * cap, player statistics, damage rates and compass facings. Each test builds its values directly,
 * so none depends on a booted game or on another test.
 */
namespace Vyr.Tests;

public sealed class StatTests
{
    /// <summary>
    /// Current adds the rounded bonus, while Max rounds the whole sum. For 5 and 10 percent, the
    /// bonus 0.5 rounds to 0 and gives 5, but 5.5 rounds to 6. For 3 and 50 percent, 1.5 rounds to
    /// 2 and gives 5, but 4.5 rounds to 4.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 110, 110)]
    [InlineData(5, 10, 5, 6)]
    [InlineData(3, 50, 5, 4)]
    public void TheBonusOfCurrentAndMaxIsRoundedApartWithHalvesToEven(float full, float percent, float current, float max)
    {
        var attribute = new Attribute(full, full, percent);

        Assert.Equal((current, max), (attribute.Current, attribute.Max));
    }

    [Fact]
    public void AddingIsCappedAboveButNotBelowAndReportsWhatChanged()
    {
        var health = new Attribute(90, 100);
        List<(float, float)> changes = [];
        health.CurrentChanged += (from, to) => changes.Add((from, to));

        Assert.Equal(10, health.Add(30));
        Assert.Equal(-200, health.Add(-200));
        // Current is at -100 by now, below the new maximum of 50, so lowering the maximum must
        // raise no third change.
        health.AddMax(-50);

        Assert.Equal([(90, 100), (100, -100)], changes);
    }

    /// <summary>
    /// The maximum stops at 7: 3 of 6 becomes 4 of 7, while 3 of 7 gains only the health.
    /// </summary>
    [Theory]
    [InlineData(6, 7, 4)]
    [InlineData(7, 7, 4)]
    public void AnExtraHeartOnlyHealsOnceEverySlotIsTaken(float max, float maxAfter, float currentAfter)
    {
        var stats = new PlayerStatistics { health = new Attribute(3, max) };

        stats.Add(new PlayerStatistics { health = new Attribute(1, 1) });

        Assert.Equal((currentAfter, maxAfter), (stats.health.Current, stats.health.Max));
    }

    /// <summary>
    /// The 10 stays as it is for Fire in Air, doubles for None, and is halved by the region rate of
    /// 0.5 under ground.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Fire, StageActorRegionType.Air, 10)]
    [InlineData(DamageType.None, StageActorRegionType.Air, 20)]
    [InlineData(DamageType.Fire, StageActorRegionType.UnderGround, 5)]
    public void DamageIsScaledByTheRatesThatAreGiven(DamageType type, StageActorRegionType region, float expected) =>
        Assert.Equal(expected, DamageCalc.Calc(type, 10, [new(1, 1), new(2, 2)], region, [1, 0.5f, 1, 1, 1, 1]));

    /// <summary>
    /// A facing is 11.25 degrees, counted from 90: 112.5 gives 2, and 87 wraps to 32 rather than 0.
    /// RoundTo(4) then takes 6 / 4 = 1.5 up to 8, and 10 / 4 = 2.5 down to 8.
    /// </summary>
    [Theory]
    [InlineData(87, 32, 0)]
    [InlineData(112.5f, 2, 0)]
    [InlineData(157.5f, 6, 8)]
    [InlineData(202.5f, 10, 8)]
    [InlineData(0, 24, 24)]
    public void FacingsCountFromUpAndRoundWithHalvesToEven(float degrees, int facing, int eightWay)
    {
        Assert.Equal(facing, (int)MapDirHelper.FromVector2(Maths.Direction(degrees)));
        Assert.Equal(facing, (int)MapDirHelper.FromLudraDegrees(degrees));
        Assert.Equal(eightWay, (int)((MapDir)facing).RoundTo(4));
    }
}
