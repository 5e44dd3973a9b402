namespace Vyr.Engine;

/// <summary>One delivery of the dispatcher.</summary>
public readonly record struct Message(string Type, object? Sender, object? Data);

/// <summary>
/// The message dispatcher. A message is delivered inside <see cref="Send"/>, to the listeners of its type whose filter is
/// exactly its own.
/// </summary>
public static class Messages
{
    // An array is replaced and never changed, so a delivery in progress keeps its own list.
    private static readonly Dictionary<(string Type, string Filter), Action<Message>[]> listeners = [];

    /// <summary>For finding leaks.</summary>
    public static int ListenerCount => listeners.Values.Sum(handlers => handlers.Length);

    /// <summary>Listening twice with one handler still gives one call per message.</summary>
    public static void Listen(string type, Action<Message> handler, string? filter = null)
    {
        var present = ListenersOf(type, filter);
        if (!present.Contains(handler))
            listeners[(type, filter ?? "")] = [.. present, handler];
    }

    public static void Unlisten(string type, Action<Message> handler, string? filter = null) =>
        listeners[(type, filter ?? "")] = [.. ListenersOf(type, filter).Where(other => other != handler)];

    public static void Send(string type, object? sender = null, object? data = null, string? filter = null)
    {
        var audience = ListenersOf(type, filter);
        foreach (var handler in audience)
        {
            var current = ListenersOf(type, filter);
            if (current == audience || Array.IndexOf(current, handler) >= 0)
                Deliver(handler, new Message(type, sender, data));
        }
    }

    internal static void Reset() => listeners.Clear();

    private static Action<Message>[] ListenersOf(string type, string? filter) =>
        listeners.GetValueOrDefault((type, filter ?? ""), []);

    private static void Deliver(Action<Message> handler, Message message)
    {
        if (handler.Target is Component component && !component.Exists())
            return;
        try
        {
            handler(message);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
