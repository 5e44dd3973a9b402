namespace Vyr.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <param name="Cause">The exception that an error reports, if any.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Cause = null)
{
    /// <summary>Whether a content file, or one missing, caused it: something that only a broken installation explains.</summary>
    public bool IsContentFault
    {
        get
        {
            for (var cause = Cause; cause is not null; cause = cause.InnerException)
            {
                if (cause is ContentException)
                    return true;
            }
            return false;
        }
    }
}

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
        // A content fault names its file itself: the object that it surfaced in means nothing to whoever mends the file.
        if (exception is ContentException)
            Written?.Invoke(new LogEntry(LogLevel.Error, exception.Message, exception));
        else
            Written?.Invoke(new LogEntry(LogLevel.Error, source is null ? exception.ToString() : $"{source}: {exception}", exception));
    }

    internal static void Reset() => Written = null;
}
