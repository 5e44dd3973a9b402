namespace Vyr;

/// <summary>What a quest does when one of its tasks runs out of time.</summary>
public class QuestTimeHandler
{
    public bool failQuestWhenOutOfTime = true;

    public void OnReachedTimeLimit(Task task)
    {
        task.Fail();
        if (!failQuestWhenOutOfTime)
            return;
        Log.Info($"Quest cancelled because time limit was reached on required task ({task.key}).");
        task.owner.Failed();
    }
}
