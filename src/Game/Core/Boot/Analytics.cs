using System.Diagnostics;

namespace Vyr;

/// <summary>The desktop's analytics service: it collects nothing and sends nothing.</summary>
public static class Analytics
{
    public static void Start(string appKey, string channel) =>
        LogInDebugBuild($"Analytics for key '{appKey}' on channel '{channel}': nothing is collected.");

    [Conditional("DEBUG")]
    private static void LogInDebugBuild(string line) => Log.Info(line);
}
