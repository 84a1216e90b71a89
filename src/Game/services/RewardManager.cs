using Engine.Core;
using Game.State;

namespace Game.Services;

/// <summary>
/// Remembers which reward a rewarded ad is for and pays it when the ad manager reports the reward. Reward ids 0 and
/// 1 pay 200 coins into "PlayerCoins"; 2 pays nothing; any other id only logs "default". Not kept across scenes.
/// </summary>
public sealed class RewardManager : Component
{
    /// <summary>Coins paid for reward ids 0 and 1.</summary>
    public const int CoinReward = 200;

    /// <summary>The reward manager most recently created; absent once its scene is unloaded.</summary>
    public static RewardManager? instance;

    /// <inheritdoc />
    protected override void OnCreated() => instance = this;

    /// <summary>Stores the reward id, then asks the ad manager, if there is one, for a rewarded ad.</summary>
    public void ShowRewardAd(int rewardId)
    {
        World.Preferences.SetInt(PrefKeys.rewardID, rewardId);
        if (AdsManager.Instance is { IsDestroyed: false } ads)
        {
            ads.ShowRewardedAd();
        }
    }

    /// <summary>Pays the reward for the stored reward id; the rewarded ad calls it once the ad was watched to the end.</summary>
    public void GrantReward()
    {
        var prefs = World.Preferences;
        switch (prefs.GetInt(PrefKeys.rewardID))
        {
            case 0:
            case 1:
                prefs.SetInt(PrefKeys.PlayerCoins, prefs.GetInt(PrefKeys.PlayerCoins) + CoinReward);
                break;
            case 2:
                break;
            default:
                Log.Debug("default");
                break;
        }
    }
}
