using Engine.Core;
using Engine.Ui;
using Game.Platform.Ads;
using Game.Platform.Consent;

namespace Game.Services;

/// <summary>
/// Owns every ad of the game for the whole run: five banners, two interstitials, a rewarded ad, a rewarded
/// interstitial and an app-open ad, their unit ids, the count-down covers and the consent form. Other components
/// reach it through <see cref="Instance"/>. Outcomes are only log lines, except the rewarded ad's reward, which goes to
/// <see cref="RewardManager"/>. Banners are in the banner half of this class, full-screen ads in the full-screen half,
/// the consent flow in its own.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The manager most recently created; a second one replaces it and the first stays alive.</summary>
    public static AdsManager? Instance;

    private AdBanner? bannerView;
    private AdBanner? bannerViewSec;
    private AdBanner? adaptivebannerView;
    private AdBanner? bigbannerView;
    private AdBanner? smartbannerView;
    private InterstitialBreak? interstitialAd;
    private InterstitialBreak? staticInterstitialAd;
    private RewardedVideo? rewardedAd;
    private RewardedBreak? rewardedInterstitialAd;
    private LaunchScreenAd? appOpenAd;

    /// <summary>When true, every unit id is replaced by the network's sample id at creation, so only test ads are served.</summary>
    public bool TestMode;

    /// <summary>Unit id of the main small banner.</summary>
    public string bannerId = string.Empty;

    /// <summary>Unit id of the second small banner.</summary>
    public string bannerSecId = string.Empty;

    /// <summary>Unit id of the adaptive banner.</summary>
    public string adaptivebannerId = string.Empty;

    /// <summary>Unit id of the smart banner.</summary>
    public string smartbannerId = string.Empty;

    /// <summary>Unit id of the big (medium-rectangle) banner.</summary>
    public string bigbannerId = string.Empty;

    /// <summary>Unit id of the interstitial.</summary>
    public string interId = string.Empty;

    /// <summary>Unit id of the static interstitial.</summary>
    public string staticInterId = string.Empty;

    /// <summary>Unit id of the rewarded ad.</summary>
    public string rewardedId = string.Empty;

    /// <summary>Unit id of the rewarded interstitial.</summary>
    public string rewardedInterstitialId = string.Empty;

    /// <summary>Unit id of the app-open ad.</summary>
    public string appopenId = string.Empty;

    /// <summary>Where the main small banner sits.</summary>
    public AdAnchor smallBannerMain = AdAnchor.Top;

    /// <summary>Where the second small banner sits.</summary>
    public AdAnchor smallBannerSec = AdAnchor.Top;

    /// <summary>Loading cover shown before an app-open ad.</summary>
    public SceneObject? appopenLoading;

    /// <summary>Ad-break cover shown during the count-down before a full-screen ad.</summary>
    public SceneObject? Adbreak;

    /// <summary>Count-down digits on the <see cref="Adbreak"/> cover.</summary>
    public UiText? countdownText;

    private PrivacyForm? _consentForm;

    /// <summary>Real seconds the manager waits after the network is ready before its first loads.</summary>
    private const double StartUpWaitSeconds = 2.0;

    private AdNetwork Network => AdNetwork.For(World);

    private PrivacyConsent Consent => PrivacyConsent.For(World);

    /// <inheritdoc />
    protected override void OnCreated()
    {
        World.KeepAcrossScenes(Owner);
        Instance = this;
        if (TestMode)
        {
            bannerId = SampleUnitIds.Banner;
            bannerSecId = SampleUnitIds.Banner;
            adaptivebannerId = SampleUnitIds.Banner;
            smartbannerId = SampleUnitIds.Banner;
            bigbannerId = SampleUnitIds.Banner;
            interId = SampleUnitIds.Interstitial;
            staticInterId = SampleUnitIds.Interstitial;
            rewardedId = SampleUnitIds.Rewarded;
            rewardedInterstitialId = SampleUnitIds.Rewarded;
            appopenId = SampleUnitIds.AppOpen;
        }

        ReportMissingCovers();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        // The init callback starts a routine and ad events touch the slots: neither is safe off the main thread.
        AdNetwork network = Network;
        network.DeliverEventsOnMainThread = true;
        network.Initialise(OnMain<NetworkReadiness>(_ =>
        {
            if (!IsDestroyed && Owner.IsActiveInHierarchy)
            {
                StartRoutine(AfterInitialisation());
            }
        }));
    }

    /// <summary>
    /// Waits out the start-up pause, then makes the first loads nothing else makes: the formats that otherwise only
    /// reload themselves after a show, the big banner (hidden until a panel asks for it), and the consent flow,
    /// which shows the form only while the player's consent is still required.
    /// </summary>
    private IEnumerator<Wait> AfterInitialisation()
    {
        yield return Wait.RealSeconds(StartUpWaitSeconds);
        LoadInterstitialAd();
        LoadStaticInterstitialAd();
        LoadNetworkRewardedInterstitialAd();
        LoadAppOpenAd();
        LoadBigBanner();
        HideBigBanner();
        ConsentFormInit();
    }

    private void ReportMissingCovers()
    {
        if (Adbreak == null)
        {
            Log.Error($"AdsManager on '{Owner.Name}' has no Adbreak cover: full-screen ads will come without their count-down cover.");
        }

        if (countdownText == null)
        {
            Log.Error($"AdsManager on '{Owner.Name}' has no countdownText: the ad-break count-down will not show its digits.");
        }

        if (appopenLoading == null)
        {
            Log.Error($"AdsManager on '{Owner.Name}' has no appopenLoading cover: app-open ads will come without their loading cover.");
        }
    }
}
