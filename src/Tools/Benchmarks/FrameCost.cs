using System.Diagnostics;

namespace Vyr.Tools.Benchmarks;

/// <summary>What a frame costs once its code is compiled and its pools are warm.</summary>
internal readonly record struct FrameCost(double MeanMs, double P99Ms, double BytesPerFrame)
{
    private const int WarmUpFrames = 1200;
    private const int MeasuredFrames = 1000;

    public static FrameCost Of(Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            frame();

        var times = new double[MeasuredFrames];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times);
        return new FrameCost(times.Average(), times[times.Length * 99 / 100], (double)bytes / times.Length);
    }
}
