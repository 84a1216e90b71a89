namespace Game.Platform.Ads;

/// <summary>A loaded app-open ad: a full-screen ad for the moment the app comes to the front.</summary>
public sealed class LaunchScreenAd : FullScreenAd
{
    internal LaunchScreenAd(AdNetwork network, string unitId, ServedAdInfo response)
        : base(network, AdFormat.AppOpen, unitId, response)
    {
    }

    /// <summary>Covers the screen with the ad.</summary>
    public void Show() => ShowAd(null, 0);
}
