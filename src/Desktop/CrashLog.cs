/*
 * Appends any unhandled exception to crash.log in the data folder, once Install has hooked the
 * process-wide event. Write names the file on the error stream.
 */
using System.IO;

namespace Vyr.Desktop;

/// <summary>Leaves the exception that ends the program in the data folder, whichever thread it is thrown on.</summary>
internal static class CrashLog
{
    public static void Install() => AppDomain.CurrentDomain.UnhandledException += (_, crash) => Write(crash.ExceptionObject);

    private static void Write(object exception)
    {
        var file = DataFolder.PathOf("crash.log");
        try
        {
            var version = typeof(CrashLog).Assembly.GetName().Version;
            File.AppendAllText(file, $"{DateTime.UtcNow:u} Qtx {version} on {Environment.OSVersion}\n{exception}\n\n");
            Console.Error.WriteLine($"Qtx has crashed. The details are in {file}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only failures to open or write the file are caught, so the player still learns of
            // the crash.
            Console.Error.WriteLine($"Qtx has crashed, and could not write {file}: {error.Message}");
        }
    }
}
