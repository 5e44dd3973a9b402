namespace Vyr.Engine;

/// <summary>A set of physics layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask None => default;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(int layer) => layer < 0 ? None : new(1 << layer);

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}

/// <summary>The tags, physics layers and sorting layers that <c>content/Layers.yaml</c> declares.</summary>
public static class Layers
{
    private const string Path = "Layers";

    private static Table? loaded;

    private static Table Current => loaded ??= Resources.TryLoad<Table>(Path) ?? new Table();

    /// <summary>The index of a physics layer, or -1 when there is none of that name.</summary>
    public static int Index(string name) => Current.physics.IndexOf(name);

    public static LayerMask Mask(params ReadOnlySpan<string> names)
    {
        var mask = LayerMask.None;
        foreach (var name in names)
            mask |= LayerMask.Of(Index(name));
        return mask;
    }

    /// <summary>The layers that a layer meets.</summary>
    public static LayerMask MetBy(int layer) => Current.Met[layer];

    public static bool Meet(int a, int b) => MetBy(a).Contains(b);

    /// <summary>The place of a sorting layer, back to front, or -1 when there is none of that name.</summary>
    public static int SortingIndex(string name) => Current.sorting.IndexOf(name);

    internal static bool IsTag(string name) => Current.tags.Contains(name);

    internal static void Reset() => loaded = null;

    [ContentName("Layers")]
    internal sealed class Table : Asset
    {
        public List<string> tags = [];

        /// <summary>Each layer with layers that it meets; meeting is mutual. Objects start on the first.</summary>
        public OrderedDictionary<string, List<string>> physics = new() { ["Default"] = ["Default"] };

        public List<string> sorting = ["Default"];

        public LayerMask[] Met { get; } = new LayerMask[32];

        protected internal override void WhenLoaded()
        {
            if (physics.Count > Met.Length)
                throw new ContentException($"There may be at most {Met.Length} physics layers.");

            for (var layer = 0; layer < physics.Count; layer++)
            {
                foreach (var name in physics.GetAt(layer).Value)
                {
                    var other = physics.IndexOf(name);
                    if (other < 0)
                        throw new ContentException($"Unknown physics layer '{name}'.");

                    Met[layer] |= LayerMask.Of(other);
                    Met[other] |= LayerMask.Of(layer);
                }
            }
        }
    }
}
