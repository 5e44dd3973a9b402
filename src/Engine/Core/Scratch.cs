namespace Vyr.Engine;

/// <summary>An empty list on loan until the end of a <c>using</c>, for hot paths that may call themselves. Main thread only.</summary>
public readonly struct Scratch<T> : IDisposable
{
    private static readonly Stack<List<T>> Spare = [];

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static Scratch<T> Borrow() => new(Spare.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
