/*
 * Runs the simulated ad network inside a stepped game world and checks which requests it serves,
 * how long they take, how they fail and on which thread the answers come. AdNetwork.For gives the
 * world's network, and nearly all tests turn on DeliverEventsOnMainThread so that callbacks run
 * while frames are stepped and can write plain locals. An answer comes only after the format's
 * latency, so time is stepped between a load and its checks. Load hides the differences between
 * formats behind one callback.
 */
using Engine.Core;
using Game.Platform.Ads;
using Game.Tests.Fixtures;

namespace Game.Tests.Platform.Ads;

public class AdNetworkTests
{
    /// <summary>
    /// Three kinds of refusal share one code: no unit, a unit the network does not know, and a
    /// known unit asked for in another format.
    /// </summary>
    public static TheoryData<AdFormat, string, int> Refused => new()
    {
        { AdFormat.Banner, "", AdFailure.InvalidRequest },
        { AdFormat.Interstitial, "", AdFailure.InvalidRequest },
        { AdFormat.Rewarded, "shooter-unknown-unit", AdFailure.InvalidRequest },
        { AdFormat.AppOpen, SampleUnitIds.Interstitial, AdFailure.InvalidRequest },
        { AdFormat.Interstitial, SampleUnitIds.Rewarded, AdFailure.InvalidRequest },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Empty_unknown_and_wrong_format_units_fail_to_load_with_an_error(AdFormat format, string unitId, int code)
    {
        using var f = new GameFixture();
        AdNetwork network = AdNetwork.For(f.World);
        // Null means no answer yet, which keeps a request that was never answered apart from one
        // that failed.
        network.DeliverEventsOnMainThread = true;
        (bool Served, AdFailure? Failure)? answer = null;
        Load(network, format, unitId, (served, failure) => answer = (served, failure));
        f.Seconds(2);

        Assert.NotNull(answer);
        Assert.False(answer.Value.Served);
        Assert.Equal(code, answer.Value.Failure!.Code);
        // The message has to name the unit. Any text contains an empty string, so for an empty
        // unit the word "empty" is looked for instead.
        Assert.Contains(unitId.Length == 0 ? "empty" : unitId, answer.Value.Failure.Message);
        Assert.DoesNotContain(network.Screen.Banners, b => b.IsOnScreen);
    }

    /// <summary>
    /// The fifth row is the one allowed mismatch: a rewarded unit also serves the rewarded
    /// interstitial format.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Banner, SampleUnitIds.Banner)]
    [InlineData(AdFormat.Interstitial, SampleUnitIds.Interstitial)]
    [InlineData(AdFormat.Rewarded, SampleUnitIds.Rewarded)]
    [InlineData(AdFormat.RewardedInterstitial, SampleUnitIds.RewardedInterstitial)]
    [InlineData(AdFormat.RewardedInterstitial, SampleUnitIds.Rewarded)]
    [InlineData(AdFormat.AppOpen, SampleUnitIds.AppOpen)]
    public void Sample_units_are_served_after_their_latency_and_not_before(AdFormat format, string unitId)
    {
        using var f = new GameFixture();
        AdNetwork network = AdNetwork.For(f.World);
        network.DeliverEventsOnMainThread = true;
        // Read from the settings, so the test follows a changed default. It looks 0.1 s before the
        // latency, when nothing may have arrived, and 0.1 s after it.
        double latency = network.Settings.For(format).LatencySeconds;
        (bool Served, AdFailure? Failure)? answer = null;
        Load(network, format, unitId, (served, failure) => answer = (served, failure));

        f.Seconds(latency - 0.1);
        Assert.Null(answer);
        f.Seconds(0.2);
        Assert.Equal((true, (AdFailure?)null), answer);
    }

    /// <summary>
    /// The second row has a fill rate of 1, so a network error there shows that the switch wins
    /// over the fill rate.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0, AdFailure.NoFill)]
    [InlineData(true, 1.0, AdFailure.NetworkError)]
    public void No_fill_and_the_fail_everything_switch_fail_valid_requests(bool failEverything, double fillRate, int code)
    {
        using var f = new GameFixture();
        AdNetwork network = AdNetwork.For(f.World);
        network.DeliverEventsOnMainThread = true;
        network.Settings.FailEveryRequest = failEverything;
        network.Settings.Interstitial.FillRate = fillRate;
        AdFailure? failure = null;
        network.LoadInterstitial(SampleUnitIds.Interstitial, new AdQuery(), (_, e) => failure = e);
        f.Seconds(2);

        // If no answer came, the code is null and matches neither expected value, so silence fails
        // the test too.
        Assert.Equal(code, failure?.Code);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_come_on_the_main_thread_only_when_asked_for(bool onMainThread)
    {
        using var f = new GameFixture();
        AdNetwork network = AdNetwork.For(f.World);
        network.DeliverEventsOnMainThread = onMainThread;
        int mainThread = Environment.CurrentManagedThreadId;
        // When events are not sent to the main thread, the two callbacks can run at the same time
        // on other threads, so the list has to be thread-safe.
        var threads = new System.Collections.Concurrent.ConcurrentQueue<int>();
        // Two signals are awaited, one from initialisation and one from the banner's load.
        using var done = new CountdownEvent(2);
        network.Initialise(_ =>
        {
            threads.Enqueue(Environment.CurrentManagedThreadId);
            done.Signal();
        });
        AdBanner banner = network.CreateBanner(SampleUnitIds.Banner, BannerSize.Standard, AdAnchor.Bottom);
        banner.Loaded += () =>
        {
            threads.Enqueue(Environment.CurrentManagedThreadId);
            done.Signal();
        };
        banner.Load(new AdQuery());
        // Frames have to be stepped because main-thread delivery happens inside them; the loop
        // ends early once both callbacks have run, or after 120 frames.
        for (int i = 0; i < 120 && !done.IsSet; i++)
        {
            f.Frames(1);
        }

        // Gives callbacks on other threads up to five seconds of real time, since stepped frames
        // may run much faster than the clock.
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        // When main-thread delivery is on, each recorded id must be the test's own thread; when it
        // is off, none may be.
        Assert.All(threads, id => Assert.Equal(onMainThread, id == mainThread));
        Assert.True(network.IsInitialised);
    }

    [Fact]
    public void A_full_screen_ad_shows_once_and_a_second_one_cannot_open_over_it()
    {
        using var f = new GameFixture();
        AdNetwork network = AdNetwork.For(f.World);
        network.DeliverEventsOnMainThread = true;
        var ads = new List<InterstitialBreak>();
        network.LoadInterstitial(SampleUnitIds.Interstitial, new AdQuery(), (ad, _) => ads.Add(ad!));
        network.LoadInterstitial(SampleUnitIds.Interstitial, new AdQuery(), (ad, _) => ads.Add(ad!));
        f.Seconds(1.5);
        var failures = new List<string>();
        foreach (InterstitialBreak ad in ads)
        {
            ad.FailedToOpen += e => failures.Add(e.Message);
        }

        ads[0].Show();
        ads[1].Show();
        f.Frames(2);
        Assert.Same(ads[0], network.Screen.FullScreen);
        Assert.False(ads[0].CanShowAd());
        // Being refused does not use an ad up: the second can still be shown later, while the
        // first is spent as soon as it opens.
        Assert.True(ads[1].CanShowAd());

        network.Screen.CloseFullScreen();
        // The screen is free again, so the only reason left to refuse this ad is that it has been
        // shown before.
        ads[0].Show();
        f.Frames(2);
        Assert.Null(network.Screen.FullScreen);
        Assert.Equal(new[] { "Another full-screen ad is on the screen.", "The ad has been shown already; load a new one." }, failures);
    }

    [Fact]
    public void The_settings_file_in_the_data_folder_configures_the_network()
    {
        using var f = new GameFixture();
        // Written before the first call to For, which sets up the network with these settings;
        // later calls return the same network. The latency of 0.1 s lets the banner appear within
        // the 0.2 s stepped below.
        File.WriteAllText(Path.Combine(f.World.DataFolder, AdNetworkSettings.FileName), "{ \"units\": { \"shooter-top\": \"banner\" }, \"formats\": { \"banner\": { \"latencySeconds\": 0.1 } } }");
        AdNetwork network = AdNetwork.For(f.World);
        network.DeliverEventsOnMainThread = true;
        AdBanner banner = network.CreateBanner("shooter-top", BannerSize.Smart, AdAnchor.Top);
        banner.Load(new AdQuery());
        f.Seconds(0.2);

        Assert.True(banner.IsOnScreen);
        Assert.Same(network, AdNetwork.For(f.World));
    }

    /// <summary>
    /// Turns each format's way of loading into one answer, served or failed. Banners report through
    /// events, so the handlers are attached before Load is called; the other formats pass an ad or
    /// a failure, and a non-null ad counts as served. The default branch is the app-open format.
    /// </summary>
    private static void Load(AdNetwork network, AdFormat format, string unitId, Action<bool, AdFailure?> answered)
    {
        var query = new AdQuery();
        switch (format)
        {
            case AdFormat.Banner:
                AdBanner banner = network.CreateBanner(unitId, BannerSize.Standard, AdAnchor.Top);
                banner.Loaded += () => answered(true, null);
                banner.FailedToLoad += e => answered(false, e);
                banner.Load(query);
                break;
            case AdFormat.Interstitial:
                network.LoadInterstitial(unitId, query, (ad, e) => answered(ad != null, e));
                break;
            case AdFormat.Rewarded:
                network.LoadRewarded(unitId, query, (ad, e) => answered(ad != null, e));
                break;
            case AdFormat.RewardedInterstitial:
                network.LoadRewardedBreak(unitId, query, (ad, e) => answered(ad != null, e));
                break;
            default:
                network.LoadLaunchAd(unitId, query, (ad, e) => answered(ad != null, e));
                break;
        }
    }
}
