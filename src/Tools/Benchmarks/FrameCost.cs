using System.Diagnostics;

namespace Vyr.Tools.Benchmarks;

/// <summary>What a frame costs once its code is compiled and its pools are warm.</summary>
/// <param name="BusiestMs">The most processor time that the measuring thread itself spent on one frame.</param>
internal readonly record struct FrameCost(double MeanMs, double P99Ms, double WorstMs, double BusiestMs, double BytesPerFrame)
{
    private const int WarmUpFrames = 1200;
    public const int MeasuredFrames = 1000;

    /// <param name="prepare">Runs before each frame, off the clock.</param>
    public static FrameCost Of(Action frame, Action? prepare = null)
    {
        var meter = new FrameMeter();
        for (var i = 0; i < WarmUpFrames + MeasuredFrames; i++)
        {
            prepare?.Invoke();
            if (i < WarmUpFrames)
                frame();
            else
                meter.Measure(frame);
        }

        return meter.Cost;
    }
}

/// <summary>Adds up the time and the garbage of single frames.</summary>
internal sealed class FrameMeter
{
    private readonly List<double> times = [];
    private long bytes;
    private double busiest;

    public FrameCost Cost =>
        new(times.Average(), times.Order().ElementAt(times.Count * 99 / 100), times.Max(), busiest, (double)bytes / times.Count);

    public void Measure(Action frame)
    {
        // The byte count brackets the frame alone: the first reading of the thread clock allocates, and is not the frame's.
        var busyBefore = ProcessorClock.ThreadMs();
        var (bytesBefore, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        frame();
        var (bytesAfter, elapsed) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetElapsedTime(start));
        busiest = Math.Max(busiest, ProcessorClock.ThreadMs() - busyBefore);
        bytes += bytesAfter - bytesBefore;
        times.Add(elapsed.TotalMilliseconds);
    }
}
