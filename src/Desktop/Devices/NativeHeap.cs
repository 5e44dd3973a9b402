using System.Runtime.InteropServices;

namespace Vyr.Desktop;

/// <summary>
/// A graphics driver that draws on the processor fills megabytes of scratch memory each frame and frees them again. Left alone,
/// the C library gives that memory back to the system at once, so that the next frame has to fault every page of it in anew,
/// which costs the window's thread milliseconds a frame.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;

    /// <summary>Free memory at the top of the heap is given back only beyond this much.</summary>
    private const int KeptFree = 64 << 20;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(TrimThreshold, KeptFree);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than the usual one keeps its own rules.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
