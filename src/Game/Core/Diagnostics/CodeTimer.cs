/*
 * Measures elapsed time under names, kept in two parallel arrays where one index is one timer.
 * Start reuses the slot that a name finds or takes another, then restarts its watch; Stop halts
 * it, and GetElapsedTime reads it whether it is running or not. Each public method holds the one
 * lock while it works, and the private lookups count on its being held already.
 */
using System.Diagnostics;
using System.Threading;

namespace Vyr;

/// <summary>A table of named stopwatches, safe on any thread. A name finds the first timer whose name contains it.</summary>
public static class CodeTimer
{
    private const int Slots = 32;
    private const string DefaultName = "Timer";

    private static readonly Lock gate = new();
    private static string?[] timerNames = new string[Slots];
    private static Stopwatch?[] timerWatches = new Stopwatch[Slots];
    private static int startIndex;

    public static void Start(string? timerName = null)
    {
        var name = OrDefault(timerName);
        lock (gate)
        {
            var slot = FindIndexOfTimer(name);
            if (slot < 0)
                slot = TakeSlot();
            // A reused slot takes the new name: starting "Load" when "Load Level" is the first
            // match renames that slot to "Load" and restarts its watch.
            timerNames[slot] = name;
            (timerWatches[slot] ??= new Stopwatch()).Restart();
        }
    }

    public static void Stop(string? timerName = null)
    {
        lock (gate)
            WatchOf(OrDefault(timerName))?.Stop();
    }

    /// <summary>Milliseconds, or -1 when there is no such timer.</summary>
    public static float GetElapsedTime(string timerName)
    {
        lock (gate)
            return (float)(WatchOf(timerName)?.Elapsed.TotalMilliseconds ?? -1);
    }

    public static string?[] GetNames()
    {
        lock (gate)
            return timerNames;
    }

    public static Stopwatch?[] GetWatches()
    {
        lock (gate)
            return timerWatches;
    }

    public static void Clear()
    {
        lock (gate)
        {
            // An empty name marks a slot as free for TakeSlot, while the watches stay in place to
            // be reused.
            Array.Fill(timerNames, "");
            foreach (var watch in timerWatches)
                watch?.Reset();
        }
    }

    public static void SetMaxTimerCount(int count)
    {
        lock (gate)
        {
            // The table never shrinks: from 32 slots, 64 is accepted, and 16 throws before either
            // array has changed.
            ArgumentOutOfRangeException.ThrowIfLessThan(count, timerNames.Length);
            Array.Resize(ref timerNames, count);
            Array.Resize(ref timerWatches, count);
        }
    }

    internal static void ResetStatics()
    {
        lock (gate)
            (timerNames, timerWatches, startIndex) = (new string[Slots], new Stopwatch[Slots], 0);
    }

    private static string OrDefault(string? name) => string.IsNullOrEmpty(name) ? DefaultName : name;

    private static Stopwatch? WatchOf(string name) => FindIndexOfTimer(name) is >= 0 and var slot ? timerWatches[slot] : null;

    private static int FindIndexOfTimer(string name)
    {
        for (var slot = 0; slot < timerNames.Length; slot++)
        {
            if (timerNames[slot]?.Contains(name, StringComparison.Ordinal) == true)
                return slot;
        }
        return -1;
    }

    /// <summary>A free slot, or else the next one in turn.</summary>
    private static int TakeSlot()
    {
        // With all 32 slots named, the first newcomer takes over slot 0, the next slot 1, and
        // after slot 31 the turn returns to 0.
        var slot = Array.FindIndex(timerNames, string.IsNullOrEmpty);
        if (slot < 0)
            (slot, startIndex) = (startIndex, (startIndex + 1) % Slots);
        return slot;
    }
}
