/*
 * Runs a countdown on the stage's clock. Beginning hooks the quest's events and the countdown's
 * end message, shows the clock and starts the wait for the warning. Progress on the task restarts
 * the clock with more time, and its end fails the quest. Stopping or destruction unhooks
 * everything; stop before beginning again, or the handlers are added twice.
 */
namespace Vyr;

/// <summary>A HUD countdown that loses the quest when it ends. Each step of its task puts time back on the clock.</summary>
public sealed class Deadline : MissionPiece
{
    private const string EventKey = nameof(Deadline);
    private const float WarningSeconds = 20;

    [Authored, Term] private string title = "";
    [Authored] private int seconds;
    [Authored] private int bonusSeconds;

    /// <summary>Calls made the first time that the clock runs low.</summary>
    [Authored] private BoundEvent? onRunningOut;

    /// <summary>
    /// Kept so that the handlers come off the same quest they were put on; null until the first
    /// start.
    /// </summary>
    private Quest? racedQuest;
    private float endTime;

    private float SecondsLeft => endTime - Stage.StageTime;

    public void Begin()
    {
        racedQuest = Quest;
        racedQuest.OnTaskProgressChanged += GrantBonus;
        racedQuest.OnStatusChanged += QuestEnded;
        Messages.Listen(MessageNames.COUNTDOWN_END, Expire);
        Show(seconds);
        StartRoutine(Warn());
    }

    public void Stop()
    {
        Disarm();
        Stage.Hud?.ShowCountdown(false, title, 0, null);
    }

    protected override void WhenDestroyed() => Disarm();

    private void Disarm()
    {
        StopAllRoutines();
        Messages.Unlisten(MessageNames.COUNTDOWN_END, Expire);
        racedQuest?.OnTaskProgressChanged -= GrantBonus;
        racedQuest?.OnStatusChanged -= QuestEnded;
    }

    private void Show(int left)
    {
        endTime = Stage.StageTime + left;
        Stage.Hud?.ShowCountdown(true, title, left, EventKey);
    }

    private Steps Warn()
    {
        // Reads the end time afresh, so a bonus gained earlier postpones the warning.
        yield return Wait.Until(() => SecondsLeft <= WarningSeconds);
        onRunningOut?.Invoke();
    }

    private void GrantBonus(float before, Task changed, Quest quest)
    {
        if (changed.key == task)
        {
            // Rounded up to whole seconds: 12.3 left with a bonus of 10 shows 23.
            Show(Maths.CeilToInt(SecondsLeft) + bonusSeconds);
        }
    }

    private void QuestEnded(QuestStatus before, Quest quest) => Stop();

    private void Expire(Message message)
    {
        // Other countdowns end with the same message, so only this one's key counts.
        if (message.Data is EventKey)
        {
            Quest.Failed();
        }
    }
}
