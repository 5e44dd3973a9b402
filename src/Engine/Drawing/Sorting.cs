namespace Vyr.Engine;

/// <summary>The sorting layers that the engine itself needs. <c>Layers.yaml</c> lists them among the game's.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Shadow = "Shadow";

    internal static int IndexOf(string name) => Math.Max(0, Layers.SortingIndex(name == "" ? Default : name));

    internal static string Checked(string name) =>
        name == "" || Layers.SortingIndex(name) >= 0 ? name : throw new ContentException($"There is no sorting layer '{name}'.");
}

/// <summary>A renderer's place in the frame: its own or its group's rank, then its rank within the group.</summary>
internal readonly record struct SortKey(ulong Outer, ulong Inner)
{
    private const int SerialBits = 22;
    private const int HeightBits = 20;
    private const int OrderBits = 16;
    private const int LayerShift = SerialBits + HeightBits + OrderBits;
    private const float StepsPerUnit = 128;

    public const ulong WithoutLayer = (1UL << LayerShift) - 1;

    public static ulong Rank(int layer, int order, float y, int serial) =>
        ((ulong)layer << LayerShift)
        | (Centred(order, OrderBits) << (SerialBits + HeightBits))
        | (Centred((int)MathF.Floor(-y * StepsPerUnit), HeightBits) << SerialBits)
        | ((uint)serial & ((1UL << SerialBits) - 1));

    private static ulong Centred(int value, int bits)
    {
        var half = 1 << (bits - 1);
        return (ulong)(Math.Clamp(value, -half, half - 1) + half);
    }
}
