namespace Game.Platform.Ads;

/// <summary>A loaded rewarded interstitial: a break that pays a reward when watched to the end.</summary>
public sealed class RewardedBreak : FullScreenAd
{
    internal RewardedBreak(AdNetwork network, string unitId, ServedAdInfo response)
        : base(network, AdFormat.RewardedInterstitial, unitId, response)
    {
    }

    /// <summary>Covers the screen; <paramref name="onReward"/> runs when the break was watched to the end.</summary>
    public void Show(Action<AdReward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ShowAd(onReward, Network.Settings.RewardedSeconds);
    }
}
