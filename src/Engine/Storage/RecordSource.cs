namespace Vyr.Engine;

/// <summary>The record under a key, ready to be read, with the save before it to fall back on.</summary>
public sealed class RecordSource
{
    private readonly string key;
    private readonly RecordSettings settings;

    internal RecordSource(string key, RecordSettings settings) => (this.key, this.settings) = (key, settings);

    /// <summary><paramref name="read"/> rejects a record by throwing <see cref="System.IO.InvalidDataException"/>.</summary>
    public (T? Value, RecordCondition Condition) Read<T>(Func<RecordReader, T> read) where T : class =>
        RecordStore.Read(key, read, settings);
}
