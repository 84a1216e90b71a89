using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// How long the frames of a run took, in fixed memory however long the run is: percentiles of the frame time in
/// milliseconds (to half a percent) and the frame rate they mean. Used for the closing line of a run.
/// </summary>
public sealed class FrameStatistics
{
    private readonly ValueHistogram _milliseconds = new(smallest: 0.001, largest: 1e7, relativePrecision: 0.005);

    /// <summary>Frames recorded.</summary>
    public long Frames => _milliseconds.Count;

    /// <summary>Records one frame from two <see cref="Stopwatch.GetTimestamp"/> readings.</summary>
    public void Record(long startTimestamp, long endTimestamp)
        => _milliseconds.Record((endTimestamp - startTimestamp) * 1000.0 / Stopwatch.Frequency);

    /// <summary>Records one frame of the given length.</summary>
    public void RecordMilliseconds(double milliseconds) => _milliseconds.Record(milliseconds);

    /// <summary>The frame time in milliseconds below which the given fraction of frames fall; 0 with no frames.</summary>
    public double Percentile(double fraction) => _milliseconds.Percentile(fraction);

    /// <summary>Frames per second at the median frame time; 0 with no frames.</summary>
    public double MedianFramesPerSecond
    {
        get
        {
            double median = _milliseconds.Percentile(0.5);
            return median > 0 ? 1000.0 / median : 0;
        }
    }
}
