/*
 * Lets one list of fields serve for saving and loading. A serializer passes its fields by ref to a
 * RecordFields: Writing sends each value to a RecordWriter, and Reading assigns each from a
 * RecordReader. Nested records go back through SavraUserType with the same pass, and collections
 * take a Field delegate that handles one item. Nothing in the stream is matched by name here, so
 * both directions must make the same calls in the same order.
 */
using System.IO;

namespace Vyr;

/// <summary>
/// One pass over the fields of a saved record, either writing them or reading them back. A serializer lists its fields once,
/// so what is read is always what was written.
/// </summary>
public abstract class RecordFields
{
    /// <summary>
    /// Matches the Value, Enum and Record methods, so a serializer can hand over fields.Enum or
    /// fields.Record as the way to treat one item.
    /// </summary>
    public delegate void Field<TValue>(ref TValue value);

    /// <summary>
    /// Serializers ask this where the directions differ, as when a field is missing from older
    /// saves or derived data must be rebuilt.
    /// </summary>
    public abstract bool IsReading { get; }

    public abstract void Value(ref bool value);

    public abstract void Value(ref int value);

    public abstract void Value(ref float value);

    public abstract void Value(ref string value);

    public abstract void Enum<TEnum>(ref TEnum value) where TEnum : struct, Enum;

    /// <summary>A nested record, inline and without a length. Reading puts a new object in its place.</summary>
    public abstract void Record<TRecord>(ref TRecord value) where TRecord : new();

    public abstract void Array<TItem>(ref TItem[] items, Field<TItem> item);

    public abstract void List<TItem>(ref List<TItem> items, Field<TItem> item);

    public abstract void Dictionary<TKey, TValue>(ref Dictionary<TKey, TValue> entries, Field<TKey> key, Field<TValue> value)
        where TKey : notnull;

    /// <summary>A version text; reading refuses one that is not a version.</summary>
    public void Version(ref string text)
    {
        // The text is read before it is checked, and a bad one ends the whole read with an
        // exception. Writing does not check.
        Value(ref text);
        if (IsReading && !IsVersion(text))
            throw new InvalidDataException("A version was expected.");
    }

    private static bool IsVersion(string text) =>
        text.Split('.') is { Length: >= 4 } parts && parts[..3].All(part => int.TryParse(part, out _));

    /// <summary>Writes the fields of a record.</summary>
    public sealed class Writing(RecordWriter writer) : RecordFields
    {
        public override bool IsReading => false;

        public override void Value(ref bool value) => writer.Write(value);

        public override void Value(ref int value) => writer.Write(value);

        public override void Value(ref float value) => writer.Write(value);

        public override void Value(ref string value) => writer.Write(value);

        public override void Enum<TEnum>(ref TEnum value) => writer.WriteEnum(value);

        /// <summary>
        /// Passes this same object on, so the nested fields land in the stream right where the
        /// outer record stands.
        /// </summary>
        public override void Record<TRecord>(ref TRecord value) => SavraUserType<TRecord>.Registered.Fields(value, this);

        public override void Array<TItem>(ref TItem[] items, Field<TItem> item) => writer.WriteArray(items, Each(item));

        public override void List<TItem>(ref List<TItem> items, Field<TItem> item) => writer.WriteList(items, Each(item));

        public override void Dictionary<TKey, TValue>(ref Dictionary<TKey, TValue> entries, Field<TKey> key, Field<TValue> value) =>
            writer.WriteDictionary(entries, Each(key), Each(value));

        /// <summary>
        /// Turns a ref field into the plain action that the writer expects. The ref points to the
        /// lambda's own parameter, so an assignment to it would not reach the collection.
        /// </summary>
        private static Action<TItem> Each<TItem>(Field<TItem> field) => item => field(ref item);
    }

    /// <summary>Reads the fields of a record into an object, assigning each directly.</summary>
    public sealed class Reading(RecordReader reader) : RecordFields
    {
        public override bool IsReading => true;

        public override void Value(ref bool value) => value = reader.ReadBool();

        public override void Value(ref int value) => value = reader.ReadInt();

        public override void Value(ref float value) => value = reader.ReadFloat();

        public override void Value(ref string value) => value = reader.ReadString();

        public override void Enum<TEnum>(ref TEnum value) => value = reader.ReadEnum<TEnum>();

        /// <summary>
        /// The new object is assigned before its fields are read, so whatever the old one held is
        /// lost, even for fields that the serializer skips.
        /// </summary>
        public override void Record<TRecord>(ref TRecord value)
        {
            value = new TRecord();
            SavraUserType<TRecord>.Registered.Fields(value, this);
        }

        public override void Array<TItem>(ref TItem[] items, Field<TItem> item) => items = reader.ReadArray(Next(item));

        public override void List<TItem>(ref List<TItem> items, Field<TItem> item) => items = reader.ReadList(Next(item));

        public override void Dictionary<TKey, TValue>(ref Dictionary<TKey, TValue> entries, Field<TKey> key, Field<TValue> value) =>
            entries = reader.ReadDictionary(Next(key), Next(value));

        /// <summary>
        /// Turns a ref field into a function that returns the next item. The item starts as
        /// default, which is null for a class, and Record then puts a new object there before
        /// filling it.
        /// </summary>
        private static Func<TItem> Next<TItem>(Field<TItem> field) => () =>
        {
            TItem item = default!;
            field(ref item);
            return item;
        };
    }
}
