/*
 * Exercises reward payment and the scene objects that drive ads. ShowRewardAd stores an id in the
 * preferences and GrantReward later pays by that stored id, so the tests call them in that order.
 * The banner and interstitial tests use an AdsRig, where activating or closing a panel is what
 * triggers the ad behaviour.
 */
using Game.Services;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Services;

public class RewardManagerTests
{
    /// <summary>
    /// Ids 0 and 1 pay 200, so 50 becomes 250. Id 2 pays nothing and logs nothing, while 3 and -1
    /// reach the "default" line.
    /// </summary>
    [Theory]
    [InlineData(0, 200, false)]
    [InlineData(1, 200, false)]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(-1, 0, true)]
    public void Granting_pays_by_the_stored_reward_id(int rewardId, int coins, bool defaultLogged)
    {
        using var f = new GameFixture();
        f.Prefs.SetInt(PrefKeys.PlayerCoins, 50);
        var rewards = f.Add<RewardManager>("rewards");
        rewards.ShowRewardAd(rewardId);
        rewards.GrantReward();

        Assert.Equal(rewardId, f.Prefs.GetInt(PrefKeys.rewardID));
        Assert.Equal(50 + coins, f.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.TotalCoins));
        Assert.Equal(defaultLogged, f.Lines.Contains("default"));
    }

    [Fact]
    public void Without_an_ad_manager_the_reward_id_is_still_stored()
    {
        using var f = new GameFixture();
        f.Add<RewardManager>("rewards").ShowRewardAd(1);
        // Leaves time for a late payment, so the missing coin key means that none came.
        f.Seconds(5);

        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.rewardID));
        Assert.False(f.Prefs.HasKey(PrefKeys.PlayerCoins));
    }

    [Fact]
    public void Big_banner_panels_show_the_big_banner_while_open_and_any_closing_panel_hides_it()
    {
        using var rig = new AdsRig();
        rig.StartUp();
        var big = rig.Screen.Banners.Single(b => b.Size == Game.Platform.Ads.BannerSize.MediumRectangle);
        Assert.False(big.IsOnScreen);

        var pause = rig.Fixture.Add<BigBanner>("pause panel").Owner;
        var other = rig.Fixture.Add<BigBanner>("other panel").Owner;
        Assert.True(big.IsOnScreen);

        // One closing panel hides the banner although the other stays active: open panels are not
        // counted.
        pause.SetActive(false);
        Assert.False(big.IsOnScreen);
        Assert.True(other.IsActiveSelf);
    }

    [Fact]
    public void An_inter_ad_object_starts_one_countdown_per_activation()
    {
        using var rig = new AdsRig();
        // With no fill every countdown ends in one error line, which makes countdowns countable.
        rig.Network.Settings.Interstitial.FillRate = 0;
        var panel = rig.Fixture.Add<InterAd>("result panel").Owner;
        rig.Seconds(4.2);
        panel.SetActive(false);
        panel.SetActive(true);
        rig.Seconds(4.2);

        Assert.Equal(2, rig.ErrorLines.Count(l => l == "Ad is not ready"));
    }
}
