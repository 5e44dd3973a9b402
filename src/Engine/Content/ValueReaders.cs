/*
 * Converts nodes of content into values of simple types. TryRead sends enums to ReadEnum and looks
 * other types up in a table of readers, most of which rest on Number or Numbers. A type without a
 * reader gives false, while text that does not suit its type throws an error at its node. Numbers
 * are parsed with the invariant culture, so content reads the same on every machine.
 */
using System.Globalization;

namespace Vyr.Engine;

/// <summary>The written forms of numbers, texts, enums and the engine's small value types.</summary>
internal static class ValueReaders
{
    /// <summary>
    /// Looked up by exact type, so a nullable or derived type is not found. No reader may return
    /// null, since TryRead takes null to mean that there is no reader.
    /// </summary>
    private static readonly Dictionary<Type, Func<ContentNode, object>> Readers = new()
    {
        [typeof(string)] = node => node.IsNull ? "" : node.Text,
        [typeof(bool)] = node =>
            bool.TryParse(node.Text, out var flag) ? flag : throw node.Error($"'{node.Text}' is neither true nor false."),
        [typeof(char)] = node => node.Text is [var letter] ? letter : throw node.Error("Expected one character."),
        [typeof(byte)] = node => Number<byte>(node),
        [typeof(short)] = node => Number<short>(node),
        [typeof(int)] = node => Number<int>(node),
        [typeof(uint)] = node => Number<uint>(node),
        [typeof(long)] = node => Number<long>(node),
        [typeof(float)] = node => Number<float>(node),
        [typeof(double)] = node => Number<double>(node),
        [typeof(Vector2)] = node => ReadVector(node),
        [typeof(Vector3)] = node => new Vector3(Numbers(node, 3)),
        [typeof(Vector4)] = node => new Vector4(Numbers(node, 4)),
        [typeof(Rect)] = node => Numbers(node, 4) is var n ? new Rect(n[0], n[1], n[2], n[3]) : default,
        [typeof(Color)] = node => ReadColor(node),
        [typeof(LayerMask)] = node => node.Items.Aggregate(LayerMask.None, (mask, item) => mask | LayerMask.Of(ReadLayer(item))),
        [typeof(Curve)] = node =>
            node.Items.Count > 0 ? new Curve([.. node.Items.Select(ReadVector)]) : throw node.Error("A curve needs a key."),
    };

    public static bool TryRead(ContentNode node, Type type, out object? value)
    {
        // Enums go first because they share one reader, whatever their type.
        value = type.IsEnum ? ReadEnum(node, type) : Readers.GetValueOrDefault(type)?.Invoke(node);
        return value is not null;
    }

    /// <summary>
    /// A negative index means that no layer has the name.
    /// </summary>
    public static int ReadLayer(ContentNode name) =>
        Layers.Index(name.Text) is >= 0 and var layer ? layer : throw name.Error($"Unknown physics layer '{name.Text}'.");

    /// <summary>The value of a scalar whose type the code leaves open.</summary>
    public static object Guess(ScalarNode node) => node.Text switch
    {
        var text when node.IsQuoted => text,
        var text when bool.TryParse(text, out var flag) => flag,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
        var text when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        var text => text,
    };

    /// <summary>
    /// The float style allows a sign, a decimal point and an exponent even for whole types, but no
    /// thousands separator. As an int, "1e3" is 1000 while "2.5" fails; as a byte, "300" fails
    /// because it is out of range.
    /// </summary>
    private static T Number<T>(ContentNode node)
        where T : INumber<T> =>
        T.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw node.Error($"'{node.Text}' is not a number of type {typeof(T).Name}.");

    private static float[] Numbers(ContentNode node, int count)
    {
        // One number stands for all: a scale of 2 becomes (2, 2).
        if (node is ScalarNode)
            return [.. Enumerable.Repeat(Number<float>(node), count)];
        // A list must have exactly the count, so nothing is padded or cut off.
        return node.Items.Count == count ? [.. node.Items.Select(Number<float>)] : throw node.Error($"Expected {count} numbers.");
    }

    /// <summary>
    /// Curve keys are read here as well, each as a pair.
    /// </summary>
    private static Vector2 ReadVector(ContentNode node) => new(Numbers(node, 2));

    private static Color ReadColor(ContentNode node)
    {
        // A scalar is a colour's text here, not one number to repeat as in Numbers.
        if (node is ScalarNode)
        {
            return Color.TryParse(node.Text, out var color)
                ? color
                : throw node.Error($"'{node.Text}' is not a colour such as \"#ff8800\".");
        }

        // Three channels are accepted as they are; any other length is held to four, so a list of
        // two or five fails.
        var channels = Numbers(node, node.Items.Count == 3 ? 3 : 4);
        // Without a fourth channel the colour is opaque.
        return new Color(channels[0], channels[1], channels[2], channels is [_, _, _, var alpha] ? alpha : 1);
    }

    private static object ReadEnum(ContentNode node, Type type)
    {
        // A plain enum takes exactly one written name. Only a flags enum may be given as a list.
        if (node is not ScalarNode { IsNull: false } && !type.IsDefined(typeof(FlagsAttribute), inherit: false))
            throw node.Error($"Expected one {type.Name}.");

        // Flags are joined bit by bit: members worth 1 and 4 give 5. An empty list gives 0.
        var bits = 0L;
        foreach (var item in node.Items)
        {
            // Names are compared by their keys, so a member can be written as content writes its
            // keys. Should several members share a key, true sorts above false and the exact
            // spelling wins. No match yields null, and the error then lists the choices.
            var name = Enum.GetNames(type)
                .Where(name => AuthoredMember.KeyOf(name) == AuthoredMember.KeyOf(item.Text))
                .MaxBy(name => name == item.Text)
                ?? throw item.Error($"{type.Name} has no member '{item.Text}'. It has: {string.Join(", ", Enum.GetNames(type))}.");
            bits |= Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture);
        }

        // The bits are boxed as the enum itself, not as a long.
        return Enum.ToObject(type, bits);
    }
}
