using System.IO;

namespace Vyr;

/// <summary>
/// Writes and reads one saved type. Nested records carry no length, so the order of the fields is the format: add new ones at
/// the end, behind a version gate.
/// </summary>
public abstract class SavraUserType<T> where T : new()
{
    /// <summary>The one serializer in the game that derives from this class for <typeparamref name="T"/>.</summary>
    public static SavraUserType<T> Registered { get; } = (SavraUserType<T>)Activator.CreateInstance(
        typeof(GameUser).Assembly.GetTypes().Single(type => type.BaseType == typeof(SavraUserType<T>)))!;

    public abstract void Write(T value, RecordWriter writer);

    public abstract void Read(RecordReader reader, T value);

    public T Read(RecordReader reader)
    {
        var value = new T();
        Read(reader, value);
        return value;
    }
}

/// <summary>Reaches the serializers from a writer or a reader.</summary>
public static class SavedTypes
{
    public static void WriteRecord<T>(this RecordWriter writer, T value) where T : new() =>
        SavraUserType<T>.Registered.Write(value, writer);

    public static T ReadRecord<T>(this RecordReader reader) where T : new() => SavraUserType<T>.Registered.Read(reader);

    public static Version ReadVersion(this RecordReader reader)
    {
        string text = reader.ReadString();
        return text.Split('.') is { Length: >= 4 } parts && parts[..3].All(part => int.TryParse(part, out _))
            ? new Version(text)
            : throw new InvalidDataException("A version was expected.");
    }
}
