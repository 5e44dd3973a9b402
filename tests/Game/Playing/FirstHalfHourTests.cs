/*
 * Plays the first four missions in one launch of the game, starts it again on the same data folder
 * and compares the progress. Launch runs each session with its own driver, so only what was
 * written to the folder can carry over. Progress turns the state into text, which makes the two
 * sessions comparable by value.
 */
using System.IO;
using System.Text.Json;
using Vyr.Tools.Playing;

namespace Vyr.Tests;

public sealed class FirstHalfHourTests : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("qtx-test-");

    [Fact]
    public void WhatANewPlayerHasWonBoughtAndEquippedIsThereAfterARestart()
    {
        string before = "";
        Launch(driver =>
        {
            var pilot = new Autopilot(driver);
            new Playthrough(driver, pilot, say: _ => { }).Campaign(missions: 4);

            Assert.All(Career.MainLine().Take(4), quest => Assert.Equal(1, quest.repeatedTimes));
            Assert.Contains(Upgrades(), upgrade => upgrade.currentLevel > 0);
            var issued = App.Game.HeroRegistry.GetHeroTemplate(HeroId.Jeep).defaultStatus;
            // The loadout must differ from the issued one; otherwise a restart that fell back to
            // the defaults would go unnoticed.
            Assert.NotEqual(Loadout(issued), Loadout(App.Game.User.SelectedHeroStatus));
            before = Progress();
        });

        Launch(driver =>
        {
            driver.Boot();
            App.Game.StartGame();
            driver.Settle();

            Assert.IsType<UiBastionMenu>(UIManager.TopMenu);
            Assert.Equal(before, Progress());
        });
    }

    public void Dispose()
    {
        // An opened folder outlives the run, and would be every later test's too.
        DataFolder.Close();
        dataFolder.Delete(recursive: true);
    }

    /// <summary>
    /// Builds a new view model on each call, so it reads the user of the game that is running now.
    /// </summary>
    private static IEnumerable<TechTreeSubItem> Upgrades() =>
        Enum.GetValues<TechTreeCategory>().SelectMany(new TechTreeViewModel(App.Game.User).GetSubItemsByCategory);

    private static string Loadout(HeroStatus hero) =>
        string.Join(
            ' ', [.. hero.equippedPrimearyWeapons, .. hero.equippedSecondaryWeapons, .. hero.equippedDrones.Cast<object>()]);

    private static string Progress() => JsonSerializer.Serialize(new
    {
        Quests = App.Game.QuestManager.Quests.Select(quest => $"{quest.ID} {quest.isActive} {quest.completePercent}"),
        Money = App.Game.User.inventory.items.Select(item => $"{item.itemType} {item.count}"),
        Upgrades = Upgrades().Select(upgrade => upgrade.currentLevel),
        Loadout = Loadout(App.Game.User.SelectedHeroStatus),
    });

    private void Launch(Action<GameDriver> play)
    {
        using var driver = new GameDriver();
        DataFolder.Open(dataFolder.FullName);
        play(driver);
        // The runtime is stopped before the errors are taken, so errors raised while stopping fail
        // the test too.
        Runtime.Stop();
        Assert.Empty(driver.TakeErrors());
    }
}
