using System.Runtime.InteropServices;

namespace Vyr.Tools.Benchmarks;

/// <summary>
/// The processor time that the calling thread has had. On a busy machine a frame can take long because others had the
/// processor; this tells such a frame from one whose own work was long.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Milliseconds, or NaN where the system does not tell.</summary>
    public static double NowMs() =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
