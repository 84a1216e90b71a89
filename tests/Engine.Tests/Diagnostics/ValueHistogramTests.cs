/*
 * Compares ValueHistogram's approximate percentiles with exact ones from sorted data, and checks
 * its limits. It also verifies that FrameStatistics, which takes times in milliseconds, records
 * without allocating and derives a median frame rate.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class ValueHistogramTests
{
    public static TheoryData<string> Shapes() => new() { "uniform", "long tail", "two humps", "constant", "with zeros" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Percentiles_are_within_half_a_percent_of_the_exact_ones(string shape)
    {
        var random = new Random(3);
        double[] values = Enumerable.Range(0, 100_000).Select(_ => shape switch
        {
            "uniform" => 1 + (random.NextDouble() * 30),
            "long tail" => 0.2 * Math.Exp(random.NextDouble() * 8),
            "two humps" => random.Next(2) == 0 ? 4 + random.NextDouble() : 40 + random.NextDouble(),
            "constant" => 16.6667,
            _ => random.Next(4) == 0 ? 0 : 0.5 + random.NextDouble(),
        }).ToArray();
        var histogram = new ValueHistogram();
        foreach (double v in values)
        {
            histogram.Record(v);
        }

        double[] sorted = values.Order().ToArray();
        foreach (double q in new[] { 0.0, 0.01, 0.25, 0.5, 0.9, 0.99, 0.999, 1.0 })
        {
            // Nearest-rank percentile: for 100,000 values q = 0.25 gives index 24,999, while q = 0
            // gives -1 and is clamped to the first value.
            double exact = sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
            double got = histogram.Percentile(q);
            // The tiny absolute allowance matters where the exact value is 0 and half a percent of
            // it leaves no room.
            Assert.True(Math.Abs(got - exact) <= exact * 0.005 + 1e-12, $"{shape} p{q * 100}: {got} for {exact}");
        }

        Assert.Equal(values.Length, histogram.Count);
        Assert.Equal(sorted[^1], histogram.Max);
        Assert.Equal(values.Average(), histogram.Mean, 6);
    }

    [Fact]
    public void Recording_any_number_of_frames_takes_no_memory()
    {
        var stats = new FrameStatistics();
        // Recording once before the baseline keeps one-time allocations of the first call out of
        // the measurement.
        stats.RecordMilliseconds(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5_000_000; i++)
        {
            stats.RecordMilliseconds(0.5 + (i % 1000) * 0.01);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5_000_001, stats.Frames);
        // The values run evenly from 0.5 to 10.49 ms, so the median is near 5.5 ms, and 1000 / 5.5
        // is about 182 frames per second.
        Assert.InRange(stats.Percentile(0.5), 5.45, 5.55);
        Assert.InRange(stats.MedianFramesPerSecond, 180, 184);
    }

    [Fact]
    public void An_empty_histogram_reads_zero_and_values_past_its_ends_count_at_the_ends()
    {
        var histogram = new ValueHistogram(smallest: 1, largest: 100);
        Assert.Equal(0, histogram.Percentile(0.5));

        histogram.Record(-5);
        histogram.Record(double.NaN);
        histogram.Record(1e9);

        // -5 and NaN both count at the low end and read as 0, while the top percentile returns the
        // real maximum, not the limit of 100.
        Assert.Equal(0, histogram.Percentile(0.5));
        Assert.Equal(1e9, histogram.Percentile(1));
        Assert.Equal(3, histogram.Count);
    }
}
