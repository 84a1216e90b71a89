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
}
