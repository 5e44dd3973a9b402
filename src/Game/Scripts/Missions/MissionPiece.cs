namespace Vyr;

/// <summary>A part of a level that works with one task of the quest being played.</summary>
public abstract class MissionPiece : Component
{
    /// <summary>The task's key.</summary>
    public string task = "";

    /// <summary>How much progress the piece gives its task in all.</summary>
    public virtual int Yield => 0;

    protected static FightStage Stage => App.Game.Stage;

    protected static Quest Quest => App.Game.fightState.Quest;

    protected static bool IsFightOn => App.FightStage is { IsStarted: true, IsPaused: false } stage && stage.Hero.Exists();

    /// <summary>Goes by the task's type and target, as a kill does, so that the next task follows.</summary>
    protected void Advance()
    {
        if (Quest.GetEnabledTask(task) is { } counted)
        {
            Quest.UpdateTaskProgress(counted.taskParameters, new() { progressType = ProgressType.AddProgress, progress = 1 });
        }
    }
}
