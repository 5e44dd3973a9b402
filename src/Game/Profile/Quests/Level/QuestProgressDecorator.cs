namespace Vyr;

/// <summary>A progress update that a level object sends to whichever quest is being played.</summary>
public class QuestProgressDecorator
{
    public TaskParams taskParams;
    public TaskProgressUpdateParams taskUpdateParams;

    /// <summary>True when a task counted it.</summary>
    public bool Execute()
    {
        if (ChallengeManager.Instance is { HasStarted: true } challenge)
            return challenge.UpdateTaskProgress(taskParams, taskUpdateParams);
        if (!App.IsReady)
            return false;
        if (App.Game.HellManager is { IsStarted: true } hell)
            return hell.UpdateTaskProgress(taskParams, taskUpdateParams);
        return App.Game.Stage is { } stage
            && App.Game.QuestManager.UpdateTaskProgress(taskParams, taskUpdateParams, stage.FightMode);
    }
}
