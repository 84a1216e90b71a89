/*
 * Checks the full-screen ads of AdsManager: interstitial, rewarded, rewarded interstitial and app
 * open. A show call for an interstitial or rewarded ad raises a cover and counts down three
 * seconds before the ad opens, so the tests step time to just before and just after such moments.
 * Most outcomes are read from the ad screen, the covers, the request counts and the logged lines.
 * Tests that need an ad loaded in advance call StartUp first, and the viewer decides how long an
 * ad is watched.
 */
using Game.Platform.Ads;
using Game.Services;
using Game.State;

namespace Game.Tests.Services;

public class AdsManagerFullScreenTests
{
    /// <summary>
    /// The label changes each second: 1.5 s after the call one second is gone, so it reads 2. After
    /// three seconds it is empty and the error is logged, but the cover stays up a while longer and
    /// is gone by 4.1 s.
    /// </summary>
    public static TheoryData<double, string, bool, bool> InterstitialCountdown => new()
    {
        // seconds after the call, label, cover up, "Ad is not ready" logged
        { 0.0, "3", true, false },
        { 0.5, "3", true, false },
        { 1.5, "2", true, false },
        { 2.5, "1", true, false },
        { 3.5, "", true, true },
        { 4.1, "", false, true },
    };

    [Theory]
    [MemberData(nameof(InterstitialCountdown))]
    public void The_interstitial_countdown_runs_on_real_time_while_the_game_is_frozen(double seconds, string label, bool coverUp, bool notReadyLogged)
    {
        using var rig = new AdsRig();
        // Stops game time; a countdown that used scaled time would stay at 3 in each row. StartUp
        // is not run, so no interstitial is ready when the count ends.
        rig.World.Time.Scale = 0;
        rig.Ads.ShowInterstitialAd();
        rig.Seconds(seconds);

        Assert.Equal(label, rig.Countdown.Text);
        Assert.Equal(coverUp, rig.Adbreak.IsActiveSelf);
        Assert.Equal(notReadyLogged ? 1 : 0, rig.ErrorLines.Count(l => l == "Ad is not ready"));
        Assert.Null(rig.Screen.FullScreen);
    }

    [Fact]
    public void A_loaded_interstitial_appears_over_the_cover_after_three_seconds_and_reloads_when_closed()
    {
        using var rig = new AdsRig(new ScriptedAdViewer { PlainAdSeconds = 2 });
        rig.StartUp();
        rig.World.Time.Scale = 0;
        rig.Ads.ShowInterstitialAd();
        // The two steps bracket the three-second mark: nothing is open at 2.9 s, and the ad is
        // there at 3.2 s.
        rig.Seconds(2.9);
        Assert.Null(rig.Screen.FullScreen);
        rig.Seconds(0.3);
        Assert.Equal(AdFormat.Interstitial, rig.Screen.FullScreen?.Format);
        Assert.True(rig.Adbreak.IsActiveSelf);

        // The ad lasts 2 s from about the third second, so 6.2 s after the call it has closed and
        // the cover is down.
        rig.Seconds(3);
        Assert.Null(rig.Screen.FullScreen);
        Assert.False(rig.Adbreak.IsActiveSelf);
        Assert.Contains("Interstitial ad full screen content opened.", rig.DebugLines);
        Assert.Contains("Interstitial ad full screen content closed.", rig.DebugLines);
        Assert.Equal(3, rig.Network.RequestCount(AdFormat.Interstitial)); // both interstitials' first loads, then the reload
        Assert.DoesNotContain("Ad is not ready", rig.ErrorLines);
    }

    [Fact]
    public void A_rewarded_ad_loading_slower_than_the_countdown_is_not_shown_and_waits_for_the_next_request()
    {
        using var rig = new AdsRig(new ScriptedAdViewer());
        // Longer than the three-second countdown, so the ad arrives at about 3.5 s, when there is
        // no longer a countdown to open it.
        rig.Network.Settings.Rewarded.LatencySeconds = 3.5;
        rig.Ads.ShowRewardedAd();
        rig.Seconds(3.2);
        Assert.Null(rig.Screen.FullScreen);
        // Counted after the countdown ended, so the comparison below shows that the late load
        // itself adds no error.
        int errors = rig.ErrorLines.Count;

        rig.Seconds(0.9);
        Assert.False(rig.Adbreak.IsActiveSelf);
        Assert.Contains(rig.DebugLines, l => l.StartsWith("Rewarded ad loaded with response : ", StringComparison.Ordinal));
        Assert.Null(rig.Screen.FullScreen);
        Assert.Equal(errors, rig.ErrorLines.Count);

        // The next call sends its own request at once, which makes two, and a latency of 1 s fits
        // inside the countdown.
        rig.Network.Settings.Rewarded.LatencySeconds = 1;
        rig.Ads.ShowRewardedAd();
        Assert.Equal(2, rig.Network.RequestCount(AdFormat.Rewarded));
        rig.Seconds(3.1);
        Assert.Equal(AdFormat.Rewarded, rig.Screen.FullScreen?.Format);
    }

    [Theory]
    [InlineData(FullScreenChoice.WatchToEnd, 200)]
    [InlineData(FullScreenChoice.CloseAtOnce, 0)]
    public void A_rewarded_ad_pays_once_and_only_when_watched_to_the_end_then_reloads(FullScreenChoice viewer, int coins)
    {
        using var rig = new AdsRig(new ScriptedAdViewer(viewer));
        var rewards = rig.Fixture.Add<RewardManager>("rewards");
        rewards.ShowRewardAd(0);
        // Covers the countdown, the whole length of the ad and half a second for closing. The
        // viewer who closes at once is finished well before that.
        rig.Seconds(3.1 + rig.Network.Settings.RewardedSeconds + 0.5);

        Assert.Null(rig.Screen.FullScreen);
        Assert.Equal(coins, rig.Fixture.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(0, rig.Fixture.Prefs.GetInt(PrefKeys.rewardID));
        var rewardedLines = rig.DebugLines.Where(l => l.StartsWith("Rewarded ad", StringComparison.Ordinal) || l.StartsWith("Loading the rewarded ad", StringComparison.Ordinal)).ToList();
        Assert.Equal(coins > 0 ? 1 : 0, rewardedLines.Count(l => l == "Rewarded ad rewarded the user. Type: coins, amount: 10."));
        // The reload is requested before the closed line is written, so the loading line stands
        // directly above it. If the closed line were missing, the index would be -2 and the lookup
        // would throw.
        int closed = rewardedLines.IndexOf("Rewarded ad full screen content closed.");
        Assert.Equal("Loading the rewarded ad.", rewardedLines[closed - 1]);
        // One load comes from the show request and one from closing the ad.
        Assert.Equal(2, rewardedLines.Count(l => l == "Loading the rewarded ad."));
    }

    [Fact]
    public void The_reward_is_granted_before_the_reward_line_is_logged()
    {
        using var rig = new AdsRig(new ScriptedAdViewer());
        rig.Fixture.Add<RewardManager>("rewards").ShowRewardAd(42);
        rig.Seconds(3.1 + rig.Network.Settings.RewardedSeconds + 0.5);

        List<string> lines = rig.AllLines;
        // Reward id 42 pays no coins that could be checked here; the line "default" marks the
        // moment the reward was handled.
        int granted = lines.IndexOf("default");
        int logged = lines.IndexOf("Rewarded ad rewarded the user. Type: coins, amount: 10.");
        // The range also catches missing lines: an absent "default" gives -1, below the lower
        // bound, and an absent reward line makes the upper bound -2.
        Assert.InRange(granted, 0, logged - 1);
        Assert.Single(lines, "default");
    }

    [Fact]
    public void Without_a_reward_manager_nothing_is_paid_and_the_reward_line_is_still_logged()
    {
        using var rig = new AdsRig(new ScriptedAdViewer());
        // Id 0 is the one that pays 200 coins when a RewardManager handles it, so only the missing
        // manager can explain that nothing is paid.
        rig.Fixture.Prefs.SetInt(PrefKeys.rewardID, 0);
        rig.Ads.ShowRewardedAd();
        rig.Seconds(3.1 + rig.Network.Settings.RewardedSeconds + 0.5);

        Assert.Contains("Rewarded ad rewarded the user. Type: coins, amount: 10.", rig.DebugLines);
        // Stricter than comparing with zero, since even writing a balance of 0 would create the
        // key.
        Assert.False(rig.Fixture.Prefs.HasKey(PrefKeys.PlayerCoins));
    }

    [Fact]
    public void The_rewarded_interstitial_reward_is_only_logged_and_never_changes_coins()
    {
        using var rig = new AdsRig(new ScriptedAdViewer());
        // Both conditions for a payment are present, a manager and the paying id 0, so the
        // untouched coins show that this format does not use them.
        rig.Fixture.Add<RewardManager>("rewards");
        rig.Fixture.Prefs.SetInt(PrefKeys.rewardID, 0);
        rig.StartUp();
        Assert.Contains(rig.DebugLines, l => l.StartsWith("Rewarded interstitial ad loaded with response : ", StringComparison.Ordinal));

        // Opens at once: the screen is checked before any time is stepped, without a countdown.
        rig.Ads.ShowNetworkRewardedInterstitialAd();
        Assert.Equal(AdFormat.RewardedInterstitial, rig.Screen.FullScreen?.Format);
        rig.Seconds(rig.Network.Settings.RewardedSeconds + 0.5);

        Assert.Contains("Rewarded interstitial ad rewarded the user. Type: coins, amount: 10.", rig.DebugLines);
        Assert.Contains("Rewarded interstitial ad full screen content closed.", rig.DebugLines);
        Assert.False(rig.Fixture.Prefs.HasKey(PrefKeys.PlayerCoins));
    }

    [Fact]
    public void The_app_open_ad_hides_the_big_banner_and_hides_then_restores_the_adaptive_banner()
    {
        using var rig = new AdsRig(new ScriptedAdViewer { PlainAdSeconds = 1 });
        rig.StartUp();
        rig.Ads.TopAdaptiveBanner();
        rig.Ads.ShowBigBanner();
        rig.Seconds(1);
        AdBanner adaptive = rig.Screen.Banners.Single(b => b.Size.Kind == BannerSizeKind.AdaptiveFullWidth);
        AdBanner big = rig.Screen.Banners.Single(b => b.Size == BannerSize.MediumRectangle);
        Assert.True(adaptive.IsOnScreen && big.IsOnScreen);

        rig.Ads.ShowAppOpenAd();
        Assert.True(rig.AppOpenLoading.IsActiveSelf);
        // The ad lasts 1 s and is still open here, so it opened no earlier than about 4.9 s after
        // the call. The 1.5 s stepped below then take it past its end.
        rig.Seconds(5.9);
        Assert.Equal(AdFormat.AppOpen, rig.Screen.FullScreen?.Format);
        Assert.False(big.IsOnScreen);
        Assert.False(adaptive.IsOnScreen);
        Assert.Contains("Showing app open ad.", rig.DebugLines);

        rig.Seconds(1.5);
        Assert.Null(rig.Screen.FullScreen);
        Assert.False(rig.AppOpenLoading.IsActiveSelf);
        Assert.True(adaptive.IsOnScreen);
        // Only the adaptive banner comes back; the big one stays hidden until it is shown again.
        Assert.False(big.IsOnScreen);
        Assert.Equal(2, rig.DebugLines.Count(l => l == "Loading the app open ad."));
        Assert.Contains("App open ad full screen content closed.", rig.DebugLines);
    }

    [Fact]
    public void Before_any_app_open_ad_has_loaded_the_cover_comes_and_goes_and_says_it_is_not_ready()
    {
        using var rig = new AdsRig();
        // No app open request gets an ad, so waiting longer cannot make one available.
        rig.Network.Settings.AppOpen.FillRate = 0;
        Assert.False(rig.Ads.IsAdAvailable);
        rig.Ads.ShowAppOpenAd();
        rig.Seconds(6.5);

        Assert.Contains("App open ad is not ready yet.", rig.ErrorLines);
        Assert.False(rig.AppOpenLoading.IsActiveSelf);
    }

    [Fact]
    public void A_failure_to_open_is_one_error_line_and_requests_nothing()
    {
        using var rig = new AdsRig();
        rig.StartUp();
        // Set after StartUp, so the interstitial has loaded normally and fails only when it is
        // opened.
        rig.Network.Settings.FailToOpenRate = 1;
        int requests = rig.Network.RequestCount(AdFormat.Interstitial);
        rig.Ads.ShowInterstitialStaticAd();
        rig.Seconds(4.2);

        Assert.Single(rig.ErrorLines, l => l.StartsWith("Interstitial ad failed to open full screen content with error : ", StringComparison.Ordinal));
        // Closing an ad triggers a reload, but failing to open does not, so the count stays where
        // it was.
        Assert.Equal(requests, rig.Network.RequestCount(AdFormat.Interstitial));
        Assert.False(rig.Adbreak.IsActiveSelf);
    }
}
