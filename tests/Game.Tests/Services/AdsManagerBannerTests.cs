/*
 * Checks the banner side of AdsManager: unit ids in test mode, replacing a view, showing and
 * hiding, event logging and failed loads. Apart from the id test, each case calls the manager
 * through AdsRig, advances simulated time so that the network can respond, then inspects the
 * banners held by the ad screen and the logged lines. A test without a viewer has nobody clicking
 * or watching.
 */
using Game.Platform.Ads;
using Game.Services;

namespace Game.Tests.Services;

public class AdsManagerBannerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Test_mode_swaps_every_unit_id_for_the_sample_of_its_format(bool testMode)
    {
        using var f = new Fixtures.GameFixture();
        var ads = new AdsManager
        {
            TestMode = testMode,
            bannerId = "b1", bannerSecId = "b2", adaptivebannerId = "b3", smartbannerId = "b4", bigbannerId = "b5",
            interId = "i1", staticInterId = "i2", rewardedId = "r1", rewardedInterstitialId = "r2", appopenId = "a1",
        };
        // No frame runs between this call and the checks, so the ids must already be swapped when
        // AddComponent returns.
        f.World.Add(new Engine.Core.SceneObject("Ads Manager")).AddComponent(ads);

        string[] banners = { ads.bannerId, ads.bannerSecId, ads.adaptivebannerId, ads.smartbannerId, ads.bigbannerId };
        if (testMode)
        {
            Assert.All(banners, id => Assert.Equal(SampleUnitIds.Banner, id));
            Assert.Equal(new[] { SampleUnitIds.Interstitial, SampleUnitIds.Interstitial }, new[] { ads.interId, ads.staticInterId });
            Assert.Equal(SampleUnitIds.Rewarded, ads.rewardedId);
            // The rewarded interstitial gets the same sample id as the rewarded ad, not one of its
            // own.
            Assert.Equal(ads.rewardedId, ads.rewardedInterstitialId);
            Assert.Equal(SampleUnitIds.AppOpen, ads.appopenId);
        }
        else
        {
            Assert.Equal(new[] { "b1", "b2", "b3", "b4", "b5" }, banners);
            Assert.Equal(new[] { "i1", "i2", "r1", "r2", "a1" }, new[] { ads.interId, ads.staticInterId, ads.rewardedId, ads.rewardedInterstitialId, ads.appopenId });
        }
    }

    [Fact]
    public void Top_adaptive_banner_twice_leaves_one_view_the_second_one_requested()
    {
        using var rig = new AdsRig();
        rig.Ads.TopAdaptiveBanner();
        AdBanner first = Assert.Single(rig.Screen.Banners);
        // No time passes between the two calls, so the first view is replaced while its load is
        // still pending. Both requests count, which is why the network reports 2.
        rig.Ads.TopAdaptiveBanner();

        AdBanner second = Assert.Single(rig.Screen.Banners);
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Equal(BannerSizeKind.AdaptiveFullWidth, second.Size.Kind);
        Assert.Equal(AdAnchor.Top, second.Anchor);
        Assert.Equal(2, rig.Network.RequestCount(AdFormat.Banner));

        // Gives both responses time to arrive; the one for the destroyed view must not bring it on
        // screen.
        rig.Seconds(1);
        Assert.True(second.IsOnScreen);
        Assert.False(first.IsOnScreen);
    }

    [Fact]
    public void Showing_or_hiding_the_big_banner_before_one_was_loaded_does_nothing_and_logs_nothing()
    {
        using var rig = new AdsRig();
        // Taken as a baseline, because building the rig may already have logged lines.
        int lines = rig.AllLines.Count;

        rig.Ads.ShowBigBanner();
        rig.Ads.HideBigBanner();
        rig.Frames(2);

        Assert.Empty(rig.Screen.Banners);
        Assert.Equal(lines, rig.AllLines.Count);
    }

    [Fact]
    public void A_second_manager_becomes_the_instance_and_the_first_keeps_its_banner()
    {
        using var rig = new AdsRig();
        AdsManager first = rig.Ads;
        first.TopAdaptiveBanner();
        rig.Seconds(1);

        // The rig's cover and label properties now point at the second manager's objects, while
        // rig.Ads still refers to the first manager.
        AdsManager second = rig.AddManager(testMode: true);
        rig.Frames(2);

        Assert.Same(second, AdsManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.True(Assert.Single(rig.Screen.Banners).IsOnScreen);
    }

    [Fact]
    public void The_main_small_banner_logs_its_load_and_events_once_its_handlers_are_attached()
    {
        using var rig = new AdsRig(new ScriptedAdViewer());
        rig.Ads.TopSmallBanner();
        rig.Seconds(1);
        AdBanner banner = Assert.Single(rig.Screen.Banners);
        AdScreen.ClickBanner(banner);
        rig.Frames(2);

        // Keeps only the banner's own lines, so that fixed positions can be checked: 0 is the
        // request, 1 the response, 2 the impression, 3 the payment and 4 to 6 the click with its
        // opened and closed content.
        var lines = rig.DebugLines.Where(l => l.StartsWith("Banner view", StringComparison.Ordinal) || l.StartsWith("Loading banner", StringComparison.Ordinal)).ToList();
        Assert.Equal("Loading banner ad.", lines[0]);
        Assert.Equal("Banner view loaded an ad with response : " + banner.GetResponseInfo(), lines[1]);
        Assert.Equal("Banner view recorded an impression.", lines[2]);
        Assert.Matches(@"^Banner view paid \d+ USD\.$", lines[3]);
        Assert.Equal(
            new[] { "Banner view was clicked.", "Banner view full screen content opened.", "Banner view full screen content closed." },
            lines.Skip(4));
    }

    /// <summary>
    /// An empty or unknown unit id is answered with code 1, and a network that fails every request
    /// with code 2. The null id keeps test mode on, so there the unit id is a valid sample and only
    /// the network setting causes the failure.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(false, "unknown-unit")]
    [InlineData(true, null)]
    public void A_failed_small_banner_load_is_one_error_line_and_the_failed_view_stays(bool failEveryRequest, string? productionId)
    {
        using var rig = new AdsRig(testMode: productionId == null);
        rig.Network.Settings.FailEveryRequest = failEveryRequest;
        if (productionId != null)
        {
            // Set after the manager was added with test mode off, so the id is not swapped and
            // TopSmallBanner uses it as it stands.
            rig.Ads.bannerId = productionId;
        }

        rig.Ads.TopSmallBanner();
        rig.Seconds(1);

        string error = Assert.Single(rig.ErrorLines, l => l.StartsWith("Banner view failed to load an ad with error : ", StringComparison.Ordinal));
        Assert.Contains(failEveryRequest ? "Code: 2" : "Code: 1", error);
        AdBanner view = Assert.Single(rig.Screen.Banners);
        Assert.Equal(BannerState.Failed, view.State);
        // The failed view is still held, so this call has a view to act on, yet it must not put it
        // on screen.
        rig.Ads.ShowSmallBanner();
        Assert.False(view.IsOnScreen);
    }
}
