namespace Game.Platform.Ads;

/// <summary>
/// The unit ids the network publishes for testing, one per format. Requests for them always get test ads, so a
/// build in test mode can never earn or spend real money.
/// </summary>
public static class SampleUnitIds
{
    /// <summary>Sample banner unit.</summary>
    public const string Banner = "sim-sample-7301948255/1100000101";

    /// <summary>Sample interstitial unit.</summary>
    public const string Interstitial = "sim-sample-7301948255/1100000202";

    /// <summary>Sample rewarded unit.</summary>
    public const string Rewarded = "sim-sample-7301948255/1100000303";

    /// <summary>Sample rewarded-interstitial unit.</summary>
    public const string RewardedInterstitial = "sim-sample-7301948255/1100000404";

    /// <summary>Sample app-open unit.</summary>
    public const string AppOpen = "sim-sample-7301948255/1100000505";

    /// <summary>The targeting keyword the network's published examples put on their requests.</summary>
    public const string SampleKeyword = "sim-sample-keyword";

    /// <summary>The sample unit of a format.</summary>
    public static string For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitial,
        _ => AppOpen,
    };
}
