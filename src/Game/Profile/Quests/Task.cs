/*
 * Tracks one objective from StartTask until it is completed, failed or reset. SetProgress stores
 * the amount and may complete the task, and GiveRewards without force pays once until Reset. A
 * time limit runs on the unscaled clock and is held while the fight is paused; expiry goes to the
 * owner's time handler, which fails the task and perhaps the quest. The owner must be set before
 * then, as completion, rewards and expiry all use it.
 */
namespace Vyr;

/// <summary>One objective of a quest. It counts progress up to a cap, perhaps against the real clock.</summary>
public class Task
{
    private const int NoTimer = -1;
    private const float Tolerance = 1e-6f;

    public string key = "";

    /// <summary>Activated when a progress update completes this task.</summary>
    public string nextTaskKey = "";

    public bool autoActivate = true;
    public bool hiddenTask;
    public bool notifyMessage = true;
    public bool inGameReward;
    public int questPercent;
    public TaskParams taskParameters;

    /// <summary>{0} is the progress, {1} its share of the cap and {2} the cap.</summary>
    public LocalizedText statusMessage;

    [Authored] private Sprite? _icon;
    [Authored] private float _progressCap = 1;

    public bool useTimeLimit;
    public float timeLimitInSeconds = 300;
    private float _progress;
    public bool autoComplete;
    public TaskRequirement requirement;
    public bool giveRewardsOnTaskComplete;
    public List<IRewardGiver> rewardGivers = [];
    public List<TaskOverAchievement> overAchievements = [];

    [Transient] public bool? overwriteHidden;
    [Transient] public int? overwriteQuestPercent;
    [Transient] public Quest owner = null!;

    private TaskStatus _status;
    private int timerID = NoTimer;
    private double? _startTime;
    /// <summary>
    /// The clock reading at the last hold check, or at the start, from which the next paused
    /// stretch is measured.
    /// </summary>
    private double clockSeenAt;
    /// <summary>
    /// The limit as it was before the first AddTime; null while no time has been added.
    /// </summary>
    private float? authoredTimeLimit;
    /// <summary>
    /// Outlives the timer: failing clears the start time, after which ElapsedSeconds alone could
    /// not show that time ran out.
    /// </summary>
    private bool ranOutOfTime;

    public event Action<Task>? OnReachedTimeLimit;

    /// <summary>Carries the progress before the change.</summary>
    public event Action<float, Task>? OnProgressChanged;

    /// <summary>Carries the status before and after, which are equal when the task was only revealed.</summary>
    public event Action<TaskStatus, TaskStatus, Task>? OnStatusChanged;

    public Sprite? icon => _icon;

    public float progressCap
    {
        get => _progressCap;
        set => _progressCap = value;
    }

    public float progress => _progress;

    [Transient] public bool gaveRewards { get; private set; }

    [Transient]
    public TaskStatus status
    {
        get => _status;
        set
        {
            var before = _status;
            _status = value;
            if (before != value)
                OnStatusChanged?.Invoke(before, value, this);
        }
    }

    public bool isCompleted => _status == TaskStatus.Completed;

    public bool IsFailed => _status == TaskStatus.Failed;

    public bool Hidden => overwriteHidden ?? hiddenTask;

    public int QuestPercent => overwriteQuestPercent ?? questPercent;

    public bool IsProgressSufficientToComplete => progressCap <= progress;

    /// <summary>
    /// Subtraction binds before ??, so a task without a start time gives 0.
    /// </summary>
    public float ElapsedSeconds => (float)(Time.UnscaledNow - _startTime ?? 0);

    /// <summary>
    /// Bands hold raw progress, not shares of the cap; from is included, to is not, and only the
    /// first match counts. With a cap of 10 and a band from 15 to 20, progress 15 earns the bonus
    /// and 20 does not. A band left at 1 to 1 matches nothing.
    /// </summary>
    private List<IRewardGiver> BonusGivers =>
        (progress / progressCap >= 1 ? overAchievements.Find(band => band.from <= progress && progress < band.to) : null)
        ?.rewardGivers ?? [];

    public string GetStatusMessage() => statusMessage.Format(progress, progress / progressCap, progressCap);

    public void StartTask()
    {
        ranOutOfTime = false;
        if (useTimeLimit)
        {
            // Stops a timer left from an earlier start, so that a restarted task has only one. It
            // also clears the start time, which is therefore set afterwards.
            StopTimer();
            timerID = Timers.Start(timeLimitInSeconds, HoldWhileFightPaused, TimerExpired);
        }

        _startTime = clockSeenAt = Time.UnscaledNow;
        status = TaskStatus.Active;
    }

    public bool SetProgress(float amount)
    {
        float before = _progress;
        _progress = amount;
        if (Math.Abs(before - amount) > Tolerance)
            OnProgressChanged?.Invoke(before, this);
        // Checked even when the amount did not change. Complete may still refuse, and the return
        // value does not show it.
        if (autoComplete && IsProgressSufficientToComplete)
            Complete(false);
        return true;
    }

    /// <summary>
    /// Payment already made counts as agreement, since CanGiveRewards refuses after it. Only
    /// RequiredForComplete demands enough progress.
    /// </summary>
    public bool CanComplete() =>
        (gaveRewards || CanGiveRewards())
        && (requirement != TaskRequirement.RequiredForComplete || IsProgressSufficientToComplete)
        && !(useTimeLimit && ElapsedSeconds > timeLimitInSeconds);

    public bool Complete(bool forceComplete)
    {
        // CanComplete would pass an expired task once its start time is cleared, so the flag is
        // tested as well. Force overrides both.
        if (!forceComplete && (ranOutOfTime || !CanComplete()))
            return false;
        status = TaskStatus.Completed;
        StopTimer();
        if (giveRewardsOnTaskComplete)
            GiveRewards(false);
        Log.Info($"Completed task {key} of quest {owner.ID}");
        return isCompleted;
    }

    public bool CanGiveRewards() => !gaveRewards && rewardGivers.AllAgree(owner) && BonusGivers.AllAgree(owner);

    public bool GiveRewards(bool force)
    {
        if (!force && !CanGiveRewards())
            return false;
        // Set before paying, so that an unforced call made by a giver is refused instead of paying
        // again.
        gaveRewards = true;
        rewardGivers.GiveAll(owner);
        BonusGivers.GiveAll(owner);
        return true;
    }

    public void Fail()
    {
        // Completion is final here, so a late failure cannot undo it.
        if (isCompleted)
        {
            Log.Info("Trying to fail completed task. If you wish to start it again call SetProgress instead.");
            return;
        }

        status = TaskStatus.Failed;
        StopTimer();
    }

    /// <summary>Raises the time limit, and extends a running timer, until the next reset.</summary>
    public void AddTime(float seconds)
    {
        // Only the first call stores the limit. From 300, adding 60 twice gives 420, and Reset
        // returns to 300.
        authoredTimeLimit ??= timeLimitInSeconds;
        timeLimitInSeconds += seconds;
        Timers.Extend(timerID, seconds);
    }

    public void Cancel() => Reset();

    /// <summary>Raises no event.</summary>
    public void Reset()
    {
        StopTimer();
        timeLimitInSeconds = authoredTimeLimit ?? timeLimitInSeconds;
        (authoredTimeLimit, overwriteQuestPercent, overwriteHidden) = (null, null, null);
        _progress = 0;
        gaveRewards = ranOutOfTime = false;
        _status = TaskStatus.InActive;
    }

    public void ShowHiddenTask()
    {
        overwriteHidden = false;
        OnStatusChanged?.Invoke(_status, _status, this);
    }

    public void NotifyQuestCompleted()
    {
    }

    // The timer runs on the real clock, but the time that the fight stands paused is not the player's to lose.
    private void HoldWhileFightPaused()
    {
        var (now, seen) = (Time.UnscaledNow, clockSeenAt);
        // Updated on every call, paused or not, so that only the time since the last call is made
        // up.
        clockSeenAt = now;
        if (App.FightStage is not { IsPaused: true } || _startTime is not { } start)
            return;
        Timers.Extend(timerID, (float)(now - seen));
        // Moves the start along with the timer, keeping ElapsedSeconds in step. If the clock goes
        // from 10 to 10.5 while paused, both shift by 0.5 and the elapsed time stands still.
        _startTime = start + (now - seen);
    }

    private void StopTimer()
    {
        Timers.Stop(timerID);
        (timerID, _startTime) = (NoTimer, null);
    }

    private void TimerExpired()
    {
        // Set before the handlers run, because failing the quest cancels its tasks, and a reset
        // clears the flag again.
        ranOutOfTime = true;
        OnReachedTimeLimit?.Invoke(this);
        owner.timeHandler.OnReachedTimeLimit(this);
    }
}
