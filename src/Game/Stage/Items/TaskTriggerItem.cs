namespace Vyr;

/// <summary>Starts a task of the quest when it is picked up.</summary>
public sealed class TaskTriggerItem : StageItem
{
    public string taskKey = "";

    public override bool CanPlayerPick(StageHero hero) => true;

    public override void OnPlayerPick(StageHero hero)
    {
        if (App.IsReady)
        {
            App.Game.QuestManager.SelectedQuest?.ActivateTask(taskKey);
        }
    }
}
