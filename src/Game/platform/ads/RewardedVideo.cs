namespace Game.Platform.Ads;

/// <summary>A loaded rewarded video: it pays its reward only when it stayed on screen to the end of its countdown.</summary>
public sealed class RewardedVideo : FullScreenAd
{
    internal RewardedVideo(AdNetwork network, string unitId, ServedAdInfo response)
        : base(network, AdFormat.Rewarded, unitId, response)
    {
    }

    /// <summary>Covers the screen; <paramref name="onReward"/> runs when the video was watched to the end.</summary>
    public void Show(Action<AdReward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ShowAd(onReward, Network.Settings.RewardedSeconds);
    }
}
