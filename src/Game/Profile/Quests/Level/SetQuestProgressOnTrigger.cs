/*
 * Turns trigger contacts of objects with the wanted tag into calls of the progress decorator.
 * Entering and leaving report through a shared one-time latch, while staying runs a routine that
 * reports repeatedly until the exit stops it.
 */
namespace Vyr;

/// <summary>Reports progress when something with a tag enters, stays in or leaves its trigger.</summary>
public class SetQuestProgressOnTrigger : Component, ITriggerEnter, ITriggerExit
{
    public QuestProgressDecorator progress = new();
    public TriggerType triggerType;
    public float onStayChangeInterval = 10;
    public string onlyWithTag = "";

    /// <summary>
    /// Latched only when a task counted the report, so an entry that no task wanted is tried again
    /// at the next one.
    /// </summary>
    private bool rewarded;
    private bool playerInTrigger;
    private Routine? staying;

    /// <summary>The moment that counts.</summary>
    public enum TriggerType
    {
        OnEnter,
        OnStay,
        OnExit,
    }

    public void WhenTriggerEntered(Collider other)
    {
        if (!Accepts(other))
            return;
        playerInTrigger = true;
        ReportOnce(TriggerType.OnEnter);
        // A second matching collider that enters while the routine runs must not start another, or
        // progress would be reported twice per interval.
        if (triggerType == TriggerType.OnStay && staying is not { IsRunning: true })
            staying = StartRoutine(ReportWhileInside());
    }

    public void WhenTriggerExited(Collider other)
    {
        if (!Accepts(other))
            return;
        playerInTrigger = false;
        StopRoutine(staying);
        ReportOnce(TriggerType.OnExit);
    }

    private bool Accepts(Collider other) => IsActiveAndEnabled && other.SceneObject.Tag == onlyWithTag;

    private void ReportOnce(TriggerType moment)
    {
        if (triggerType == moment && !rewarded)
            rewarded = progress.Execute();
    }

    private Steps ReportWhileInside()
    {
        while (playerInTrigger)
        {
            // The wait comes first: with an interval of 10, a stay of 25 seconds reports at 10 and
            // 20, and one of 8 seconds reports nothing.
            yield return Wait.Seconds(onStayChangeInterval);
            if (playerInTrigger)
                progress.Execute();
        }
    }
}
