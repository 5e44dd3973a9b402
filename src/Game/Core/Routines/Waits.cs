namespace Vyr;

/// <summary>Waits for seconds of unpaused fight time, counted from its construction. Without a stage it does not wait.</summary>
public sealed class WaitForSecondsInStage(float waitTimeInSeconds) : Wait
{
    private readonly float endTime = (App.FightStage?.StageTime ?? 0) + waitTimeInSeconds;

    public override bool KeepWaiting => App.FightStage is { } stage && stage.StageTime < endTime;
}

/// <summary>Waits while the fight is paused.</summary>
public sealed class WaitStagePause : Wait
{
    public override bool KeepWaiting => App.FightStage is { IsPaused: true };
}

/// <summary>Waits while an animation plays.</summary>
public sealed class WaitSimpleAnimation(SimpleAnimation sa) : Wait
{
    public override bool KeepWaiting => sa.Playing;
}

/// <summary>Waits while an actor moves.</summary>
public sealed class WaitStageActorStopped(StageActor actor) : Wait
{
    public override bool KeepWaiting => actor.IsMoving;
}

/// <summary>Waits until it is fired; one firing releases one waiter.</summary>
public sealed class WaitForTrigger : Wait
{
    private bool trigger;

    public override bool KeepWaiting
    {
        get
        {
            var fired = trigger;
            trigger = false;
            return !fired;
        }
    }

    public void FireTrigger() => trigger = true;

    public void ResetTrigger() => trigger = false;
}

/// <summary>Waits while the callback answers true.</summary>
public sealed class WaitCallback(Func<bool> callback) : Wait
{
    public override bool KeepWaiting => callback();
}
