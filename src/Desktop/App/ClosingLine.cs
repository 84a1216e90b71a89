using System.Globalization;
using Engine.Diagnostics;

namespace Desktop.App;

/// <summary>The last line a run prints on standard output, for scripts and benchmarks to read.</summary>
public static class ClosingLine
{
    /// <summary>
    /// A headless run's line: <c>frames=N sim_median_ms=X sim_p99_ms=Y state=HASH</c>, the frame count, the median and
    /// 99th percentile of the simulation time per frame, and the digest of the world's state at the end.
    /// </summary>
    public static string Headless(FrameStatistics frames, string stateHash)
        => string.Create(CultureInfo.InvariantCulture,
            $"frames={frames.Frames} sim_median_ms={frames.Percentile(0.5):F3} sim_p99_ms={frames.Percentile(0.99):F3} state={stateHash}");

    /// <summary>
    /// A windowed run's line: <c>frames=N fps_p50=X frame_p50_ms=Y frame_p99_ms=Z draw_calls_p50=W cpu_ms_per_frame=C state=HASH</c>.
    /// A frame's time is what it took to update, draw and present, without the wait for the frame-rate cap; draw calls
    /// are those of the 3D passes; the processor time is the whole process's (a software renderer's threads with it)
    /// per frame, which unlike the frame time hardly moves with the load other programs put on the machine. The state is
    /// the world's digest as on the headless line, so a headless replay of the run's recording can be checked against it.
    /// </summary>
    public static string Windowed(FrameStatistics frames, ValueHistogram drawCalls, double processorMs, string stateHash)
        => string.Create(CultureInfo.InvariantCulture,
            $"frames={frames.Frames} fps_p50={frames.MedianFramesPerSecond:F1} frame_p50_ms={frames.Percentile(0.5):F2} frame_p99_ms={frames.Percentile(0.99):F2} draw_calls_p50={drawCalls.Percentile(0.5):F0} cpu_ms_per_frame={(frames.Frames > 0 ? processorMs / frames.Frames : 0):F1} state={stateHash}");
}
