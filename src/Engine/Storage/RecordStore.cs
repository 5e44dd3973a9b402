using System.IO;

namespace Vyr.Engine;

/// <summary>How reading a record went.</summary>
public enum RecordCondition
{
    Missing,
    Intact,

    /// <summary>The record was damaged, and the save before it was read instead.</summary>
    Restored,

    /// <summary>Neither the record nor its backup could be read. Their files were kept under other names.</summary>
    Damaged,
}

/// <summary>Whole records by key in the data folder. Each is checked when read and has the save before it as a backup.</summary>
public static class RecordStore
{
    private const long LargestFile = 16 << 20;

    public static string PathOf(string key) => DataFolder.PathOf(key + ".sav");

    public static bool Exists(string key) => File.Exists(PathOf(key)) || File.Exists(SafeFile.BackupOf(PathOf(key)));

    /// <summary>A writer that replaces the whole record under the key when it is committed.</summary>
    public static RecordWriter CreateWriter(string key, RecordSettings settings) => new(key, settings);

    public static RecordSource CreateReader(string key, RecordSettings settings) => new(key, settings);

    /// <summary><paramref name="read"/> rejects a record by throwing <see cref="InvalidDataException"/>.</summary>
    public static (T? Value, RecordCondition Condition) Read<T>(
        string key, Func<RecordReader, T> read, RecordSettings? settings = null) where T : class
    {
        if (!Exists(key))
            return (null, RecordCondition.Missing);

        settings ??= RecordSettings.Plain;
        string path = PathOf(key);
        if (TryRead(path, read, settings) is { } value)
            return (value, RecordCondition.Intact);

        string backup = SafeFile.BackupOf(path);
        var previous = TryRead(backup, read, settings);
        Attempt($"repair {path}", () =>
        {
            KeepAside(path);
            if (previous == null)
                KeepAside(backup);
            else
                SafeFile.Write(path, File.ReadAllBytes(backup));
        });
        return (previous, previous == null ? RecordCondition.Damaged : RecordCondition.Restored);
    }

    /// <summary>False when the disk refused, in which case the old record stands.</summary>
    public static bool Write(string key, Action<RecordWriter> write, RecordSettings? settings = null)
    {
        var writer = CreateWriter(key, settings ?? RecordSettings.Plain);
        write(writer);
        return writer.Commit();
    }

    public static bool Delete(string key)
    {
        string path = PathOf(key);
        return !Exists(key) || Attempt($"delete {path}", () =>
        {
            // The backup goes first: left alone, it would bring the record back.
            File.Delete(SafeFile.BackupOf(path));
            File.Delete(path);
        });
    }

    internal static bool Commit(string key, ReadOnlySpan<byte> payload, RecordSettings settings)
    {
        string path = PathOf(key);
        if (settings.Encrypt && settings.Password.Length == 0)
        {
            Log.Warning($"Could not write {path}: encryption needs a password.");
            return false;
        }

        byte[] frame = RecordFrame.Wrap(payload, settings);
        return Attempt($"write {path}", () =>
        {
            // A damaged file must neither be lost nor take the place of a good backup.
            if (TryRead(path, reader => reader, settings) == null)
                KeepAside(path);
            SafeFile.Write(path, frame);
        });
    }

    private static T? TryRead<T>(string path, Func<RecordReader, T> read, RecordSettings settings) where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            if (new FileInfo(path).Length > LargestFile)
                throw new InvalidDataException("It is too large.");
            return read(new RecordReader(RecordFrame.Unwrap(File.ReadAllBytes(path), settings)));
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFailure(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            return null;
        }
    }

    private static void KeepAside(string path)
    {
        if (!File.Exists(path))
            return;
        int number = 1;
        while (File.Exists($"{path}.damaged{number}"))
            number++;
        File.Move(path, $"{path}.damaged{number}");
    }

    private static bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Warning($"Could not {what}: {error.Message}");
            return false;
        }
    }
}
