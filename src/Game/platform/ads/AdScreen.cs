using Engine.Core;
using Engine.Platform;
using Game.Platform.Consent;

namespace Game.Platform.Ads;

/// <summary>
/// What the ad services put over the game: the banner views, the full-screen ad on top, and the consent dialog. The
/// window draws it; headless runs keep the same state without drawing. A <see cref="Viewer"/> looks at it once a
/// frame and closes, clicks or answers, and the rewarded countdown runs here on the world's real clock.
/// </summary>
public sealed class AdScreen : IWorldSystem
{
    private readonly World _world;
    private readonly List<AdBanner> _banners = new();

    /// <summary>A screen for the world; register it with <see cref="World.AddSystem"/>, or use <see cref="For"/>.</summary>
    public AdScreen(World world)
    {
        _world = world;
    }

    /// <summary>The world this screen belongs to.</summary>
    public World World => _world;

    /// <summary>Every live banner view, oldest first; the later ones are drawn over the earlier ones.</summary>
    public IReadOnlyList<AdBanner> Banners => _banners;

    /// <summary>The full-screen ad covering the game, if any.</summary>
    public FullScreenAd? FullScreen { get; private set; }

    /// <summary>Real time at which the full-screen ad went up.</summary>
    public double FullScreenSince { get; private set; }

    /// <summary>Real seconds the full-screen ad has been up.</summary>
    public double SecondsOnScreen => FullScreen == null ? 0 : _world.Time.RealTime - FullScreenSince;

    /// <summary>Real seconds until the full-screen ad's reward is paid; 0 when it has none or it was paid.</summary>
    public double RewardSecondsLeft => FullScreen is { PaysReward: true, RewardEarned: false } ad
        ? Math.Max(0, ad.RewardSeconds - SecondsOnScreen)
        : 0;

    /// <summary>The consent dialog on the screen, if any; it sits above everything else.</summary>
    public PrivacyForm? Dialog { get; private set; }

    /// <summary>Who answers what is on the screen; nobody (everything stays until closed in code) when null.</summary>
    public IAdViewer? Viewer { get; set; }

    /// <summary>Screen width in pixels.</summary>
    public int Width => _world.Platform().ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public int Height => _world.Platform().ScreenHeight;

    /// <summary>The world's screen, made on first use.</summary>
    public static AdScreen For(World world)
    {
        AdScreen? screen = world.GetSystem<AdScreen>();
        if (screen == null)
        {
            screen = new AdScreen(world);
            world.AddSystem(screen);
        }

        return screen;
    }

    /// <summary>Closes the full-screen ad; a rewarded one closed before the end of its countdown pays nothing.</summary>
    public void CloseFullScreen() => FullScreen?.ClosedByViewer();

    /// <summary>Clicks the full-screen ad (anywhere but its close control).</summary>
    public void ClickFullScreen() => FullScreen?.ClickedByViewer();

    /// <summary>Clicks a displayed banner.</summary>
    public static void ClickBanner(AdBanner banner) => banner.ClickedByViewer();

    /// <summary>Answers the consent dialog; false when none is up.</summary>
    public bool AnswerDialog(bool consent)
    {
        if (Dialog == null)
        {
            return false;
        }

        Dialog.AnsweredByViewer(consent);
        return true;
    }

    /// <summary>The displayed banner under a point (the newest when several overlap), or null.</summary>
    public AdBanner? BannerAt(float x, float y)
    {
        for (int i = _banners.Count - 1; i >= 0; i--)
        {
            AdBanner banner = _banners[i];
            if (banner.IsOnScreen && AdLayout.Banner(banner.Size, banner.Anchor, Width, Height).Contains(x, y))
            {
                return banner;
            }
        }

        return null;
    }

    /// <summary>True while something covers the game: a full-screen ad or the consent dialog.</summary>
    public bool CoversGame => FullScreen != null || Dialog != null;

    /// <summary>The last frame that began with the game covered; a click that closed the cover belongs to the cover too.</summary>
    public long CoveredFrame { get; private set; } = -1;

    /// <inheritdoc />
    public void BeforeFrame(World world)
    {
        if (CoversGame)
        {
            CoveredFrame = world.Time.FrameCount;
        }

        if (FullScreen is { PaysReward: true, RewardEarned: false } ad && SecondsOnScreen >= ad.RewardSeconds)
        {
            ad.EarnReward();
        }

        Viewer?.Look(this);
    }

    internal void AddBanner(AdBanner banner) => _banners.Add(banner);

    internal void RemoveBanner(AdBanner banner) => _banners.Remove(banner);

    internal void Present(FullScreenAd ad)
    {
        FullScreen = ad;
        FullScreenSince = _world.Time.RealTime;
    }

    internal void TakeDown(FullScreenAd ad)
    {
        if (FullScreen == ad)
        {
            FullScreen = null;
        }
    }

    internal void PresentDialog(PrivacyForm form) => Dialog = form;

    internal void TakeDownDialog(PrivacyForm form)
    {
        if (Dialog == form)
        {
            Dialog = null;
        }
    }
}
