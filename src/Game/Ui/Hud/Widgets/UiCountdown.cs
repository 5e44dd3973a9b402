namespace Vyr;

/// <summary>A titled countdown on the stage's clock, which runs while its object is active.</summary>
public sealed class UiCountdown : Component
{
    [Authored] private Label explanationText = null!;
    [Authored] private Label countdownTime = null!;
    [Authored] private float refreshTime = 0.5f;

    /// <summary>The term of the title.</summary>
    [Transient] public string Key { get; set; } = "";

    /// <summary>The data of the <c>COUNTDOWN_END</c> message.</summary>
    [Transient] public string? EventKey { get; set; }

    /// <summary>Seconds.</summary>
    [Transient] public int Time { get; set; }

    public void CountdownStart() => StartRoutine(Count(App.Game.Stage));

    protected override void WhenEnabled()
    {
        explanationText.Term = Key;
        CountdownStart();
    }

    private Steps Count(FightStage stage)
    {
        float start = stage.StageTime;
        Wait refresh = Wait.Seconds(refreshTime);
        float gap = 0;
        while (gap < Time)
        {
            countdownTime.Text = $"{Time - Maths.CeilToInt(gap)} s";
            gap = stage.StageTime - start;
            yield return refresh;
        }

        // Hidden first, so that a script may answer the message with the next countdown.
        (string? eventKey, EventKey) = (EventKey, null);
        SceneObject.SetActive(false);
        Messages.Send(MessageNames.COUNTDOWN_END, this, eventKey);
    }
}
