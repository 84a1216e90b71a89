namespace Engine.Diagnostics;

/// <summary>
/// Percentiles of a long stream of non-negative values (frame times, draw calls) in fixed memory: values fall into
/// buckets whose width grows with the value, so every percentile is exact to the stated relative precision however many
/// values were recorded. Recording never allocates.
/// </summary>
public sealed class ValueHistogram
{
    private readonly long[] _buckets;
    private readonly double _smallest;
    private readonly double _logGrowth;
    private long _zeros;
    private double _sum;

    /// <summary>
    /// A histogram for values from <paramref name="smallest"/> to <paramref name="largest"/> (values outside count at
    /// the nearest end; zero is kept exactly), with percentiles within <paramref name="relativePrecision"/> of the truth.
    /// </summary>
    public ValueHistogram(double smallest = 0.001, double largest = 1e7, double relativePrecision = 0.005)
    {
        if (!(smallest > 0) || !(largest > smallest) || !(relativePrecision is > 0 and < 1))
        {
            throw new ArgumentOutOfRangeException(nameof(smallest), "Needs 0 < smallest < largest and a precision between 0 and 1.");
        }

        _smallest = smallest;

        // Buckets are (1 + 2p) wide, so the middle of a bucket is never more than p away from a value in it.
        _logGrowth = Math.Log(1 + (2 * relativePrecision));
        _buckets = new long[(int)Math.Ceiling(Math.Log(largest / smallest) / _logGrowth) + 1];
    }

    /// <summary>Values recorded.</summary>
    public long Count { get; private set; }

    /// <summary>The smallest value recorded; 0 when none was.</summary>
    public double Min { get; private set; }

    /// <summary>The largest value recorded; 0 when none was.</summary>
    public double Max { get; private set; }

    /// <summary>The mean of the values recorded; 0 when none was.</summary>
    public double Mean => Count == 0 ? 0 : _sum / Count;

    /// <summary>Adds one value; negative and NaN values count as 0.</summary>
    public void Record(double value)
    {
        if (!(value > 0))
        {
            value = 0;
        }

        if (Count == 0)
        {
            Min = Max = value;
        }
        else
        {
            Min = Math.Min(Min, value);
            Max = Math.Max(Max, value);
        }

        Count++;
        _sum += value;
        if (value == 0)
        {
            _zeros++;
            return;
        }

        _buckets[BucketOf(value)]++;
    }

    /// <summary>
    /// The value below which the given fraction of the recorded values fall (nearest rank), within the precision and
    /// never outside the smallest and largest value recorded; 0 when nothing was recorded.
    /// </summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
        {
            return 0;
        }

        long rank = Math.Clamp((long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count), 1, Count);
        if (rank == Count)
        {
            return Max;
        }

        long seen = _zeros;
        if (seen >= rank)
        {
            return 0;
        }

        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= rank)
            {
                return Math.Clamp(MiddleOf(i), Min, Max);
            }
        }

        return Max;
    }

    private int BucketOf(double value)
    {
        double index = Math.Log(value / _smallest) / _logGrowth;
        return index <= 0 ? 0 : (int)Math.Min(index, _buckets.Length - 1);
    }

    private double MiddleOf(int bucket) => _smallest * Math.Exp((bucket + 0.5) * _logGrowth);
}
