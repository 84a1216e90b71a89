namespace Game.Platform.Ads;

/// <summary>
/// One banner view: a unit id, a size and an anchor. It is displayed as soon as an ad has loaded into it;
/// <see cref="Show"/> and <see cref="Hide"/> only switch its visibility afterwards. Events are raised on the thread
/// the network's delivery option names; none are raised once the view is destroyed.
/// </summary>
public sealed class AdBanner
{
    private readonly AdNetwork _network;
    private ServedAdInfo? _response;
    private int _loadToken;
    private bool _impressionRecorded;

    internal AdBanner(AdNetwork network, string unitId, BannerSize size, AdAnchor anchor)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Anchor = anchor;
    }

    /// <summary>Raised when an ad has loaded (and is displayed unless hidden).</summary>
    public event Action? Loaded;

    /// <summary>Raised when a load failed.</summary>
    public event Action<AdFailure>? FailedToLoad;

    /// <summary>Raised when an impression earned money.</summary>
    public event Action<AdRevenue>? Paid;

    /// <summary>Raised the first time a loaded ad is on screen.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>Raised when the player clicked the banner.</summary>
    public event Action? Clicked;

    /// <summary>Raised when a click opened the advertiser's page over the game.</summary>
    public event Action? FullScreenOpened;

    /// <summary>Raised when the player came back from the advertiser's page.</summary>
    public event Action? FullScreenClosed;

    /// <summary>The unit the view asks for.</summary>
    public string UnitId { get; }

    /// <summary>The view's size.</summary>
    public BannerSize Size { get; }

    /// <summary>Where the view sits on the screen.</summary>
    public AdAnchor Anchor { get; }

    /// <summary>Where the view is in its life.</summary>
    public BannerState State { get; private set; } = BannerState.Created;

    /// <summary>True after <see cref="Hide"/>, until <see cref="Show"/>.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed => State == BannerState.Destroyed;

    /// <summary>True while an ad is displayed: loaded, not hidden, not destroyed.</summary>
    public bool IsOnScreen => State == BannerState.Loaded && !IsHidden;

    /// <summary>Loads asked of this view.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Asks for an ad; a newer load replaces the answer of an older one still out.</summary>
    public void Load(AdQuery query)
    {
        if (IsDestroyed)
        {
            return;
        }

        LoadCount++;
        State = BannerState.Loading;
        int token = ++_loadToken;
        _network.Request(AdFormat.Banner, UnitId, query ?? new AdQuery(), (info, failure) => Answer(token, info, failure));
    }

    /// <summary>Makes the view visible again.</summary>
    public void Show()
    {
        if (IsDestroyed || !IsHidden)
        {
            return;
        }

        IsHidden = false;
        RecordImpressionIfShown();
    }

    /// <summary>Hides the view; it keeps its ad.</summary>
    public void Hide()
    {
        if (!IsDestroyed)
        {
            IsHidden = true;
        }
    }

    /// <summary>Removes the view for good; a load still out is dropped.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        State = BannerState.Destroyed;
        _loadToken++;
        _network.Screen.RemoveBanner(this);
    }

    /// <summary>What the network said about the ad last loaded; null before one loaded, or after a failure.</summary>
    public ServedAdInfo? GetResponseInfo() => _response;

    /// <summary>The player clicked the displayed banner: the advertiser's page opens and, when the player is back, closes.</summary>
    internal void ClickedByViewer()
    {
        if (!IsOnScreen)
        {
            return;
        }

        Raise(() => Clicked?.Invoke());
        Raise(() => FullScreenOpened?.Invoke());
        Raise(() => FullScreenClosed?.Invoke());
    }

    private void Answer(int token, ServedAdInfo? info, AdFailure? failure)
    {
        if (token != _loadToken || IsDestroyed)
        {
            return;
        }

        if (failure != null)
        {
            State = BannerState.Failed;
            _response = null;
            Raise(() => FailedToLoad?.Invoke(failure));
            return;
        }

        State = BannerState.Loaded;
        _response = info;
        _impressionRecorded = false;
        Raise(() => Loaded?.Invoke());
        RecordImpressionIfShown();
    }

    private void RecordImpressionIfShown()
    {
        if (!IsOnScreen || _impressionRecorded)
        {
            return;
        }

        _impressionRecorded = true;
        AdRevenue revenue = _network.NextRevenue(AdFormat.Banner);
        Raise(() => ImpressionRecorded?.Invoke());
        Raise(() => Paid?.Invoke(revenue));
    }

    private void Raise(Action raise) => _network.Deliver(() =>
    {
        if (!IsDestroyed)
        {
            raise();
        }
    });
}
