using System.IO;

namespace Vyr.Engine;

/// <summary>
/// The folder that holds the player's profiles, preferences and log. Until a host opens one, a throw-away folder stands in, so
/// that tests and tools never touch a player's files.
/// </summary>
public static class DataFolder
{
    private const string Override = "QTX_DATA_DIR";

    private static string? path;
    private static bool isScratch;
    private static FileStream? instanceLock;
    private static LogFile? log;

    static DataFolder() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Close();

    public static string DefaultPath =>
        Environment.GetEnvironmentVariable(Override) is { Length: > 0 } chosen
            ? chosen
            : System.IO.Path.Combine(UserData, "Qtx");

    public static string Path => path ?? OpenScratch();

    /// <summary>False when the opened folder refused a new file, so that nothing will be saved in this run.</summary>
    public static bool IsWritable { get; private set; } = true;

    public static string LogPath => PathOf("qtx.log");

    private static string UserData =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    public static string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Takes the folder for this process and starts its log. A folder that cannot be written to still opens.</summary>
    /// <exception cref="DataFolderInUseException">Another copy of the game has it.</exception>
    public static void Open(string folder)
    {
        Close();
        folder = System.IO.Path.GetFullPath(folder);
        instanceLock = Lock(folder);
        path = folder;
        IsWritable = CanWrite(folder);
        log = LogFile.TryOpen(LogPath);
        ListenToLog();
    }

    public static void Close()
    {
        log?.Dispose();
        instanceLock?.Dispose();
        if (isScratch && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        (path, isScratch, instanceLock, log, IsWritable) = (null, false, null, null, true);
        Preferences.Forget();
    }

    /// <summary>A folder that a host opened stays open; a throw-away one starts empty again.</summary>
    internal static void Reset()
    {
        if (isScratch)
            Close();
        ListenToLog();
    }

    private static void ListenToLog()
    {
        Log.Written -= WriteToLog;
        Log.Written += WriteToLog;
    }

    private static void WriteToLog(LogEntry entry) => log?.Write(entry);

    private static string OpenScratch()
    {
        isScratch = true;
        return path = Directory.CreateTempSubdirectory("qtx-").FullName;
    }

    // A lock file left from an earlier run opens even in a folder that no longer takes new files, so try one.
    private static bool CanWrite(string folder)
    {
        string probe = System.IO.Path.Combine(folder, "qtx.probe");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Warning($"Nothing can be saved in {folder}: {error.Message}");
            return false;
        }
    }

    private static FileStream? Lock(string folder)
    {
        string file = System.IO.Path.Combine(folder, "qtx.lock");
        try
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(file))
                File.WriteAllBytes(file, []);
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            return null;
        }

        try
        {
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException error)
        {
            throw new DataFolderInUseException(folder, error);
        }
    }
}

/// <summary>Another copy of the game is running on the same data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : Exception($"Qtx is already running with the data folder {folder}.", cause)
{
    public string Folder { get; } = folder;
}
