/*
 * Keeps items in slots in the order they were added, with a dictionary from each item to its slot.
 * Removal leaves a null gap, which walks pass over. Gaps are closed when a walk begins or an item
 * is added, but only while no walk is open, since open walks hold slot positions.
 */
using System.Collections;

namespace Vyr.Engine;

/// <summary>
/// An ordered set that may change while it is walked: a walk skips what was removed and does not reach what was added
/// after it began. Adding and removing take constant time, and a walk allocates nothing.
/// </summary>
[Shared]
public sealed class SafeList<T> : IReadOnlyCollection<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> slotOf = [];
    /// <summary>
    /// Counts open walks; each enumerator must be disposed exactly once, as foreach does, or gaps
    /// stay open or close too early.
    /// </summary>
    private int walkers;

    public int Count => slotOf.Count;

    public bool Contains(T item) => slotOf.ContainsKey(item);

    /// <summary>Appends the item unless it is already listed.</summary>
    public bool Add(T item)
    {
        // Bounds the gaps when items come and go without walks: 10 items allow 36 slots. It must
        // precede taking the new slot number, which closing gaps changes.
        if (slots.Count > 2 * Count + 16)
            CloseGaps();
        if (!slotOf.TryAdd(item, slots.Count))
            return false;

        slots.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!slotOf.Remove(item, out var slot))
            return false;

        slots[slot] = null;
        return true;
    }

    public void Clear()
    {
        slotOf.Clear();
        // Slots are emptied before any are dropped, so an open walk finds only nulls up to its
        // end.
        for (var i = 0; i < slots.Count; i++)
            slots[i] = null;
        CloseGaps();
    }

    public Enumerator GetEnumerator()
    {
        // Closing must come before the enumerator is made, as that records the slot count.
        if (slots.Count > Count + Count / 4)
            CloseGaps();
        walkers++;
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        if (walkers > 0)
            return;

        var kept = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } item)
                continue;
            // Items only move down, into slots already read, so order holds and nothing unread is
            // overwritten.
            if (kept != i)
            {
                slots[kept] = item;
                slotOf[item] = kept;
            }

            kept++;
        }

        slots.RemoveRange(kept, slots.Count - kept);
    }

    public struct Enumerator(SafeList<T> list) : IEnumerator<T>
    {
        /// <summary>
        /// Fixed at the start: an item removed and added again during the walk lands beyond this
        /// end.
        /// </summary>
        private readonly int end = list.slots.Count;
        private int next;

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (next + CacheHint.Distance < end)
                    CacheHint.Fetch(list.slots[next + CacheHint.Distance]);
                if (list.slots[next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => next = 0;

        public readonly void Dispose() => list.walkers--;
    }
}
