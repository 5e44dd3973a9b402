/*
 * Manages the quest's tasks: which are in play, how progress reaches them and when they end the
 * quest. Load subscribes to the events of all tasks and fills the list of those in play, which
 * ActivateTask and CancelActiveTask then change. UpdateTaskProgress matches an update against that
 * list, applies it, starts follow-up tasks and finally checks whether the quest is complete. Task
 * events come back through the private handlers, which pass them on with the quest attached and
 * may fail the quest.
 */
namespace Vyr;

public partial class Quest
{
    private readonly List<Task> enabledTasks = [];

    public event Action<Task, Quest>? OnTaskReachedTimeLimit;

    /// <summary>Carries the progress before the change.</summary>
    public event Action<float, Task, Quest>? OnTaskProgressChanged;

    /// <summary>Carries the status before the change.</summary>
    public event Action<TaskStatus, Task, Quest>? OnTaskStatusChanged;

    /// <summary>The tasks in play.</summary>
    public List<Task> EnabledTasks => enabledTasks;

    /// <summary>
    /// Builds a new list on each call, whereas EnabledTasks hands out the live one.
    /// </summary>
    public List<Task> VisibleTasks => enabledTasks.FindAll(task => !task.Hidden && !task.isCompleted);

    /// <summary>
    /// Needs a Release before it is called again, or each task event would be handled twice.
    /// </summary>
    public void Load()
    {
        foreach (var task in _tasks)
        {
            task.owner = this;
            task.OnReachedTimeLimit += TaskReachedTimeLimit;
            task.OnProgressChanged += TaskProgressChanged;
            task.OnStatusChanged += TaskStatusChanged;
        }

        Reload();
    }

    public void Release()
    {
        foreach (var task in _tasks)
        {
            task.OnReachedTimeLimit -= TaskReachedTimeLimit;
            task.OnProgressChanged -= TaskProgressChanged;
            task.OnStatusChanged -= TaskStatusChanged;
        }
    }

    /// <summary>
    /// Only resets which tasks are in play; starting them and resetting their progress are left to
    /// StartEnabledTasks and ResetTasks.
    /// </summary>
    public void Reload()
    {
        enabledTasks.Clear();
        enabledTasks.AddRange(_tasks.Where(task => task.autoActivate));
    }

    public Task? GetAnyTask(string key) => FindByKey(_tasks, key);

    public Task? GetEnabledTask(string key) => FindByKey(enabledTasks, key);

    public TaskStatus GetTaskStatus(string key) => GetAnyTask(key)?.status ?? TaskStatus.InActive;

    public void ActivateTask(string taskId)
    {
        if (GetAnyTask(taskId) is not { } task)
        {
            Log.Error($"Quest {ID} has no task {taskId} to activate.");
            return;
        }

        // Listed before it starts, so that handlers of its events already find it in play. A task
        // listed before is started again but not added twice.
        if (!enabledTasks.Contains(task))
            enabledTasks.Add(task);
        task.StartTask();
    }

    public void CancelActiveTask(string taskId)
    {
        if (GetAnyTask(taskId) is not { status: TaskStatus.Active } task)
            return;
        // Removed first, so that a status event raised by the cancelling no longer counts this
        // task in the failure check of TaskStatusChanged.
        enabledTasks.Remove(task);
        task.Cancel();
    }

    public void ShowHiddenTask(string taskId)
    {
        if (GetAnyTask(taskId) is { status: TaskStatus.Active } task)
            task.ShowHiddenTask();
    }

    /// <summary>
    /// Key and value go unused here but let an override refuse particular changes.
    /// </summary>
    public virtual bool CanSetTaskProgress(string key, float value)
    {
        if (_status == QuestStatus.Started)
            return true;
        Log.Info($"Trying to set progress on quest task but quest is not active. Setting progress ignored status is: {_status}");
        return false;
    }

    public bool SetTaskProgress(string key, float value) =>
        CanSetTaskProgress(key, value) && GetEnabledTask(key) is { } task && task.SetProgress(value);

    /// <summary>
    /// Turns the change into an absolute value: progress 3 with a delta of 2 becomes
    /// SetTaskProgress(key, 5), which applies the quest status check.
    /// </summary>
    public bool ChangeTaskProgress(string key, float delta) =>
        GetEnabledTask(key) is { } task && SetTaskProgress(key, task.progress + delta);

    public void ChangeTaskProgressAndCheckComplete(string key, float delta)
    {
        if (ChangeTaskProgress(key, delta))
            CheckCompletable();
    }

    /// <summary>
    /// Unlike progress, a status is set whatever the quest's own status is.
    /// </summary>
    public void SetTaskStatus(string key, TaskStatus value) => GetEnabledTask(key)?.status = value;

    /// <summary>Hands an update to every task in play that it matches. True when one of them counted it.</summary>
    public bool UpdateTaskProgress(TaskParams taskParams, TaskProgressUpdateParams update)
    {
        bool counted = false;
        // Loops over a copy because ActivateTask below may add to the list; a task started here
        // does not receive this same update.
        foreach (var task in enabledTasks.ToArray())
        {
            // With the cap in use, a task that already has enough progress is passed over, so it
            // neither grows further nor makes the update count.
            if (!task.taskParameters.Match(taskParams) || (update.useTaskProgressCap && task.IsProgressSufficientToComplete))
                continue;
            Apply(update, task.key);
            counted = true;
            // The follow-up is looked up among all tasks, as it is usually not in play yet. The
            // empty key is excluded because a task without a follow-up could otherwise match an
            // unnamed task.
            if (task.isCompleted && GetAnyTask(task.nextTaskKey) is { isCompleted: false, key: not "" } next)
                ActivateTask(next.key);
        }

        // Checked after the loop, so a required follow-up that was just started, and still lacks
        // progress, keeps the quest open.
        if (counted)
            CheckCompletable();
        return counted;
    }

    private void Apply(TaskProgressUpdateParams update, string key)
    {
        switch (update.progressType)
        {
            case ProgressType.AddProgress:
                ChangeTaskProgress(key, update.progress);
                break;
            case ProgressType.SetProgress:
                SetTaskProgress(key, update.progress);
                break;
            case ProgressType.SetStatus:
                SetTaskStatus(key, update.status);
                break;
        }
    }

    /// <summary>Without a search that captures the key, as level scripts ask for their tasks every frame.</summary>
    private static Task? FindByKey(List<Task> tasks, string key)
    {
        foreach (var task in tasks)
        {
            if (task.key == key)
                return task;
        }

        return null;
    }

    private void CheckCompletable()
    {
        // Only tasks in play can hold the quest back; a required one that was never activated does
        // not.
        if (autoCompleteWhenTasksAreDone && !enabledTasks.Exists(IsOutstanding))
            CompleteAndGiveRewards(false);

        // Enough progress satisfies a requirement even before the task is marked completed.
        static bool IsOutstanding(Task task) =>
            task.requirement == TaskRequirement.RequiredForComplete && !task.isCompleted && !task.IsProgressSufficientToComplete;
    }

    // Walks a copy: a task's events reach level scripts, which activate and cancel tasks.
    private void ForEachEnabledTask(Action<Task> action) => Array.ForEach(enabledTasks.ToArray(), action);

    private void StartEnabledTasks() => ForEachEnabledTask(task => task.StartTask());

    private void ResetTasks() => _tasks.ForEach(task => task.Reset());

    private void TaskReachedTimeLimit(Task task) => OnTaskReachedTimeLimit?.Invoke(task, this);

    private void TaskProgressChanged(float before, Task task) => OnTaskProgressChanged?.Invoke(before, task, this);

    private void TaskStatusChanged(TaskStatus before, TaskStatus after, Task task)
    {
        // Listeners hear of the change first, so the failure check below sees the list as they
        // leave it, including tasks they cancelled.
        OnTaskStatusChanged?.Invoke(before, task, this);
        if (autoCancelWhenTaskFailed
            && enabledTasks.Exists(other => other is { requirement: TaskRequirement.RequiredForActive, IsFailed: true }))
            Failed();
    }
}
