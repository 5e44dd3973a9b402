/*
 * Checks the rules of quests and their tasks: progress, chaining, time limits, failure,
 * successors, conditions, and the level objects that follow them. Most tests build prototypes with
 * NewQuest and NewTask and pass them to Play, which installs them as the whole campaign and
 * returns the running copy of the first. Progress is then fed in through Report or by stepping
 * time. Assertions must look at the returned copy, because the prototypes do not carry the live
 * state.
 */
namespace Vyr.Tests;

public sealed class QuestTests : GameTest
{
    public QuestTests() => Driver.EnsureProfile();

    [Fact]
    public void ChainedTasksWinTheQuestWhichPaysAndOpensItsSuccessors()
    {
        // The task kill needs two reports and then opens boss, which does not start by itself. The
        // optional bonus holds the last 20 of the 30 + 50 + 20 percent.
        var (kill, boss, bonus) =
            (NewTask("kill", cap: 2, percent: 30), NewTask("boss", percent: 50), NewTask("bonus", percent: 20));
        (kill.nextTaskKey, boss.autoActivate, bonus.requirement) = ("boss", false, TaskRequirement.Optional);
        var proto = NewQuest("a", kill, boss, bonus);
        (proto.nextQuestIDs, proto.deactiveQuestIDs) = (["b", "c"], ["old"]);
        proto.rewardGivers = [new WeaponRewardGiver { weaponTypes = [WeaponType.Rocket] }];
        var quest = Play(proto, Locked("b"), Locked("c"), NewQuest("old"));

        // The boss task is not active yet, so its progress is refused.
        Assert.False(Report(quest, "boss"));
        Report(quest, "kill", "kill", "bonus");
        // Finished tasks drop out of the visible ones, which leaves the boss that kill has just
        // opened.
        Assert.Equal(["boss"], quest.VisibleTasks.Select(task => task.key));
        Report(quest, "boss");

        Assert.Equal((QuestStatus.Success, 100, "b"), (quest.status, quest.completePercent, Game.QuestManager.SelectedQuestId));
        // The won quest stays open for another try, both successors have opened, and old has been
        // closed.
        Assert.Equal(["a", "b", "c"], Game.QuestManager.SortedQuests.Where(open => open.isActive).Select(open => open.ID));
        Assert.True(Game.MentorSystem.NeedShowPos(MentorPosType.NewMainWeapon, WeaponType.Rocket));
        // A quest that is already won can no longer be failed.
        Assert.False(quest.Failed());

        quest.OnGameEnter();
        Report(quest, "kill", "kill", "boss");
        // The second run skips the bonus and reaches 30 + 50 = 80, while the overall percentage
        // keeps the better result of 100.
        Assert.Equal((2, 80, 100), (quest.repeatedTimes, quest.currentGamePercent, quest.completePercent));
    }

    [Fact]
    public void ATaskActivatedAgainStillCountsOnce()
    {
        var quest = Play(NewQuest("a", NewTask("first", percent: 10), NewTask("last", percent: 20)));
        Report(quest, "first");
        quest.ActivateTask("first");
        quest.ActivateTask("unknown");
        Report(quest, "last");

        // Had the finished task been entered again, there would be three enabled tasks and 10 + 10
        // + 20 = 40 percent.
        Assert.Equal((2, 30), (quest.EnabledTasks.Count, quest.completePercent));
        Assert.Contains("unknown", Assert.Single(TakeErrors()));
    }

    /// <summary>Level scripts, such as the training, count their tasks' progress every frame.</summary>
    [Fact]
    public void SettingATasksProgressAgainAllocatesNothing()
    {
        var quest = Play(NewQuest("a", NewTask("first", cap: 3, percent: 10), NewTask("last", percent: 20)));
        // One call ahead of the measurement keeps the costs of first use out of it, so the loop
        // counts repeated calls alone.
        quest.SetTaskProgress("last", 0);

        // This counter covers the current thread, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            quest.SetTaskProgress("last", 0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(quest.GetAnyTask("last"), quest.GetEnabledTask("last"));
        Assert.Null(quest.GetEnabledTask("unknown"));
    }

    [Fact]
    public void BonusTimeExtendsTheRunningTimerForThisFightOnly()
    {
        var (race, clock) = (Timed(NewTask("race"), 2), NewTask("clock"));
        clock.giveRewardsOnTaskComplete = true;
        // The reward is paid as soon as clock completes, not at the end of the quest, and moves
        // the limit of race from 2 to 5 seconds.
        clock.rewardGivers = [new TaskTimeRewardGiver { taskName = "race", addTimeInSeconds = 3 }];
        var quest = Play(NewQuest("a", race, clock));

        Report(quest, "clock");
        // 4.9 seconds lie within the extended limit of 5; the next 0.2 make 5.1 and fail the
        // quest.
        StepSeconds(4.9f);
        Assert.Equal(QuestStatus.Started, quest.status);
        StepSeconds(0.2f);
        Assert.Equal((QuestStatus.Failed, 1), (quest.status, quest.failedTimes));

        quest.OnGameEnter();
        // The new run has the plain limit of 2 seconds again, so 2.1 are enough to fail it.
        StepSeconds(2.1f);
        Assert.Equal(QuestStatus.Failed, quest.status);
    }

    [Fact]
    public void TheClockOfATimedTaskStandsWhileItsFightIsPaused()
    {
        var stage = Driver.FightLevel("Levels/GreenField");
        var quest = Play(NewQuest("a", Timed(NewTask("race"), 2)));

        StepSeconds(1);
        stage.Pause(true, true, true);
        StepSeconds(5);
        stage.Pause(false, true, true);
        // Played time is 1 + 0.9 = 1.9 seconds. Had the 5 paused seconds counted, the limit of 2
        // would be long past.
        StepSeconds(0.9f);
        Assert.Equal(QuestStatus.Started, quest.status);
        Assert.InRange(quest._tasks[0].ElapsedSeconds, 1.8f, 2);

        StepSeconds(0.2f);
        Assert.Equal(QuestStatus.Failed, quest.status);
    }

    [Fact]
    public void AnOptionalTaskThatRanOutOfTimeNeitherPaysNorBlocks()
    {
        var quick = Timed(NewTask("quick", percent: 40), 1);
        quick.requirement = TaskRequirement.Optional;
        var proto = NewQuest("a", NewTask("main", percent: 60), quick);
        // Without this the expired optional task would fail the whole quest before main could be
        // reported.
        proto.timeHandler.failQuestWhenOutOfTime = false;
        var quest = Play(proto);

        StepSeconds(1.1f);
        // The report for quick comes after its limit of 1 second and earns nothing, so main wins
        // the quest with its 60 percent.
        Report(quest, "quick", "main");

        Assert.Equal((QuestStatus.Success, 60), (quest.status, quest.completePercent));
    }

    [Fact]
    public void LosingWhatMustBeKeptFailsTheQuestAndOffersItsSuccessor()
    {
        var escort = NewTask("escort");
        escort.requirement = TaskRequirement.RequiredForActive;
        var proto = NewQuest("a", NewTask("main"), escort);
        (proto.nextQuestIDs, proto.unlockLevelCosts[InventoryItemType.GoldCoin]) = (["b"], 3);
        var quest = Play(proto, Locked("b"));
        // The successor is not on offer while the quest is still running.
        Assert.False(quest.CanUnlockNextLevel());

        quest.SetTaskStatus("escort", TaskStatus.Failed);
        Assert.Equal((QuestStatus.Failed, true), (quest.status, quest.CanUnlockNextLevel()));

        quest.ActiveNextQuests();
        // Once b is open there is nothing left to unlock, so the offer ends.
        Assert.False(quest.CanUnlockNextLevel());
    }

    [Fact]
    public void OpenQuestsAreListedFirstWhateverTheirOrder()
    {
        // Sorting orders run from 40 down to 1, against the list order, and every third quest is
        // open, so neither rule can hold by accident.
        var protos = Enumerable.Range(0, 40)
            .Select(i => new Quest { enabled = true, ID = $"{i}", sortingOrder = 40 - i, isActive = i % 3 == 0 });
        // The extra quest is active but not enabled, so it must be missing from the 40 listed.
        Game.QuestManager.Init(new QuestDatabase { questProtos = [.. protos, new Quest { ID = "disabled", isActive = true }] });

        // False sorts before true, so negating isActive puts open quests first, and the sorting
        // order decides among equals.
        var keys = Game.QuestManager.SortedQuests.ConvertAll(quest => (!quest.isActive, quest.sortingOrder));

        Assert.Equal(40, keys.Count);
        Assert.Equal(keys.Order(), keys);
    }

    [Fact]
    public void SteppingOutOfAnAreaAndBackDoesNotMultiplyItsProgress()
    {
        // The high cap keeps the task from completing while its progress is being counted.
        var proto = NewQuest("a", NewTask("hold", cap: 99));
        proto.mapConfigurationName = "Levels/GreenField";
        var hold = Play(proto).GetAnyTask("hold")!;
        Driver.FightQuest("a");
        var area = new SceneObject("Area").Add<SetQuestProgressOnTrigger>();
        (area.triggerType, area.onStayChangeInterval, area.onlyWithTag) =
            (SetQuestProgressOnTrigger.TriggerType.OnStay, 1, "Player");
        area.progress = new QuestProgressDecorator { taskParams = hold.taskParameters, taskUpdateParams = AddOne };
        var hero = Hero.Require<Collider>();

        // The first two visits last 0.2 seconds and end before the interval of 1 second is up. The
        // third lasts 2.5 and adds progress twice, which gives the 2 expected below.
        for (int i = 0; i < 3; i++)
        {
            area.WhenTriggerEntered(hero);
            StepSeconds(i < 2 ? 0.2f : 2.5f);
            area.WhenTriggerExited(hero);
        }

        // Time spent outside the area must add nothing more.
        StepSeconds(2);
        Assert.Equal(2, hold.progress);
    }

    [Fact]
    public void LevelObjectsFollowTheLiveQuestEvenWhileInactive()
    {
        var proto = NewQuest("a", NewTask("Main"), NewTask("other"));
        var quest = Play(proto);
        var door = new SceneObject("Door");
        // The enabler is given the prototype but must follow the live copy, in which the progress
        // is made.
        door.Add<QuestStatusObjectEnabler>().status =
            new() { quest = proto, useTaskStatus = true, taskStatus = TaskStatus.Completed };

        Step();
        Assert.False(door.ActiveSelf);
        Report(quest, "Main");
        // No Step lies between the report and this check, so the door must react to the quest's
        // change itself, although it is inactive by then.
        Assert.True(door.ActiveSelf);
    }

    [Fact]
    public void ASpawnedObjectStaysOneCopyUntilItsTaskMovesOn()
    {
        var proto = NewQuest("a", NewTask("Main", cap: 2));
        var quest = Play(proto);
        var crate = new SceneObject("Crate");
        var spawner = new SceneObject("Spawner").Add<QuestStatusObjectSpawner>();
        (spawner.template, spawner.status) = (crate, new() { quest = proto, useTaskStatus = true });

        Step();
        // Prompts the task again without moving it on, which must not lead to a second crate.
        quest.ShowHiddenTask("Main");
        Step();
        Assert.Equal(1, Copies());

        // Two reports reach the cap of 2 and complete the task, so the spawned crate has to go.
        Report(quest, "Main", "Main");
        Step();
        Assert.Equal(0, Copies());

        // The template is itself a root whose name starts the same way, so it is left out of the
        // count.
        int Copies() => Scenes.Roots.Count(root => root != crate && root.Name.StartsWith("Crate", StringComparison.Ordinal));
    }

    [Fact]
    public void AConditionThatRefusesKeepsTheQuestAsItIs()
    {
        var (proto, locked) = (NewQuest("a", NewTask("main")), Locked("b"));
        (proto.conditions, locked.conditions) = ([new Refusal()], [new Refusal()]);
        var quest = Play(proto, locked);

        Game.QuestManager.GetQuestById("b")!.Activate();
        Report(quest, "main");

        // All tasks are done, yet the refusal keeps the quest from being won, and an attempt to
        // fail it is turned down as well.
        Assert.Equal((QuestStatus.Started, false), (quest.status, quest.Failed()));
        Assert.False(Game.QuestManager.HasActivatedQuest("b"));
    }

    private static TaskProgressUpdateParams AddOne => new() { progressType = ProgressType.AddProgress, progress = 1 };

    /// <summary>
    /// The target name equals the key, which lets Report address a task by its key.
    /// </summary>
    private static Task NewTask(string key, float cap = 1, int percent = 0) => new()
    {
        key = key,
        progressCap = cap,
        questPercent = percent,
        autoComplete = true,
        taskParameters = new TaskParams { type = TaskType.KillEnemy, targetName = key },
    };

    /// <summary>
    /// Changes the given task and returns the same object, so it can wrap NewTask in place.
    /// </summary>
    private static Task Timed(Task task, float seconds)
    {
        (task.useTimeLimit, task.timeLimitInSeconds) = (true, seconds);
        return task;
    }

    private static Quest NewQuest(string id, params Task[] tasks) =>
        new() { ID = id, enabled = true, isActive = true, _tasks = [.. tasks] };

    /// <summary>
    /// Enabled but not active, so another quest or an explicit Activate has to open it.
    /// </summary>
    private static Quest Locked(string id) => new() { ID = id, enabled = true };

    /// <summary>Makes these the campaign, and starts the live copy of the first.</summary>
    private static Quest Play(params Quest[] protos)
    {
        Game.QuestManager.Init(new QuestDatabase { questProtos = [.. protos] });
        Game.QuestManager.Quests[0].OnGameEnter();
        return Game.QuestManager.Quests[0];
    }

    /// <summary>
    /// Count visits every target, where Any would stop at the first success and leave the rest
    /// unreported. The result is true if at least one report was taken.
    /// </summary>
    private static bool Report(Quest quest, params string[] targets) =>
        targets.Count(target =>
            quest.UpdateTaskProgress(new TaskParams { type = TaskType.KillEnemy, targetName = target }, AddOne)) > 0;

    /// <summary>
    /// Says no to every change of state, so a quest that carries it can be neither opened, won nor
    /// failed.
    /// </summary>
    private sealed class Refusal : IQuestCondition
    {
        public bool CanActivate(Quest quest) => false;

        public bool CanComplete(Quest quest) => false;

        public bool CanFail(Quest quest) => false;
    }
}
