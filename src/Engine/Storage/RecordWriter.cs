using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Vyr.Engine;

/// <summary>
/// Writes the values of a record one after another, little-endian, with no names or type marks. One made by
/// <see cref="RecordStore.CreateWriter"/> replaces the whole record under its key when it is committed.
/// </summary>
public sealed class RecordWriter
{
    internal const byte Marker = 0;

    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly string? key;
    private readonly RecordSettings settings = RecordSettings.Plain;

    /// <summary>A writer that only collects the bytes.</summary>
    public RecordWriter()
    {
    }

    internal RecordWriter(string key, RecordSettings settings) => (this.key, this.settings) = (key, settings);

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    /// <summary>False when the disk refused, in which case the old record stands.</summary>
    /// <exception cref="InvalidOperationException">The writer belongs to no key.</exception>
    public bool Commit() =>
        RecordStore.Commit(key ?? throw new InvalidOperationException("This writer only collects bytes."), Written, settings);

    public void Write(bool value) => buffer.Write([value ? (byte)1 : (byte)0]);

    public void Write(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(sizeof(int)), value);
        buffer.Advance(sizeof(int));
    }

    public void Write(float value) => Write(BitConverter.SingleToInt32Bits(value));

    public void Write(string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        Write(bytes.Length);
        buffer.Write(bytes);
    }

    public void WriteEnum<T>(T value) where T : struct, Enum => Write(Convert.ToInt32(value));

    public void WriteArray<T>(IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        Write(items.Count);
        foreach (var item in items)
            writeItem(item);
    }

    public void WriteList<T>(IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        buffer.Write([Marker]);
        WriteArray(items, writeItem);
    }

    public void WriteDictionary<TKey, TValue>(Dictionary<TKey, TValue> entries, Action<TKey> writeKey, Action<TValue> writeValue)
        where TKey : notnull
    {
        buffer.Write([Marker]);
        WriteList(entries, entry =>
        {
            writeKey(entry.Key);
            writeValue(entry.Value);
        });
    }
}
