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

    /// <summary>Lists the fields of <paramref name="value"/> in stream order, for writing and for reading alike.</summary>
    public abstract void Fields(T value, RecordFields fields);

    public void Write(T value, RecordWriter writer) => Fields(value, new RecordFields.Writing(writer));

    public void Read(RecordReader reader, T value) => Fields(value, new RecordFields.Reading(reader));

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
}
