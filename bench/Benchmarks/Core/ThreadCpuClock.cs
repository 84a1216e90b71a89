using System.Runtime.InteropServices;

namespace Benchmarks.Core;

/// <summary>
/// CPU time the calling thread has run, in nanoseconds. On a shared machine a frame's wall time includes the time the
/// thread waited for a core; its CPU time does not, so it swings far less between runs. Linux only; elsewhere
/// <see cref="IsAvailable"/> is false and the readings are 0.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && TryRead(out _);

    public static long Nanoseconds => IsAvailable && TryRead(out long ns) ? ns : 0;

    private static bool TryRead(out long nanoseconds)
    {
        if (clock_gettime(ThreadCpuTimeId, out ClockReading reading) != 0)
        {
            nanoseconds = 0;
            return false;
        }

        nanoseconds = (reading.Seconds * 1_000_000_000L) + reading.Nanoseconds;
        return true;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out ClockReading reading);

    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
