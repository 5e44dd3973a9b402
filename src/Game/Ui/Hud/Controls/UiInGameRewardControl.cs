namespace Vyr;

/// <summary>The button that claims earned rewards. Each press hands the level's script the key of one finished task.</summary>
public sealed class UiInGameRewardControl : Component
{
    [Authored] private Label text = null!;

    private readonly Queue<string> taskQueue = [];

    public void UpdateTask(string taskKey)
    {
        taskQueue.Enqueue(taskKey);
        InitUiInGameRewardControl();
    }

    public void ClearInGameReward() => taskQueue.Clear();

    public void InitUiInGameRewardControl()
    {
        text.Text = $"{taskQueue.Count}";
        SceneObject.SetActive(taskQueue.Count > 0);
    }

    public void BIND_onClick()
    {
        if (App.Game.fightState.Quest.status == QuestStatus.Started && taskQueue.TryDequeue(out string? key))
        {
            App.Game.Stage.World.NotifyStateMachineEvent(GameLevelEvent.REWARD_TASK_COMPLETED, key);
            InitUiInGameRewardControl();
        }
    }
}
