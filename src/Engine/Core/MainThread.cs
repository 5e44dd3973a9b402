using System.Collections.Concurrent;

namespace Vyr.Engine;

/// <summary>Hands work from any thread to the thread that steps the runtime.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int id;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == id;

    /// <summary>Runs the action at the end of the current or next frame.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void Claim() => id = Environment.CurrentManagedThreadId;

    internal static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal static void Reset() => Posted.Clear();
}
