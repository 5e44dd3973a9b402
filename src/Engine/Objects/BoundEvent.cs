using System.Reflection;

namespace Vyr.Engine;

/// <summary>An event that content binds calls to. A copy keeps those calls, but not the listeners that code added.</summary>
public abstract class BoundEventBase
{
    private protected BoundEventBase()
    {
    }

    internal List<BoundCall> Calls { get; } = [];

    internal abstract Type? ArgumentType { get; }

    public bool IsBoundTo(string methodName) => Calls.Exists(call => call.Method.Name == methodName);

    private protected void RunCalls(object? argument)
    {
        foreach (var call in Calls)
            call.Run(argument);
    }
}

/// <inheritdoc/>
public class BoundEvent : BoundEventBase
{
    private Action? listeners;

    internal override Type? ArgumentType => null;

    public void Add(Action listener) => listeners += listener;

    public void Invoke()
    {
        RunCalls(null);
        listeners?.Invoke();
    }
}

/// <inheritdoc/>
public class BoundEvent<T> : BoundEventBase
{
    private Action<T>? listeners;

    internal override Type ArgumentType => typeof(T);

    public void Add(Action<T> listener) => listeners += listener;

    public void Invoke(T argument)
    {
        if (Calls.Count > 0)
            RunCalls(argument);
        listeners?.Invoke(argument);
    }
}

/// <summary>One call that content bound to an event. Without arguments of its own it passes on the event's.</summary>
internal sealed record BoundCall(SceneMember Target, MethodInfo Method, object?[]? Arguments)
{
    public void Run(object? eventArgument)
    {
        if (Target.Exists())
        {
            var result = Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments ?? [eventArgument], null);
            NamedCalls.StartIfRoutine(Target, result);
        }
    }
}
