using System.Threading;

namespace Vyr;

/// <summary>The in-memory log: rows of a time-and-frame prefix and a text. Safe on any thread.</summary>
public static class ZLogger
{
    private const int RowsPerGrowth = 20;

    private static readonly Lock gate = new();
    private static string[]?[] logData = new string[RowsPerGrowth][];
    private static int logCount;

    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<object>? LogMessageReceived;

    public static void Log(object message)
    {
        // One reading of the clock, so that the milliseconds belong to the second before them.
        var now = Time.UtcNow.ToLocalTime();
        string[] row = [$"[{now:H:m:s}:{now.Millisecond}@{Time.Frame}] ", $"{message}"];
        lock (gate)
        {
            if (logCount == logData.Length)
                Array.Resize(ref logData, logCount + RowsPerGrowth);
            logData[logCount++] = row;
        }
        LogMessageReceived?.Invoke(message);
    }

    public static void Clear()
    {
        lock (gate)
            (logData, logCount) = (new string[RowsPerGrowth][], 0);
    }

    /// <summary>A copy of all row slots; those from <see cref="GetLogCount"/> on are empty.</summary>
    public static string[]?[] GetLog()
    {
        lock (gate)
            return [.. logData];
    }

    public static string[]? GetLog(int i)
    {
        lock (gate)
            return logData[i];
    }

    public static string? GetLog(int i, int j) => GetLog(i)?[j];

    public static int GetLogCount()
    {
        lock (gate)
            return logCount;
    }

    public static int GetLogSize()
    {
        lock (gate)
            return logData.Length;
    }

    internal static void ResetStatics()
    {
        Clear();
        LogMessageReceived = null;
    }
}

/// <summary>Writes time-stamped lines to the engine's log.</summary>
public static class DebugEx
{
    public static void Log(object message) => Engine.Log.Info($"[{Time.UtcNow.ToLocalTime():H:m:s}@{Time.Frame}] {message}");
}
