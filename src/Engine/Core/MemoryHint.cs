using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine.Core;

/// <summary>
/// Asks the processor to start loading an object before a loop reaches it. A crowd's components, transforms and
/// colliders are thousands of small objects scattered over the heap: walked one after the other, each load waits for
/// memory in turn, so a crowd ten times larger costs far more than ten times as much. Asked for a few items ahead,
/// those waits overlap. A hint only: a stale or null object costs nothing and changes no result. A component of a
/// crowd can ask for the objects it is about to write (a pose its bones) before it computes what to write.
/// </summary>
public static class MemoryHint
{
    private const int Line = 64;

    /// <summary>Starts loading the first <paramref name="bytes"/> of an object (its first line by default).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? obj, int bytes = Line)
    {
        if (!Sse.IsSupported || obj is null)
        {
            return;
        }

        byte* start = (byte*)Unsafe.As<object, nint>(ref obj);
        for (int offset = 0; offset < bytes; offset += Line)
        {
            Sse.Prefetch0(start + offset);
        }
    }
}
