/*
 * Fills a drop cap one kind at a time, with a maximum of one each, to show that the counts are
 * separate.
 */
namespace Vyr.Tests;

public sealed class DropCapTests
{
    [Fact]
    public void EachKindIsCountedAgainstItsOwnMaximum()
    {
        var cap = new StageDropCap
        {
            maxPowerUpCount = 1,
            maxBigPotionCount = 1,
            maxMidPotionCount = 1,
            maxSmallPotionCount = 1,
            maxCopperCoin = 1,
            maxSilverCoin = 1,
            maxGoldCoin = 1,
        };
        var kinds = Enum.GetValues<DropKind>();

        foreach (var kind in kinds)
        {
            // GetValues returns the kinds in ascending order, so those below this one are already
            // full and the rest still open.
            Assert.All(kinds, other => Assert.Equal(other >= kind, cap.CanAdd(other)));
            cap.Add(kind);
        }

        Assert.DoesNotContain(kinds, cap.CanAdd);
    }
}
