namespace Game.Platform.Ads;

/// <summary>A loaded interstitial: a full-screen break the player closes when they like.</summary>
public sealed class InterstitialBreak : FullScreenAd
{
    internal InterstitialBreak(AdNetwork network, string unitId, ServedAdInfo response)
        : base(network, AdFormat.Interstitial, unitId, response)
    {
    }

    /// <summary>Covers the screen with the ad.</summary>
    public void Show() => ShowAd(null, 0);
}
