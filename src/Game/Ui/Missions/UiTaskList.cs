/*
 * Binds a quest to a fixed set of child rows, where row i shows task i of the list. Progress
 * changes redraw the task's row at once, while status changes go into a queue that the
 * AnimateChanges routine empties one by one, so animations never overlap. Init and Release must
 * stay paired, since they attach and detach the same event handlers.
 */
namespace Vyr;

/// <summary>The HUD's column of objectives. Changes are animated one at a time.</summary>
public class UiTaskList : Component
{
    [Authored] private float delayBetweenAnim = 2;

    private readonly Queue<Task> taskStatusQueue = [];
    private List<Task> tasks = [];
    private List<UiTaskItem> items = [];
    private Quest? quest;
    private Routine? co;

    public void Init(Quest quest)
    {
        // WhenEnabled calls Init again with the same quest; without this release the handlers
        // would be attached twice and two routines would run.
        Release();
        this.quest = quest;
        tasks = quest.VisibleTasks;
        UpdateList();
        quest.OnTaskProgressChanged += OnTaskProgressChanged;
        quest.OnTaskStatusChanged += OnTaskStatusChanged;
        Localization.Changed += Retranslate;
        // While inactive no routine starts; WhenEnabled comes back through Init and starts it
        // then.
        if (IsActiveAndEnabled)
            co = StartRoutine(AnimateChanges());
    }

    public void Release()
    {
        quest?.OnTaskProgressChanged -= OnTaskProgressChanged;
        quest?.OnTaskStatusChanged -= OnTaskStatusChanged;
        Localization.Changed -= Retranslate;
        quest = null;
        taskStatusQueue.Clear();
        StopRoutine(co);
    }

    public void UpdateList()
    {
        // With 3 tasks and 5 rows, rows 3 and 4 get null; tasks beyond the last row are not shown.
        for (int i = 0; i < items.Count; i++)
            items[i].Init(tasks.ElementAtOrDefault(i), i);
    }

    protected override void WhenCreated() => items = this.GetAllInChildren<UiTaskItem>(includeInactive: true);

    // Whatever changed while the list was switched off is shown at once.
    protected override void WhenEnabled()
    {
        if (quest != null)
            Init(quest);
    }

    private void OnTaskStatusChanged(TaskStatus before, Task task, Quest owner) => taskStatusQueue.Enqueue(task);

    private void OnTaskProgressChanged(float before, Task task, Quest owner) => RowOf(task)?.UpdateView(task);

    // The language can change in the pause menu, mid-fight.
    private void Retranslate()
    {
        foreach (var row in items)
        {
            if (row.Task is { } task)
                row.UpdateView(task);
        }
    }

    private UiTaskItem? RowOf(Task task) => items.Find(row => row.Task == task);

    private Steps AnimateChanges()
    {
        while (true)
        {
            // Gives up a frame on each pass, so that continue on an empty queue cannot spin
            // forever.
            yield return null;
            if (!taskStatusQueue.TryDequeue(out var task) || Animate(task) is not { } animation)
                continue;
            yield return animation;
            yield return Wait.Seconds(delayBetweenAnim);
            // Reassigns the rows by index, which closes the gap that a removed task leaves.
            UpdateList();
        }
    }

    /// <summary>
    /// Judges the task by its state now, not by its state when it was queued.
    /// </summary>
    private Routine? Animate(Task task)
    {
        // The row is still found after the removal, because RowOf searches the rows and not the
        // list.
        if (task.isCompleted)
            return tasks.Remove(task) ? RowOf(task)?.DoOutAnim(task) : null;
        if (task.status != TaskStatus.Active || tasks.Contains(task))
        {
            RowOf(task)?.UpdateView(task);
            return null;
        }

        tasks.Add(task);
        return items.ElementAtOrDefault(tasks.Count - 1)?.DoInAnim(task);
    }
}
