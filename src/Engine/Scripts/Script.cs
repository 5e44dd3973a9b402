namespace Vyr.Engine;

/// <summary>
/// The base of level and boss scripts: a component that answers named events. A script lists its answers in
/// <see cref="Declare"/>, and tells a longer story as a routine that waits for events with <see cref="Until(string)"/>.
/// </summary>
public abstract class Script : Component
{
    private readonly Dictionary<string, List<Action<object?[]>>> handlers = [];
    private readonly List<EventWait> waits = [];
    private bool declared;

    /// <summary>Values that the game hands to the scripts of the running scene.</summary>
    public static Dictionary<string, object?> SceneVariables { get; } = [];

    /// <summary>Triggers the event on every script of the object. An absent object hears nothing.</summary>
    public static void Raise(SceneObject? target, string eventName, params object?[] arguments)
    {
        if (!target.Exists())
            return;
        foreach (var script in target.GetAll<Script>())
            script.Trigger(eventName, arguments);
    }

    /// <summary>Runs the event's handlers at once. An event that the script does not know is ignored.</summary>
    public void Trigger(string eventName, params object?[] arguments)
    {
        if (!this.Exists() || !IsActiveAndEnabled)
            return;
        EnsureDeclared();
        waits.RemoveAll(wait => wait.Release(eventName, arguments));
        if (!handlers.TryGetValue(eventName, out var answers))
            return;
        for (int i = 0, count = answers.Count; i < count; i++)
            Answer(answers[i], arguments);
    }

    internal static void Reset() => SceneVariables.Clear();

    protected static T Variable<T>(string name) =>
        SceneVariables.GetValueOrDefault(name) is T value
            ? value
            : throw new InvalidOperationException($"The scene has no variable '{name}' of type {typeof(T).Name}.");

    /// <summary>Called once, before the first event is answered.</summary>
    protected virtual void Declare()
    {
    }

    protected void On(string eventName, Action handler) => Add(eventName, _ => handler());

    protected void On<T>(string eventName, Action<T> handler) =>
        Add(eventName, arguments => handler(Argument<T>(eventName, arguments, 0)));

    /// <summary>Starts a routine each time the event arrives.</summary>
    protected void OnRun(string eventName, Func<Steps> steps) => Add(eventName, _ => StartRoutine(steps()));

    /// <summary>Waits for the next event of that name whose first argument equals the key.</summary>
    protected Wait Until(string eventName, object? key)
    {
        var wait = new EventWait(eventName, key);
        waits.Add(wait);
        return wait;
    }

    private static T Argument<T>(string eventName, object?[] arguments, int index) =>
        arguments.ElementAtOrDefault(index) is T value
            ? value
            : throw new ArgumentException($"Argument {index + 1} of the event {eventName} is not a {typeof(T).Name}.");

    private void Answer(Action<object?[]> handler, object?[] arguments)
    {
        try
        {
            handler(arguments);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void EnsureDeclared()
    {
        if (declared)
            return;
        declared = true;
        Declare();
    }

    private void Add(string eventName, Action<object?[]> handler)
    {
        if (!handlers.TryGetValue(eventName, out var answers))
            handlers[eventName] = answers = [];
        answers.Add(handler);
    }

    private sealed class EventWait(string awaited, object? key) : Wait
    {
        private bool arrived;

        public override bool KeepWaiting => !arrived;

        public bool Release(string eventName, object?[] arguments) =>
            arrived = eventName == awaited && (key is null || key.Equals(arguments.FirstOrDefault()));
    }
}
