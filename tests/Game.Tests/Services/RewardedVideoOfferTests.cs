/*
 * Plays one rewarded-video offer through each way it can end and checks which callback answers it.
 * The Setting value is turned into viewer behaviour and network settings before the offer is
 * pressed twice. The rig's clock then runs until every case has settled, and the collected
 * outcomes are compared.
 */
using Game.Platform.Ads;
using Game.Services;
using Game.State;

namespace Game.Tests.Services;

public class RewardedVideoOfferTests
{
    public enum Setting
    {
        WatchedToEnd,
        ClosedEarly,
        TooSlow,
        NoFill,
        FailsToOpen,
        NoAdsManager,
    }

    [Theory]
    [InlineData(Setting.WatchedToEnd, "watched", 1)]
    [InlineData(Setting.ClosedEarly, "not watched", 1)]
    [InlineData(Setting.TooSlow, "not watched", 1)]
    [InlineData(Setting.NoFill, "not watched", 1)]
    [InlineData(Setting.FailsToOpen, "not watched", 1)]
    [InlineData(Setting.NoAdsManager, "not watched", 2)]
    public void The_offer_pays_only_for_a_video_watched_to_the_end(Setting setting, string outcome, int answers)
    {
        using var rig = new AdsRig(new ScriptedAdViewer(setting == Setting.ClosedEarly ? FullScreenChoice.CloseAtOnce : FullScreenChoice.WatchToEnd));
        AdNetworkSettings network = rig.Network.Settings;
        // A latency of 3.5 seconds outlasts the offer's patience, while 1 second falls within it.
        network.Rewarded.LatencySeconds = setting == Setting.TooSlow ? 3.5 : 1;
        network.Rewarded.FillRate = setting == Setting.NoFill ? 0 : 1;
        network.FailToOpenRate = setting == Setting.FailsToOpen ? 1 : 0;
        if (setting == Setting.NoAdsManager)
        {
            // Must come after the rig is built and before the first press, which then finds no
            // manager.
            AdsManager.Instance = null;
        }

        var offer = rig.Fixture.Add<RewardedVideoOffer>("double coins");
        var outcomes = new List<string>();
        offer.Watched.Add(() => outcomes.Add("watched"));
        offer.NotWatched.Add(() => outcomes.Add("not watched"));

        // A second press while a video is on its way is ignored; without an ad manager each press is answered at once.
        offer.Offer();
        offer.Offer();
        // Covers the wait for a video, its full length and half a second of slack.
        rig.Seconds(3.2 + network.RewardedSeconds + 0.5);

        Assert.Equal(Enumerable.Repeat(outcome, answers), outcomes);
        Assert.False(offer.IsWaiting);
        // The id is stored in every case, even without a manager, but the offer itself pays no
        // coins.
        Assert.Equal(2, rig.Fixture.Prefs.GetInt(PrefKeys.rewardID));
        Assert.False(rig.Fixture.Prefs.HasKey(PrefKeys.PlayerCoins));
    }
}
