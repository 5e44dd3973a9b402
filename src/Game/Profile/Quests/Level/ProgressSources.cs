namespace Vyr;

/// <summary>Reports progress when its actor dies.</summary>
public class SetQuestProgressOnKilled : Component
{
    public QuestProgressDecorator progress = new();

    public void OnKilled() => progress.Execute();
}

/// <summary>Reports progress when its item is picked up.</summary>
public class SetQuestProgressOnPicked : Component
{
    public QuestProgressDecorator progress = new();

    public void OnPicked() => progress.Execute();
}

/// <summary>Reports progress when its object is destroyed, the unloading of the level included.</summary>
public class SetQuestProgressOnDestroy : Component
{
    public QuestProgressDecorator progress = new();

    private bool isQuitting;

    protected override void WhenCreated() => Runtime.Quitting += NoteQuit;

    protected override void WhenDestroyed()
    {
        Runtime.Quitting -= NoteQuit;
        if (!isQuitting)
            progress.Execute();
    }

    private void NoteQuit() => isQuitting = true;
}
