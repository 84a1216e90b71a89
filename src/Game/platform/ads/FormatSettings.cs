namespace Game.Platform.Ads;

/// <summary>How the simulated network answers requests of one format.</summary>
public sealed class FormatSettings
{
    /// <summary>Settings with the given share of filled requests and answer time.</summary>
    public FormatSettings(double fillRate, double latencySeconds)
    {
        FillRate = fillRate;
        LatencySeconds = latencySeconds;
    }

    /// <summary>Share of valid requests that get an ad, 0 to 1; the rest fail with "no fill".</summary>
    public double FillRate { get; set; }

    /// <summary>Real seconds between a request and its answer.</summary>
    public double LatencySeconds { get; set; }
}
