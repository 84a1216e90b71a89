using Engine.Core;

namespace Game.Services;

/// <summary>Asks for an interstitial each time its object is switched on (a result panel opening, for one).</summary>
public sealed class InterAd : Component
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.ShowInterstitialAd();
        }
    }
}
