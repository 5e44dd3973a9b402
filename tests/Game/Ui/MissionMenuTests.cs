/*
 * Plays the mission menu and the fights it starts, on a made-up database of twenty quests. The
 * constructor puts the quests and the selection in place before it enters the hub and opens the
 * missions, so the focus starts on m10. Deploy relies on that focus: it clicks whatever has it and
 * hands back the running quest, which the tests then progress or fail.
 */
namespace Vyr.Tests;

public sealed class MissionMenuTests : MenuTest
{
    private const int OpenMissions = 12;

    public MissionMenuTests()
    {
        Driver.EnsureProfile();
        Game.QuestManager.Init(new QuestDatabase { questProtos = [.. Enumerable.Range(0, 20).Select(Mission)] });
        Game.QuestManager.SelectedQuestId = $"m{OpenMissions - 2}";
        Driver.EnterHub();
        Settle();
        Click("Missions");
    }

    private static string[] TaskRows =>
        [.. Scenes.Find<UiTaskList>()!.GetAllInChildren<UiTaskItem>().Select(row => row.Task!.key)];

    [Fact]
    public void TheListOpensWithTheFocusOnTheSelectedMission()
    {
        // From m10, Left goes to m9, the two Rights to m10 and m11, and A deploys m11, the last
        // open mission.
        Press(PadButton.Left, PadButton.Right, PadButton.Right, PadButton.A);
        StepUntil(() => Game.fightState.IsRunning);
        Assert.Equal($"m{OpenMissions - 1}", Game.fightState.Quest.ID);
    }

    [Fact]
    public void TheTaskListFollowsTheQuest()
    {
        var quest = Deploy();
        Assert.Equal(["first"], TaskRows);

        quest.ChangeTaskProgress("first", 1);
        // The second task has autoActivate off, so it gets its row through this call; the wait
        // lets the finished first row go.
        quest.ActivateTask("second");
        StepSeconds(8);

        Assert.Equal(["second"], TaskRows);
    }

    [Fact]
    public void TheTaskListSpeaksTheLanguageChosenMidFight()
    {
        Deploy();
        var row = Scenes.Find<UiTaskList>()!.GetAllInChildren<UiTaskItem>()[0];
        row.Task!.statusMessage = new LocalizedText("coast.task.guns");
        row.UpdateView(row.Task);
        // The label is found by its text now and kept, so the check after the change reads the
        // same label and not one found by the new text.
        var text = row.GetAllInChildren<Label>().Single(label => label.Text == row.Task.GetStatusMessage());

        try
        {
            Localization.Language = App.langs[1].name;
            StepSeconds(0.5f);
            Assert.Equal(row.Task.GetStatusMessage(), text.Text);
            Assert.StartsWith("摧毁", text.Text);
        }
        finally
        {
            // The language is static and would carry over into later tests, even after a failed
            // assertion.
            Localization.Language = App.langs[0].name;
        }
    }

    /// <summary>
    /// A skip costs 3 coins: with 3 the purse ends at 0 and m12 opens, with 2 the coins stay and
    /// m12 remains closed.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void ALostMissionCanBeSkippedForItsPrice(int gold, bool opens)
    {
        Game.User.AddInventoryItem(InventoryItemType.GoldCoin, gold);
        Deploy().Failed();
        StepUntil(() => Top == "FailRewardMenu");
        StepSeconds(2);
        Click("Next");
        Click("Pay");
        if (!opens)
            Press(Key.Enter);

        StepUntil(() => !Game.IsInFight && Top == "MissionMenu");
        var saved = Game.userManager.LoadUser(0)!;
        Assert.Equal(opens, saved.questStatus.quests[OpenMissions].isActive);
        Assert.Equal(opens ? 0 : gold, saved.inventory.GetItemCount(InventoryItemType.GoldCoin));
    }

    [Fact]
    public void TheSkipOfferIsDeclinedByTheBackKey()
    {
        // Three coins would pay for the skip, so it is the refusal that keeps m12 closed.
        Game.User.AddInventoryItem(InventoryItemType.GoldCoin, 3);
        Deploy().Failed();
        StepUntil(() => Top == "FailRewardMenu");
        StepSeconds(2);
        Click("Next");
        Assert.Equal("UnlockLevelMenu", Top);

        Press(Key.Escape);

        StepUntil(() => !Game.IsInFight && Top == "MissionMenu");
        Assert.False(Game.QuestManager.GetQuestById($"m{OpenMissions}")!.isActive);
        Assert.Equal(3, Game.User.inventory.GetItemCount(InventoryItemType.GoldCoin));
    }

    [Fact]
    public void EveryFrameFromDeployToTheFightShowsSomething()
    {
        // Host.Click is used because Click would settle first, and those frames would go
        // unchecked.
        Host.Click(PixelOf(UiFocus.Current!));
        Assert.Equal([], EmptyFramesUntil(() => Game.fightState.IsRunning));
    }

    [Fact]
    public void APressOnAMissionWhileTheFightIsOnItsWayStartsNoSecondFight()
    {
        var missions = Scenes.Find<UiMissionMenu>()!;
        var mission = Game.QuestManager.SelectedQuestId;
        int entries = 0;
        ZLogger.LogMessageReceived += Count;
        try
        {
            missions.OnSelectQuest(mission);
            Step();
            Assert.True(Game.IsChangingState);
            // Comes while the state is still changing, which the assertion above makes sure of,
            // and must add no second log row.
            missions.OnSelectQuest(mission);
            StepUntil(() => Game.fightState.IsRunning);
        }
        finally
        {
            ZLogger.LogMessageReceived -= Count;
        }

        Assert.Equal(1, entries);
        Assert.Equal("InGameHud", Top);

        void Count(object row) => entries += row is "Quest:OnGameEnter" ? 1 : 0;
    }

    /// <summary>
    /// Missions m0 to m11 are open and m12 to m19 closed; all name m12 as the next, so a skip opens
    /// m12 whichever was played.
    /// </summary>
    private static Quest Mission(int number) => new()
    {
        enabled = true,
        ID = $"m{number}",
        isActive = number < OpenMissions,
        sortingOrder = number,
        mapConfigurationName = "Levels/GreenField",
        nextQuestIDs = [$"m{OpenMissions}"],
        unlockLevelCosts = { [InventoryItemType.GoldCoin] = 3 },
        _tasks = [new Task { key = "first", autoComplete = true }, new Task { key = "second", autoActivate = false }],
    };

    private Quest Deploy()
    {
        Click(UiFocus.Current!);
        StepUntil(() => Game.fightState.IsRunning);
        Settle();
        return Game.fightState.Quest;
    }
}
