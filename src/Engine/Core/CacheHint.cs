using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Vyr.Engine;

/// <summary>
/// Asks the processor to start fetching an object that a loop will reach in a few steps. Walks over thousands of bullets
/// otherwise wait on memory at every one; a hint for an object that has since moved costs nothing but the hint.
/// </summary>
internal static class CacheHint
{
    /// <summary>How many steps ahead a loop asks for an object, and half as far for what that object leads to.</summary>
    public const int Distance = 8;

    /// <summary>The first three cache lines of the object: a collider keeps its reach and cells in the third.</summary>
    public static unsafe void Fetch(object? item)
    {
        if (!Sse.IsSupported || item is null)
            return;

        var at = (byte*)Unsafe.As<object, nint>(ref item);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
        Sse.Prefetch0(at + 128);
    }

    /// <summary>An element of an array of structs, which may span two cache lines.</summary>
    public static unsafe void Fetch<T>(ref T element)
        where T : struct
    {
        if (!Sse.IsSupported)
            return;

        var at = (byte*)Unsafe.AsPointer(ref element);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
    }
}
