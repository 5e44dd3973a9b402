/*
 * Walks once through a record's payload, from the first byte to the last. The payload carries no
 * field names or types, so calls must come in the order in which the values were written. Each
 * read ends in Take, which checks the length against what remains and moves the position on.
 * RecordStore catches the InvalidDataException that a bad length or marker raises, and turns to
 * the backup.
 */
using System.Buffers.Binary;
using System.IO;
using System.Text;

namespace Vyr.Engine;

/// <summary>Reads what a <see cref="RecordWriter"/> wrote. Anything else raises <see cref="InvalidDataException"/>.</summary>
public sealed class RecordReader(byte[] payload)
{
    private int position;

    public int Remaining => payload.Length - position;

    public bool ReadBool() => Take(1)[0] != 0;

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "é" is stored as 2 followed by two bytes.
    /// </summary>
    public string ReadString() => Encoding.UTF8.GetString(Take(ReadInt()));

    /// <summary>
    /// ToObject also accepts a number that no member of T has, so a caller that needs a named
    /// member must check.
    /// </summary>
    public T ReadEnum<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), ReadInt());

    public T[] ReadArray<T>(Func<T> readItem)
    {
        // The count is checked before the array is allocated, so a damaged count of a billion
        // throws instead of claiming memory.
        var items = new T[Checked(ReadInt())];
        for (int i = 0; i < items.Length; i++)
            items[i] = readItem();
        return items;
    }

    public List<T> ReadList<T>(Func<T> readItem)
    {
        ReadMarker();
        return [.. ReadArray(readItem)];
    }

    public Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(Func<TKey> readKey, Func<TValue> readValue) where TKey : notnull
    {
        ReadMarker();
        var entries = new Dictionary<TKey, TValue>();
        // ReadList reads a marker of its own, so a dictionary starts with two markers before its
        // count. The key is read before its value, and a repeated key keeps the last value.
        foreach (var (key, value) in ReadList(() => (readKey(), readValue())))
            entries[key] = value;
        return entries;
    }

    private void ReadMarker()
    {
        // Take has already moved past the marker, hence position - 1 in the message.
        if (Take(1)[0] != RecordWriter.Marker)
            throw new InvalidDataException($"A collection was expected at byte {position - 1}.");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // The check runs before the position moves, so a refused count leaves it in place. The
        // span is a view into the payload, not a copy.
        var bytes = payload.AsSpan(position, Checked(count));
        position += count;
        return bytes;
    }

    // Every element takes at least a byte, so this bounds element counts as well as byte counts.
    private int Checked(int count) =>
        count >= 0 && count <= Remaining
            ? count
            : throw new InvalidDataException($"A length of {count} at byte {position} runs past the end.");
}
