using System.IO;

namespace Vyr.Engine;

/// <summary>Replaces a file so that a kill at any moment leaves either the old content or the new.</summary>
internal static class SafeFile
{
    public static string BackupOf(string path) => path + ".bak";

    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>The file that was there stays as the backup.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
            File.Replace(temporary, path, BackupOf(path));
        else
            File.Move(temporary, path);
    }
}
