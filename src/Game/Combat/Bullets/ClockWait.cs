namespace Vyr;

/// <summary>A wait on the bullets' clock that one routine can use again and again.</summary>
internal sealed class ClockWait : Wait
{
    private float duration;
    private float elapsed;

    public override bool KeepWaiting
    {
        get
        {
            if (elapsed >= duration)
                return false;
            elapsed += QelTimer.instance.deltaTime;
            return true;
        }
    }

    /// <summary>The frame in which the wait begins counts towards it.</summary>
    public Wait Restart(float seconds)
    {
        duration = seconds;
        elapsed = QelTimer.instance.deltaTime;
        return this;
    }
}
