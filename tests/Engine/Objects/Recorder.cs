/*
 * Adds each hook's name to calls in the order they run, then passes that name to inside, so a test
 * can act from within a hook.
 */
namespace Vyr.Engine.Tests;

/// <summary>Writes down its hooks, and runs what a test wants inside them.</summary>
public sealed class Recorder : Component
{
    [Transient] public List<string> calls = [];
    [Transient] public Action<string>? inside;

    protected override void WhenCreated() => Note("created");

    protected override void WhenEnabled() => Note("enabled");

    protected override void WhenStarted() => Note("started");

    protected override void EachPhysicsStep() => Note("step");

    protected override void EachFrame() => Note("frame");

    protected override void AfterFrame() => Note("after");

    protected override void WhenDisabled() => Note("disabled");

    protected override void WhenDestroyed() => Note("destroyed");

    private void Note(string hook)
    {
        // The name is noted before the callback runs, so a hook whose callback throws is still on
        // record.
        calls.Add(hook);
        inside?.Invoke(hook);
    }
}
