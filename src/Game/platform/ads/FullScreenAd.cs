namespace Game.Platform.Ads;

/// <summary>
/// A loaded full-screen ad. It can be shown once: it covers the screen until the viewer closes it. A rewarded kind
/// pays its reward only when it has been on screen for the network's rewarded length. Events are raised on the
/// thread the network's delivery option names; none once the ad is destroyed.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdNetwork _network;
    private readonly ServedAdInfo _response;
    private Action<AdReward>? _onReward;

    private protected FullScreenAd(AdNetwork network, AdFormat format, string unitId, ServedAdInfo response)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
        _response = response;
    }

    /// <summary>Raised when an impression earned money.</summary>
    public event Action<AdRevenue>? Paid;

    /// <summary>Raised when the ad was recorded as seen.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>Raised when the player clicked the ad.</summary>
    public event Action? Clicked;

    /// <summary>Raised when the ad has covered the screen.</summary>
    public event Action? FullScreenOpened;

    /// <summary>Raised when the player closed the ad.</summary>
    public event Action? FullScreenClosed;

    /// <summary>Raised when the ad could not be put on the screen.</summary>
    public event Action<AdFailure>? FailedToOpen;

    /// <summary>The format served.</summary>
    public AdFormat Format { get; }

    /// <summary>The unit it was loaded for.</summary>
    public string UnitId { get; }

    /// <summary>Where the ad is in its life.</summary>
    public FullScreenState State { get; private set; } = FullScreenState.Ready;

    /// <summary>True once the reward was paid out (rewarded kinds).</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>True once shown with a reward callback: it pays when watched to the end.</summary>
    public bool PaysReward => _onReward != null;

    /// <summary>Real seconds on screen before the reward is paid.</summary>
    public double RewardSeconds { get; private set; }

    /// <summary>What the ad tells about itself on screen.</summary>
    public string Caption => Format switch
    {
        AdFormat.Interstitial => "Test ad · interstitial",
        AdFormat.Rewarded => "Test ad · rewarded video",
        AdFormat.RewardedInterstitial => "Test ad · rewarded interstitial",
        _ => "Test ad · app open",
    };

    /// <summary>The reward this ad pays when watched to the end.</summary>
    public AdReward Reward { get; } = new("coins", 10);

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => State == FullScreenState.Ready;

    /// <summary>What the network said about this ad.</summary>
    public ServedAdInfo GetResponseInfo() => _response;

    /// <summary>Drops the ad; one on screen leaves the screen without a closed event.</summary>
    public void Destroy()
    {
        if (State == FullScreenState.Destroyed)
        {
            return;
        }

        bool wasShowing = State == FullScreenState.Showing;
        State = FullScreenState.Destroyed;
        if (wasShowing)
        {
            _network.Screen.TakeDown(this);
        }
    }

    /// <summary>Puts the ad on the screen; a rewarded kind calls <paramref name="onReward"/> once it was watched to the end.</summary>
    private protected void ShowAd(Action<AdReward>? onReward, double rewardSeconds)
    {
        if (State == FullScreenState.Destroyed)
        {
            return;
        }

        if (State != FullScreenState.Ready)
        {
            FailToOpen("The ad has been shown already; load a new one.");
            return;
        }

        if (_network.Screen.FullScreen != null)
        {
            // Nothing of this ad was used: it can still be shown once the screen is free.
            FailToOpen("Another full-screen ad is on the screen.");
            return;
        }

        if (_network.RollFailToOpen())
        {
            State = FullScreenState.Used;
            FailToOpen("The ad could not be opened (simulated failure to open).");
            return;
        }

        State = FullScreenState.Showing;
        _onReward = onReward;
        RewardSeconds = onReward != null ? Math.Max(0, rewardSeconds) : 0;
        _network.Screen.Present(this);
        AdRevenue revenue = _network.NextRevenue(Format);
        Raise(() => FullScreenOpened?.Invoke());
        Raise(() => ImpressionRecorded?.Invoke());
        Raise(() => Paid?.Invoke(revenue));
    }

    /// <summary>The viewer watched the video to the end: the reward is paid, once.</summary>
    internal void EarnReward()
    {
        if (State != FullScreenState.Showing || RewardEarned || _onReward == null)
        {
            return;
        }

        RewardEarned = true;
        Action<AdReward> onReward = _onReward;
        AdReward reward = Reward;
        Raise(() => onReward(reward));
    }

    /// <summary>The viewer closed the ad.</summary>
    internal void ClosedByViewer()
    {
        if (State != FullScreenState.Showing)
        {
            return;
        }

        State = FullScreenState.Used;
        _network.Screen.TakeDown(this);
        Raise(() => FullScreenClosed?.Invoke());
    }

    /// <summary>The viewer clicked the ad (not its close control).</summary>
    internal void ClickedByViewer()
    {
        if (State == FullScreenState.Showing)
        {
            Raise(() => Clicked?.Invoke());
        }
    }

    private protected AdNetwork Network => _network;

    private void FailToOpen(string message)
    {
        var failure = new AdFailure(AdFailure.ShowFailed, message);
        Raise(() => FailedToOpen?.Invoke(failure));
    }

    private void Raise(Action raise) => _network.Deliver(() =>
    {
        if (State != FullScreenState.Destroyed)
        {
            raise();
        }
    });
}
