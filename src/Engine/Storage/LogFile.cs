using System.IO;
using System.Threading;

namespace Vyr.Engine;

/// <summary>
/// Copies the log to disk line by line, so that a crash loses none of it. The last run's log stays as the backup.
/// </summary>
internal sealed class LogFile(StreamWriter writer) : IDisposable
{
    private const long LargestSize = 8 << 20;

    private readonly Lock gate = new();
    private bool closed;

    public static LogFile? TryOpen(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, SafeFile.BackupOf(path), overwrite: true);
            var unbuffered = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            return new LogFile(new StreamWriter(unbuffered) { AutoFlush = true });
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            return null;
        }
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                if (!closed && writer.BaseStream.Position < LargestSize)
                    writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry.Level,-7} {entry.Message}");
            }
            catch (IOException)
            {
                // A full disk must not turn every message into a crash.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            writer.BaseStream.Dispose();
        }
    }
}
