namespace Game.Platform.Ads;

/// <summary>
/// How the simulated ad network behaves: fill rate and answer time per format, how often a full-screen ad fails to
/// open, a switch that makes every request fail, how long a rewarded video runs, and extra unit ids it knows besides
/// its sample ids. Read from <see cref="FileName"/> in the data folder by <see cref="AdNetworkSettingsFile"/>.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>The settings file in the data folder.</summary>
    public const string FileName = "ad-network.json";

    /// <summary>Banner requests.</summary>
    public FormatSettings Banner { get; } = new(1.0, 0.5);

    /// <summary>Interstitial requests.</summary>
    public FormatSettings Interstitial { get; } = new(1.0, 1.0);

    /// <summary>Rewarded requests; answered well inside the game's 3-s countdown.</summary>
    public FormatSettings Rewarded { get; } = new(1.0, 1.5);

    /// <summary>Rewarded-interstitial requests.</summary>
    public FormatSettings RewardedInterstitial { get; } = new(1.0, 1.5);

    /// <summary>App-open requests.</summary>
    public FormatSettings AppOpen { get; } = new(1.0, 1.0);

    /// <summary>Share of shows of a loaded full-screen ad that fail to open, 0 to 1.</summary>
    public double FailToOpenRate { get; set; }

    /// <summary>True to make every ad and consent request fail, as with no connection.</summary>
    public bool FailEveryRequest { get; set; }

    /// <summary>Real seconds a rewarded video must run before it pays its reward.</summary>
    public double RewardedSeconds { get; set; } = 5.0;

    /// <summary>Real seconds the network takes to initialise.</summary>
    public double InitialiseSeconds { get; set; } = 0.2;

    /// <summary>Seed of the network's dice (fill and failure-to-open), so runs repeat.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Unit ids the network knows besides its sample ids, with the format each one serves.</summary>
    public Dictionary<string, AdFormat> Units { get; } = new(StringComparer.Ordinal);

    /// <summary>The settings of one format.</summary>
    public FormatSettings For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitial,
        _ => AppOpen,
    };
}
