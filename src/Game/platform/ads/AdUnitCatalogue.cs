namespace Game.Platform.Ads;

/// <summary>
/// The unit ids the network knows and the format each serves: the sample ids, and the ones the settings add. A
/// rewarded unit also fills rewarded-interstitial requests, since both end in a paid-out video.
/// </summary>
public sealed class AdUnitCatalogue
{
    private readonly Dictionary<string, AdFormat> _units = new(StringComparer.Ordinal);

    /// <summary>A catalogue of the sample ids and the given extra units.</summary>
    public AdUnitCatalogue(IReadOnlyDictionary<string, AdFormat>? extra = null)
    {
        foreach (AdFormat format in Enum.GetValues<AdFormat>())
        {
            _units[SampleUnitIds.For(format)] = format;
        }

        if (extra != null)
        {
            foreach ((string id, AdFormat format) in extra)
            {
                _units[id] = format;
            }
        }
    }

    /// <summary>Adds or changes a unit.</summary>
    public void Add(string unitId, AdFormat format)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        _units[unitId] = format;
    }

    /// <summary>Null when the unit may serve the format; otherwise why the request is refused.</summary>
    public AdFailure? Check(string? unitId, AdFormat format)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            return new AdFailure(AdFailure.InvalidRequest, "Invalid request: the ad unit id is empty.");
        }

        if (!_units.TryGetValue(unitId, out AdFormat served))
        {
            return new AdFailure(AdFailure.InvalidRequest, $"Invalid request: the ad unit id '{unitId}' is not known to the network.");
        }

        if (served == format || (served == AdFormat.Rewarded && format == AdFormat.RewardedInterstitial))
        {
            return null;
        }

        return new AdFailure(AdFailure.InvalidRequest, $"Invalid request: the ad unit '{unitId}' serves {Describe(served)} ads, not {Describe(format)} ads.");
    }

    /// <summary>True for the network's own sample units.</summary>
    public static bool IsSample(string unitId)
    {
        foreach (AdFormat format in Enum.GetValues<AdFormat>())
        {
            if (SampleUnitIds.For(format) == unitId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The format's name in messages.</summary>
    public static string Describe(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.RewardedInterstitial => "rewarded interstitial",
        _ => "app open",
    };
}
