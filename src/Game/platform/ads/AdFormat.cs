namespace Game.Platform.Ads;

/// <summary>The kinds of ad the network serves; every unit id belongs to one.</summary>
public enum AdFormat
{
    /// <summary>A strip or box that stays on screen over the game.</summary>
    Banner,

    /// <summary>A full-screen ad between two moments of play.</summary>
    Interstitial,

    /// <summary>A full-screen video that pays a reward when watched to the end.</summary>
    Rewarded,

    /// <summary>A full-screen break that also pays a reward when watched to the end.</summary>
    RewardedInterstitial,

    /// <summary>A full-screen ad shown while the app comes to the front.</summary>
    AppOpen,
}
