using Vyr.Tools.Pictures;

namespace Vyr.Tools.Tests;

public sealed class ScreenTourTests
{
    public static TheoryData<string> Stops => [.. ScreenTour.Stops.Keys];

    [Theory]
    [MemberData(nameof(Stops))]
    public void EveryScreenOpensWithRoomForItsTextsInBothLanguages(string stop)
    {
        for (int language = 0; language < App.langs.Length; language++)
        {
            using var driver = new GameDriver();
            ScreenTour.Visit(driver, stop, language);

            bool isShown = UIManager.GetUiElement(stop.Split('-')[0])?.isVisible ?? MivoManager.Instance.Exists();
            Assert.Empty(driver.TakeErrors().Concat(ScreenTour.Flaws()));
            Assert.True(isShown);
        }
    }

    [Fact]
    public void TheTourLeavesNoScreenOut()
    {
        using var driver = new GameDriver();
        driver.Boot();

        Assert.Empty(UIManager.ElementNames.Except(ScreenTour.Stops.Keys.Select(stop => stop.Split('-')[0])));
    }
}
