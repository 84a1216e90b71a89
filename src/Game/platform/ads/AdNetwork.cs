using System.Globalization;
using Engine.Core;

namespace Game.Platform.Ads;

/// <summary>
/// The advertising service the game talks to, simulated on this machine. It knows a catalogue of unit ids, answers
/// requests after the configured latency with an ad or a failure, and puts what it serves on the <see cref="AdScreen"/>.
/// Like a real ad service it raises its events on its own worker thread unless <see cref="DeliverEventsOnMainThread"/>
/// was switched on, in which case they arrive through the world's <see cref="MainThreadDispatcher"/>. Its clock is the
/// world's real time, so answers come while the game is paused too.
/// </summary>
public sealed class AdNetwork : IWorldSystem
{
    private readonly World _world;
    private readonly MainThreadDispatcher _mainThread;
    private readonly RealTimeTimers _timers = new();
    private readonly int[] _requests = new int[5];
    private readonly Random _dice;
    private SerialWorker? _worker;
    private int _responses;
    private bool _initialising;

    /// <summary>A network for the world with the given settings; register it with <see cref="World.AddSystem"/>, or use <see cref="For"/>.</summary>
    public AdNetwork(World world, AdNetworkSettings settings)
    {
        _world = world;
        _mainThread = world.MainThread();
        Settings = settings;
        Units = new AdUnitCatalogue(settings.Units);
        Screen = AdScreen.For(world);
        // The dice follow the run's seed, so a run given a seed repeats its fills and failures too.
        _dice = new Random(world.Random.DeriveSeed(settings.Seed));
    }

    /// <summary>How the network behaves; changes apply to the next request.</summary>
    public AdNetworkSettings Settings { get; }

    /// <summary>The unit ids the network serves.</summary>
    public AdUnitCatalogue Units { get; }

    /// <summary>Where served ads appear.</summary>
    public AdScreen Screen { get; }

    /// <summary>When true, every event and the initialisation callback arrive on the main thread; otherwise on a worker thread.</summary>
    public bool DeliverEventsOnMainThread { get; set; }

    /// <summary>True once initialisation has completed.</summary>
    public bool IsInitialised { get; private set; }

    internal World World => _world;

    internal double Now => _world.Time.RealTime;

    /// <summary>The world's network, made on first use with the settings in the data folder.</summary>
    public static AdNetwork For(World world)
    {
        AdNetwork? network = world.GetSystem<AdNetwork>();
        if (network == null)
        {
            network = new AdNetwork(world, AdNetworkSettingsFile.Load(world.DataFolder, world.Log));
            world.AddSystem(network);
        }

        return network;
    }

    /// <summary>Requests made for a format so far, refused ones included.</summary>
    public int RequestCount(AdFormat format) => _requests[(int)format];

    /// <summary>Starts the network; <paramref name="completed"/> is called once it is ready (a second call is answered too).</summary>
    public void Initialise(Action<NetworkReadiness> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        double due = IsInitialised || _initialising ? Now : Now + Settings.InitialiseSeconds;
        _initialising = true;
        _timers.At(due, () =>
        {
            IsInitialised = true;
            _initialising = false;
            var readiness = new NetworkReadiness(true, "Simulated ad network ready: test ads from this machine.");
            Deliver(() => completed(readiness));
        });
    }

    /// <summary>A banner view for a unit, size and anchor; nothing shows until it has loaded.</summary>
    public AdBanner CreateBanner(string unitId, BannerSize size, AdAnchor anchor)
    {
        var banner = new AdBanner(this, unitId ?? string.Empty, size, anchor);
        Screen.AddBanner(banner);
        return banner;
    }

    /// <summary>Asks for an interstitial; <paramref name="loaded"/> gets the ad or the failure.</summary>
    public void LoadInterstitial(string unitId, AdQuery query, Action<InterstitialBreak?, AdFailure?> loaded)
        => LoadFullScreen(AdFormat.Interstitial, unitId, query, loaded, static (n, id, info) => new InterstitialBreak(n, id, info));

    /// <summary>Asks for a rewarded video.</summary>
    public void LoadRewarded(string unitId, AdQuery query, Action<RewardedVideo?, AdFailure?> loaded)
        => LoadFullScreen(AdFormat.Rewarded, unitId, query, loaded, static (n, id, info) => new RewardedVideo(n, id, info));

    /// <summary>Asks for a rewarded interstitial.</summary>
    public void LoadRewardedBreak(string unitId, AdQuery query, Action<RewardedBreak?, AdFailure?> loaded)
        => LoadFullScreen(AdFormat.RewardedInterstitial, unitId, query, loaded, static (n, id, info) => new RewardedBreak(n, id, info));

    /// <summary>Asks for an app-open ad.</summary>
    public void LoadLaunchAd(string unitId, AdQuery query, Action<LaunchScreenAd?, AdFailure?> loaded)
        => LoadFullScreen(AdFormat.AppOpen, unitId, query, loaded, static (n, id, info) => new LaunchScreenAd(n, id, info));

    /// <inheritdoc />
    public void BeforeFrame(World world) => _timers.RunDue(Now);

    /// <summary>
    /// Sends a request out: after the format's latency, <paramref name="answered"/> runs on the main thread (inside
    /// the network, before any event is delivered) with what the network served, or why it did not.
    /// </summary>
    internal void Request(AdFormat format, string unitId, AdQuery query, Action<ServedAdInfo?, AdFailure?> answered)
    {
        _requests[(int)format]++;
        FormatSettings formatSettings = Settings.For(format);
        double latency = formatSettings.LatencySeconds;
        AdFailure? failure = Units.Check(unitId, format);
        if (failure == null && Settings.FailEveryRequest)
        {
            failure = new AdFailure(AdFailure.NetworkError, "Network error: the network is set to fail every request.");
        }

        if (failure == null && !(_dice.NextDouble() < formatSettings.FillRate))
        {
            failure = new AdFailure(AdFailure.NoFill, "No fill: the network had no ad for this request.");
        }

        ServedAdInfo? info = failure == null ? new ServedAdInfo(NextResponseId(), unitId, format, latency) : null;
        _timers.At(Now + latency, () => answered(info, failure));
    }

    /// <summary>Hands an event to the game on the thread the delivery option names.</summary>
    internal void Deliver(Action raise)
    {
        if (DeliverEventsOnMainThread)
        {
            _mainThread.Post(raise);
        }
        else
        {
            (_worker ??= new SerialWorker(_world.Log)).Post(raise);
        }
    }

    /// <summary>True when this show should fail to open, by the configured rate.</summary>
    internal bool RollFailToOpen() => _dice.NextDouble() < Settings.FailToOpenRate;

    /// <summary>What one impression of the format earned: a test amount in micro-units of US dollars.</summary>
    internal AdRevenue NextRevenue(AdFormat format)
    {
        long baseMicros = format == AdFormat.Banner ? 400 : 9000;
        return new AdRevenue(baseMicros + _dice.Next(0, (int)baseMicros), "USD");
    }

    private void LoadFullScreen<T>(AdFormat format, string unitId, AdQuery query, Action<T?, AdFailure?> loaded, Func<AdNetwork, string, ServedAdInfo, T> make)
        where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(loaded);
        unitId ??= string.Empty;
        Request(format, unitId, query ?? new AdQuery(), (info, failure) =>
        {
            T? ad = info != null ? make(this, unitId, info) : null;
            Deliver(() => loaded(ad, failure));
        });
    }

    private string NextResponseId() => string.Create(CultureInfo.InvariantCulture, $"sim-{_dice.Next(0x10000000, int.MaxValue):x8}-{++_responses:D4}");
}
