/*
 * Takes one object from the pool each time a countdown runs out. Enabling loads the countdown with
 * emitDelay, each emission reloads it with emitInterval, and disabling stops it.
 */
namespace Vyr;

/// <summary>Emits a pooled object at intervals while it is enabled, such as the dust behind a vehicle.</summary>
public sealed class ObjectEmitter : Component
{
    [Authored] private SceneObject prefab = null!;
    [Authored] private float emitInterval;
    [Authored] private float emitDelay;
    [Authored] private bool attachToParent;
    [Authored] private bool copyParentRotation;

    private bool play;
    private float untilNext;

    public void Play()
    {
        // A call while already playing changes nothing, so it cannot restart the delay.
        if (!play)
        {
            (play, untilNext) = (true, emitDelay);
        }
    }

    public void Stop() => play = false;

    protected override void WhenEnabled() => Play();

    protected override void WhenDisabled() => Stop();

    protected override void EachFrame()
    {
        if (play && (untilNext -= Time.Delta) <= 0)
        {
            // Overshoot is dropped: an interval of 0.1 with frames of 0.04 emits on each third
            // frame, every 0.12 seconds.
            untilNext = emitInterval;
            Emit();
        }
    }

    private void Emit()
    {
        if (attachToParent)
        {
            Pool.Take(prefab, Transform);
        }
        else
        {
            Pool.Take(prefab, Transform.Position, copyParentRotation ? Transform.Angle : 0);
        }
    }
}
