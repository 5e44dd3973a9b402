namespace Vyr.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's log. It keeps nothing: the host, the console and tests listen to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an exception as an error, with the object or component that it happened in.</summary>
    public static void Exception(Exception exception, object? source = null)
    {
        var text = exception is ContentException ? exception.Message : exception.ToString();
        Error(source is null ? text : $"{source}: {text}");
    }

    internal static void Reset() => Written = null;
}
