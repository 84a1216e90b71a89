using System.Diagnostics;
using System.Globalization;

namespace Desktop.App;

/// <summary>Collects how long each simulated frame took and reports the median and the 99th percentile.</summary>
public sealed class FrameTimings
{
    private readonly List<double> _milliseconds;

    /// <summary>Room for the expected number of frames, so recording never allocates mid-run.</summary>
    public FrameTimings(int expectedFrames)
    {
        _milliseconds = new List<double>(Math.Max(16, expectedFrames));
    }

    /// <summary>Frames recorded.</summary>
    public int Count => _milliseconds.Count;

    /// <summary>Records one frame from two <see cref="Stopwatch.GetTimestamp"/> readings.</summary>
    public void Record(long startTimestamp, long endTimestamp)
        => _milliseconds.Add((endTimestamp - startTimestamp) * 1000.0 / Stopwatch.Frequency);

    /// <summary>The value below which the given fraction of frames fall (nearest rank); 0 with no frames.</summary>
    public double Percentile(double fraction)
    {
        if (_milliseconds.Count == 0)
        {
            return 0;
        }

        double[] sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>The closing line of a headless run: <c>frames=N sim_median_ms=X sim_p99_ms=Y</c>.</summary>
    public string Summary()
        => string.Create(CultureInfo.InvariantCulture, $"frames={Count} sim_median_ms={Percentile(0.5):F3} sim_p99_ms={Percentile(0.99):F3}");
}
