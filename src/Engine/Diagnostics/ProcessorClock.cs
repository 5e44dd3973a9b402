using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>
/// The processor time that the calling thread, or the whole process, has had. On a busy machine a frame can take long because
/// others had the processor; this tells such a frame from one whose own work was long.
/// </summary>
public static class ProcessorClock
{
    private const int ProcessCpuTime = 2;
    private const int ThreadCpuTime = 3;

    /// <summary>Milliseconds of the calling thread, or NaN where the system does not tell.</summary>
    public static double ThreadMs() => Read(ThreadCpuTime);

    /// <summary>Milliseconds of all the process's threads, or NaN where the system does not tell.</summary>
    public static double ProcessMs() => Read(ProcessCpuTime);

    private static double Read(int clock) =>
        OperatingSystem.IsLinux() && clock_gettime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
