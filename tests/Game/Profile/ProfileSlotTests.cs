/*
 * Checks that player profiles stay apart in their slots and survive deletion, damaged files and
 * failed saves. The tests start from the title screen or the hub, change the current Game.User and
 * quests, save, and then load again or read the slot files directly. Failures are provoked in the
 * file system itself, and their notices are read from the message dialog, which must be dismissed
 * before the menu below is on top again.
 */
using System.IO;

namespace Vyr.Tests;

public sealed class ProfileSlotTests : MenuTest
{
    private static GameUserManager Slots => Game.userManager;

    private static Quest FirstQuest => Game.QuestManager.GetQuestById(GameConsts.FIRST_FIGHT_QUEST_ID)!;

    private static string Notice => Part("Message").Require<Label>().Text;

    [Fact]
    public void ProfilesShareNeitherMoneyNorQuestsNorHellLevels()
    {
        OpenTitle();
        Game.NewGame(3, "Ann");
        Game.User.AddInventoryItem(InventoryItemType.GoldCoin, 9);
        Game.User.passedHellLevels.Add("deep");
        FirstQuest.OnGameEnter();
        FirstQuest.Failed();
        Game.SaveGame();

        Game.NewGame(7, "Bo");
        Assert.Equal((0, 0, false), State());

        Slots.Init();
        // Bo is listed although SaveGame last ran before his game began, so NewGame itself has to
        // record the profile.
        Assert.Equal(["Ann", "Bo"], Slots.ExistingUsers.Select(user => user.userName));
        Assert.True(Game.LoadGame(Slots.GetFirstUserIndex()));
        Assert.Equal((9, 1, true), State());

        static (int, int, bool) State() =>
            (Game.User.inventory.GetItemCount(InventoryItemType.GoldCoin), FirstQuest.failedTimes,
                Game.HellManager.HasPassedQuest("deep"));
    }

    [Fact]
    public void ALoadedProfileSelectsItsFirstOpenMissionNotYetCleared()
    {
        OpenTitle();
        Game.NewGame(2, "Cy");
        var missions = Game.QuestManager.Quests.Where(quest => !quest.hidden).OrderBy(quest => quest.sortingOrder).Take(3).ToList();
        // All three are open, but the first two count as cleared once and the third not at all,
        // which makes missions[2] the expected choice.
        foreach (var (index, quest) in missions.Index())
            (quest.isActive, quest._repeatedTimes) = (true, index < 2 ? 1 : 0);
        Game.SaveGame();
        // Set after the save and to a different mission, so the final selection can come from
        // nothing but LoadGame.
        Game.QuestManager.SelectedQuestId = missions[0].ID;

        Assert.True(Game.LoadGame(2));

        Assert.Equal(missions[2].ID, Game.QuestManager.SelectedQuestId);
    }

    [Fact]
    public void NothingIsSavedBeforeAProfileIsChosen()
    {
        Driver.EnsureProfile();
        FirstQuest.completePercent = 80;
        Game.SaveGame();
        byte[] saved = File.ReadAllBytes(PathOf(0));
        // Wipes the live quest progress, so that a save from here on would write other bytes than
        // those just read.
        Game.QuestManager.Reset();

        // A fresh manager has listed the slots but chosen none, as at the start of the program,
        // and its save must leave slot 0 alone.
        var nextStart = new GameUserManager();
        nextStart.Init();
        nextStart.SaveCurrentUser();

        Assert.Equal(saved, File.ReadAllBytes(PathOf(0)));
    }

    [Fact]
    public void DeletingTheProfileInPlayLeavesNoneChosenAndTheHubOpensWithAnother()
    {
        OpenTitle();
        Game.NewGame(4, "Dee");
        Game.NewGame(1, "Eve");

        Slots.DeleteUser(1);

        Assert.False(Slots.HasChosenUser);
        Driver.EnterHub();
        // With no profile chosen, entering the hub takes up user0, which is listed ahead of Dee in
        // slot 4.
        Assert.Equal("user0", Game.User.userName);
        Assert.Equal(["user0", "Dee"], Slots.ExistingUsers.Select(user => user.userName));
    }

    [Fact]
    public void DamagedSlotsAreReportedOnTheTitleScreenAndTheOthersLoad()
    {
        // Slot 0 is written twice so that Older becomes the previous save, which is what loading
        // falls back to once the newer file is torn. Slot 1 gets no such earlier save and is lost.
        foreach (var (slot, name) in new[] { (0, "Older"), (0, "Newer"), (2, "Whole") })
            RecordStore.Write("qtx_user_" + slot, writer =>
                writer.WriteRecord(new GameUser { userName = name, versionString = "1.0.0.0" }));
        File.WriteAllText(PathOf(0), "torn");
        File.WriteAllText(PathOf(1), "torn");

        OpenTitle();

        Assert.Equal(["Older", "Whole"], Slots.ExistingUsers.Select(user => user.userName));
        // The notices come one at a time, each after the last is dismissed. Slots are numbered
        // from 1 for the player, so index 1 is called slot 2.
        foreach (string expected in (string[])["last save of Older was damaged", "slot 2 is damaged"])
        {
            StepUntil(() => Top == "MessageDialog");
            Settle();
            Assert.Contains(expected, Notice);
            Press(Key.Enter);
        }

        Assert.Equal("MainMenu", Top);
    }

    [Fact]
    public void AFailedSaveIsReportedOnceAndLosesNothing()
    {
        Driver.EnterHub();
        // A directory under the temporary file's name makes the save fail, while the file already
        // in the slot stays readable.
        Directory.CreateDirectory(PathOf(0) + ".tmp");
        Game.User.userName = "Renamed";
        Game.SaveGame();
        Game.SaveGame();

        StepUntil(() => Top == "MessageDialog");
        Settle();
        Assert.Contains("could not be saved", Notice);
        Press(Key.Enter);
        // Leaves time for a second notice, since two saves failed; the hub being on top afterwards
        // shows that none came.
        StepSeconds(3);
        Assert.Equal(("BastionMenu", "user0"), (Top, Slots.LoadUser(0)!.userName));

        Directory.Delete(PathOf(0) + ".tmp");
        Game.SaveGame();
        Assert.Equal("Renamed", Slots.LoadUser(0)!.userName);
    }

    [Fact]
    public void AFolderThatTakesNoFilesIsReportedOnTheTitleScreenAndTheGamePlaysOn()
    {
        // Where a file stands in the way, the folder cannot even be made.
        string blocker = Path.Combine(Path.GetTempPath(), $"qtx-blocker-{Guid.NewGuid():N}");
        File.WriteAllText(blocker, "");
        try
        {
            DataFolder.Open(Path.Combine(blocker, "Qtx"));
            OpenTitle();
            StepUntil(() => Top == "MessageDialog");
            Settle();
            Assert.Contains("Nothing can be saved", Notice);
            Press(Key.Enter);

            Driver.EnterHub();
            Assert.Equal(("BastionMenu", "user0"), (Top, Game.User.userName));

            // Told once that nothing is saved, the player is not told again at every save.
            Game.SaveGame();
            StepSeconds(3);
            Assert.Equal("BastionMenu", Top);
        }
        finally
        {
            // The data folder is static state, so it is closed even when an assertion fails and
            // does not reach the next test.
            DataFolder.Close();
            File.Delete(blocker);
        }
    }

    /// <summary>
    /// The damaged-slot test spells the key prefix out when it writes, so USER_KEY_PREFIX must
    /// equal that text for these paths to hit the same slots.
    /// </summary>
    private static string PathOf(int slot) => RecordStore.PathOf(GameUserManager.USER_KEY_PREFIX + slot);
}
