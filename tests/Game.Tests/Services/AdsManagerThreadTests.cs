/*
 * Checks that ad handlers run on the main thread even when the simulated network raises its events
 * elsewhere. A recording sink notes the thread of each logged line, and a full rewarded ad
 * supplies most of the events.
 */
using Game.Platform.Ads;
using Game.Services;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Services;

public class AdsManagerThreadTests
{
    [Fact]
    public void With_main_thread_delivery_switched_off_every_ad_handler_still_runs_on_the_main_thread()
    {
        using var rig = new AdsRig(new ScriptedAdViewer());
        var threads = new ThreadRecordingSink();
        rig.World.Log.AddSink(threads);
        rig.StartUp();
        rig.Ads.TopSmallBanner();
        // Switched off right after the banner was requested and before time moves on, so the
        // banner's response is delivered this way too.
        rig.Network.DeliverEventsOnMainThread = false;

        int main = Environment.CurrentManagedThreadId;
        int? finishedOn = null;
        rig.Ads.RewardedAdFinished += _ => finishedOn = Environment.CurrentManagedThreadId;
        rig.Fixture.Add<RewardManager>("rewards").ShowRewardAd(0);
        Assert.True(rig.Fixture.StepUntil(() => finishedOn != null));
        // Lets handlers that run after RewardedAdFinished write their lines before these are
        // checked.
        rig.Frames(2);

        Assert.Equal(main, finishedOn);
        Assert.Equal(200, rig.Fixture.Prefs.GetInt(PrefKeys.PlayerCoins));
        string[] handled =
        {
            "Banner view loaded an ad with response : ",
            "Rewarded ad loaded with response : ",
            "Rewarded ad full screen content opened.",
            "Rewarded ad rewarded the user.",
            "Rewarded ad full screen content closed.",
        };
        Assert.All(handled, line => Assert.Equal(main, threads.ThreadOf(line)));
    }
}
