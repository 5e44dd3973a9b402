/*
 * Runs a quest from being opened, through play, to success or failure. Activate opens it, and
 * OnGameEnter or StartQuest moves it to Started, the only status from which it can fail or be
 * completed without force. CompleteAndGiveRewards settles the tasks, pays, opens the successors
 * and then reports success, while Failed cancels the tasks. Status changes here go through
 * SetStatus, which tells listeners, except in Reset, which writes the field silently.
 */
namespace Vyr;

/// <summary>One level to play: its map, tasks, rewards and successors, and how the player has fared in it.</summary>
public partial class Quest : Asset
{
    /// <summary>
    /// Read on the prototype: a disabled quest is not copied for play, so looking up its ID gives
    /// null.
    /// </summary>
    public bool enabled;
    public bool isActive;
    /// <summary>
    /// A hidden quest leaves the mission list and is skipped when checking that all quests were
    /// passed perfectly, but lookup by ID still finds it.
    /// </summary>
    public bool hidden;

    /// <summary>The last quest of the campaign.</summary>
    public bool isEnd;

    public string endingCutScene = "";
    public string mapConfigurationName = "";
    public Sprite? previewImage;
    public Sprite? levelBg;
    public QuestQuality quality;
    public string ID = "";

    /// <summary>Opened on completion; the first ends up selected.</summary>
    public List<string> nextQuestIDs = [];

    /// <summary>Hidden on completion.</summary>
    public List<string> deactiveQuestIDs = [];

    /// <summary>From 1000 on, a side quest.</summary>
    public int sortingOrder;

    public LocalizedText name;

    /// <summary>Each fight resets and starts the tasks itself.</summary>
    public bool inGameQuest = true;

    public bool showSlowMotion = true;
    public bool autoCompleteWhenTasksAreDone = true;
    public bool autoCancelWhenTaskFailed = true;
    public List<Task> _tasks = [];
    public List<IRewardGiver> onActivationRewardGivers = [];
    public List<IRewardGiver> rewardGivers = [];

    /// <summary>The price of opening the next quests without finishing this one.</summary>
    public Dictionary<InventoryItemType, int> unlockLevelCosts = [];

    /// <summary>Zero or less: no limit.</summary>
    public int maxRepeatTimes;

    public int failedTimesToUnlock = 1;
    public List<Quest> requiresFinishedQuests = [];

    /// <summary>Every one must agree before the quest opens, is won or is lost.</summary>
    public List<IQuestCondition> conditions = [];
    public QuestTimeHandler timeHandler = new();

    [Transient] public int failedTimes;

    /// <summary>The best completion ever reached, 0 to 100.</summary>
    [Transient] public int completePercent;

    /// <summary>
    /// Sum of QuestPercent over the tasks completed in this run, capped at 100. OnGameEnter starts
    /// it again from 0.
    /// </summary>
    [Transient] public int currentGamePercent;

    /// <summary>
    /// Counts completions, not attempts, and CanActivate compares it with maxRepeatTimes.
    /// SelectNextMission takes 0 to mean never cleared.
    /// </summary>
    internal int _repeatedTimes;
    internal QuestStatus _status;
    internal QuestFinalRank _rank;

    /// <summary>Carries the status before the change.</summary>
    public event Action<QuestStatus, Quest>? OnStatusChanged;

    public QuestStatus status => _status;

    public QuestFinalRank rank => _rank;

    public int repeatedTimes => _repeatedTimes;

    public int FailedTimes => failedTimes;

    private static QuestManager Manager => App.Game.QuestManager;

    public override string ToString() => name.ToString();

    /// <summary>Keeps <see cref="isActive"/>, <see cref="hidden"/>, <see cref="failedTimes"/> and the rank.</summary>
    public virtual void Reset()
    {
        _status = QuestStatus.NotStarted;
        _repeatedTimes = completePercent = currentGamePercent = 0;
        ResetTasks();
    }

    /// <summary>Makes the quest playable and selects it in the mission menu.</summary>
    public void Activate()
    {
        // A quest that is already active stops here, so it neither pays its activation rewards
        // again nor takes over the selection.
        if (!CanActivate())
            return;
        isActive = true;
        onActivationRewardGivers.GiveAll(this);
        Manager.SelectedQuestId = ID;
    }

    public void StartQuest()
    {
        // The tasks of an in-game quest are left alone here, because OnGameEnter resets and starts
        // them.
        if (TryStart() && !inGameQuest)
            StartEnabledTasks();
    }

    public void OnGameEnter()
    {
        if (!TryStart())
            return;
        currentGamePercent = 0;
        ZLogger.Log("Quest:OnGameEnter");
        if (!inGameQuest)
            return;
        ResetTasks();
        Reload();
        StartEnabledTasks();
    }

    public void OnGameExit()
    {
    }

    public bool CompleteAndGiveRewards(bool forceComplete)
    {
        Log.Info($"Try Complete Quest, forceComplete: {forceComplete}");
        // Force skips the status, task and condition checks, but not the reward check: one
        // refusing giver blocks even a forced completion. Nothing has changed yet at this point,
        // so a refusal leaves the quest as it was.
        if (!(forceComplete || CanComplete()) || !CanGiveRewards())
            return false;

        _repeatedTimes++;
        // Must come before GiveRewards, which pays only the tasks that are completed by then.
        CompleteTasks(forceComplete);
        GiveRewards();
        ActiveNextQuests();
        ForEachQuest(deactiveQuestIDs, "Unable to deactive next quest:", quest => quest.hidden = true);
        // Must follow the rewards: CurrencyRewardGiver pays into the fight's loot only while the
        // fight's quest is Started. Set earlier, the status would send that currency straight to
        // the profile.
        SetStatus(QuestStatus.Success);
        Log.Info("Complete Quest succeed");
        _rank = QuestFinalRank.S;
        Log.Info($"Completed quest/achievement with ID: {ID} and gave rewards. Repeated quest #{_repeatedTimes} times. "
            + $"Quest status is: {_status}");
        ForEachEnabledTask(task => task.NotifyQuestCompleted());
        return true;
    }

    public bool Failed()
    {
        Log.Info("Try Fail Quest");
        // Requiring Started also means that a second failure in the same run is refused and does
        // not raise failedTimes again.
        if (_status != QuestStatus.Started || !Allows(condition => condition.CanFail(this)))
            return false;
        SetStatus(QuestStatus.Failed);
        Log.Info("Quest Failed Success");
        failedTimes++;
        ForEachEnabledTask(task => task.Cancel());
        return true;
    }

    public void ActiveNextQuests() => ForEachQuest(nextQuestIDs, "Unable to active next quest:", quest => quest.Activate());

    /// <summary>Whether the player has failed often enough to be offered the next quests for money.</summary>
    public bool CanUnlockNextLevel() =>
        nextQuestIDs.Count > 0 && unlockLevelCosts.Count > 0 && failedTimes >= failedTimesToUnlock
        && nextQuestIDs.TrueForAll(id => Manager.GetQuestById(id) is { isActive: false });

    protected virtual void DoNotifyQuestStatusChanged(QuestStatus before) => OnStatusChanged?.Invoke(before, this);

    private static void ForEachQuest(List<string> ids, string errorIfUnknown, Action<Quest> action)
    {
        // Runs backwards so that the first ID is handled last. With next quests A and B, B is
        // activated and selected, then A takes the selection; if A cannot be activated, B keeps
        // it. An unknown ID is logged and the rest still run.
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (Manager.GetQuestById(ids[i]) is { } quest)
                action(quest);
            else
                Log.Error(errorIfUnknown + ids[i]);
        }
    }

    private bool TryStart()
    {
        if (!isActive)
        {
            Log.Error("Can not start inactive Quest.");
            return false;
        }

        // Any earlier status will do, so a won or lost quest can be played again while it is
        // active.
        SetStatus(QuestStatus.Started);
        return true;
    }

    private void SetStatus(QuestStatus value)
    {
        // The new value is stored before listeners are told, so they read the new status from the
        // quest and the old one from the argument.
        var before = _status;
        _status = value;
        if (before != value)
            DoNotifyQuestStatusChanged(before);
    }

    private bool CanComplete() =>
        _status == QuestStatus.Started && enabledTasks.TrueForAll(task => task.isCompleted || task.CanComplete())
        && Allows(condition => condition.CanComplete(this));

    private bool CanActivate() =>
        !isActive && (maxRepeatTimes <= 0 || _repeatedTimes < maxRepeatTimes) && onActivationRewardGivers.AllAgree(this)
        && Allows(condition => condition.CanActivate(this));

    /// <summary>
    /// With no conditions the answer is yes.
    /// </summary>
    private bool Allows(Predicate<IQuestCondition> check) => conditions.TrueForAll(check);

    /// <summary>
    /// Tasks that have already paid are let through, because Task.CanGiveRewards refuses after
    /// payment and would otherwise block the whole quest.
    /// </summary>
    private bool CanGiveRewards() =>
        rewardGivers.AllAgree(this) && enabledTasks.TrueForAll(task => task.gaveRewards || task.CanGiveRewards());

    private void CompleteTasks(bool force) => ForEachEnabledTask(task =>
    {
        // Without force, a task short of its cap stays open and adds no percentage.
        if (!task.isCompleted && (force || task.IsProgressSufficientToComplete))
            task.Complete(force);
        // Checked afresh because Complete can refuse, and because tasks completed earlier in the
        // run count too. With completed tasks worth 60 and 30 and an open one worth 10, the run
        // reaches 90.
        if (task.isCompleted)
            AddPercent(task.QuestPercent);
    });

    private void AddPercent(int percent)
    {
        currentGamePercent += percent;
        if (currentGamePercent > 100)
        {
            Log.Warning("game percent exceed 100");
            currentGamePercent = 100;
        }

        completePercent = Math.Max(completePercent, currentGamePercent);
    }

    private void GiveRewards()
    {
        rewardGivers.GiveAll(this);
        // Passing false makes a task that paid on its own completion refuse here, so it is not
        // paid twice.
        foreach (var task in enabledTasks.FindAll(task => task.isCompleted))
            task.GiveRewards(false);
    }
}
