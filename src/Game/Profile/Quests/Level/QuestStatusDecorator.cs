namespace Vyr;

/// <summary>Watches for a quest, or one of its tasks, to be in a given status.</summary>
public class QuestStatusDecorator
{
    /// <summary>Left out, the quest being played.</summary>
    public Quest? quest;

    public QuestStatus questStatus;
    public bool useTaskStatus;
    public string taskName = "Main";
    public TaskStatus taskStatus = TaskStatus.Active;
    public bool syncStateOnCallbackRegistration = true;

    private Quest? watchedQuest;
    private Task? watchedTask;
    private Action<bool>? report;

    /// <summary>Tells <paramref name="handler"/>, on every change, whether the status is the wanted one.</summary>
    public void Register(Action<bool> handler)
    {
        report = handler;
        if (useTaskStatus)
        {
            watchedTask = FindLiveQuest()?.GetAnyTask(taskName);
            watchedTask?.OnStatusChanged += TaskChanged;
        }
        else
        {
            watchedQuest = FindLiveQuest();
            watchedQuest?.OnStatusChanged += QuestChanged;
        }

        if (watchedQuest == null && watchedTask == null)
            Log.Warning($"Nothing to watch: quest {quest?.ID}, task {taskName}");
        else if (syncStateOnCallbackRegistration)
            handler(useTaskStatus ? watchedTask!.status == taskStatus : watchedQuest!.status == questStatus);
    }

    public void Unregister()
    {
        watchedTask?.OnStatusChanged -= TaskChanged;
        watchedQuest?.OnStatusChanged -= QuestChanged;
    }

    // Content refers to the authored quest, whose status never changes.
    private Quest? FindLiveQuest()
    {
        var played = App.Game.fightState.Quest;
        if (quest == null || quest.ID == played?.ID)
            return played;
        return App.Game.QuestManager.GetQuestById(quest.ID) ?? App.Game.QuestManager.GetTransientQuestById(quest.ID);
    }

    private void QuestChanged(QuestStatus before, Quest changed) => report!(changed.status == questStatus);

    private void TaskChanged(TaskStatus before, TaskStatus after, Task task) => report!(after == taskStatus);
}
