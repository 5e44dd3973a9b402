using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>
/// Sorts keys with their items a byte at a time, from the lowest byte up, skipping the bytes that all keys share. For the
/// few thousand sprites of a frame it is several times faster than comparing, and like any such sort it keeps equals in order.
/// </summary>
internal sealed class RadixSort
{
    private const int Digits = sizeof(ulong);

    private readonly int[] counts = new int[Digits * 256];
    private ulong[] spareKeys = [];
    private int[] spareItems = [];

    /// <summary>Sorts the first <paramref name="count"/> keys, and moves the items at the same places with them.</summary>
    public void Sort(ulong[] keys, int[] items, int count)
    {
        if (spareKeys.Length < count)
            (spareKeys, spareItems) = (new ulong[count * 2], new int[count * 2]);

        Count(keys.AsSpan(0, count));
        var (fromKeys, fromItems, toKeys, toItems) = (keys, items, spareKeys, spareItems);
        for (var digit = 0; digit < Digits; digit++)
        {
            if (Scatter(digit, count, fromKeys, fromItems, toKeys, toItems))
                (fromKeys, fromItems, toKeys, toItems) = (toKeys, toItems, fromKeys, fromItems);
        }

        if (fromKeys != keys)
        {
            fromKeys.AsSpan(0, count).CopyTo(keys);
            fromItems.AsSpan(0, count).CopyTo(items);
        }
    }

    // Compiled at its best from the start: its loop's later recompile held up a frame of a fight by a few milliseconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Count(ReadOnlySpan<ulong> keys)
    {
        Array.Clear(counts);
        foreach (var key in keys)
        {
            for (var digit = 0; digit < Digits; digit++)
                counts[digit * 256 + (int)(key >> (digit * 8) & 0xFF)]++;
        }
    }

    /// <summary>Moves the keys and items into the order of one byte, unless every key has the same byte there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Scatter(int digit, int count, ulong[] keys, int[] items, ulong[] toKeys, int[] toItems)
    {
        var starts = counts.AsSpan(digit * 256, 256);
        var shift = digit * 8;
        if (count == 0 || starts[(int)(keys[0] >> shift & 0xFF)] == count)
            return false;

        for (int value = 0, total = 0; value < 256; value++)
            (starts[value], total) = (total, total + starts[value]);
        for (var i = 0; i < count; i++)
        {
            var at = starts[(int)(keys[i] >> shift & 0xFF)]++;
            (toKeys[at], toItems[at]) = (keys[i], items[i]);
        }

        return true;
    }
}
