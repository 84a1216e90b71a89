using System.Globalization;

namespace Game.Platform.Ads;

/// <summary>What the network says about the ad it served: an id for the response, the unit and how long it took.</summary>
public sealed class ServedAdInfo
{
    internal ServedAdInfo(string responseId, string unitId, AdFormat format, double latencySeconds)
    {
        ResponseId = responseId;
        UnitId = unitId;
        Format = format;
        LatencySeconds = latencySeconds;
    }

    /// <summary>The network's id of this response.</summary>
    public string ResponseId { get; }

    /// <summary>The unit the ad was asked for.</summary>
    public string UnitId { get; }

    /// <summary>The format served.</summary>
    public AdFormat Format { get; }

    /// <summary>Seconds between the request and the answer.</summary>
    public double LatencySeconds { get; }

    /// <inheritdoc />
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{{ \"ResponseId\": \"{ResponseId}\", \"Source\": \"simulated network\", \"UnitId\": \"{UnitId}\", \"Format\": \"{Format}\", \"LatencyMillis\": {Math.Round(LatencySeconds * 1000)} }}");
}
