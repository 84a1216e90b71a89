/*
 * Keeps each full-screen ad in its own slot field and moves it through load, show and reload. A
 * load method empties the slot, sends a request, and in the callback fills the slot and attaches
 * handlers; the close handler calls that load method again, so a shown ad is replaced by the next
 * one. Most public show methods start a routine that raises a cover, waits, and only then checks
 * the slot, so an ad arriving during the wait still counts. Callbacks are wrapped in OnMain, which
 * keeps slot changes on the main thread with the routines. The rewarded ad also reports an
 * outcome, carried from its reward callback to its close handler by a shared flag.
 */
using System.Globalization;
using Engine.Core;
using Game.Platform.Ads;

namespace Game.Services;

/// <summary>
/// The five full-screen formats: loads, the handlers that reload a format once it was closed, the immediate show
/// steps and the count-down routines. The count-downs wait on real time, so they run while the game is frozen.
/// </summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// Indexed by the digit itself, so entry 0 must stay first; only 0 to 3 are valid, and a longer
    /// count-down needs more entries or SetCountdown throws.
    /// </summary>
    private static readonly string[] CountdownDigits = { string.Empty, "1", "2", "3" };

    /// <summary>
    /// Carries the result from the reward callback to the later close handler. It is cleared before
    /// each show and again when the attempt is reported, so one attempt cannot inherit the result
    /// of another.
    /// </summary>
    private bool _rewardEarned;

    /// <summary>
    /// Raised when a rewarded-ad attempt is over: true when the ad was watched to the end and closed, false when it
    /// was not ready at the end of the count-down, failed to open, or was closed early. Controls that pay something
    /// of their own for a watched video (double coins, free coins) listen here.
    /// </summary>
    public event Action<bool>? RewardedAdFinished;

    /// <summary>True when an app-open ad is held.</summary>
    public bool IsAdAvailable => appOpenAd != null;

    /// <summary>Counts 3, 2, 1 on the ad-break cover, then shows the interstitial if one is ready.</summary>
    public void ShowInterstitialAd() => StartRoutine(waitForInterAd());

    /// <summary>Puts the ad-break cover up for 3 s, then shows the static interstitial if one is ready.</summary>
    public void ShowInterstitialStaticAd() => StartRoutine(waitForStaticInterAd());

    /// <summary>Requests a fresh rewarded ad, counts 3, 2, 1, then shows it if it loaded in time.</summary>
    public void ShowRewardedAd()
    {
        // The load comes first because it empties the slot: whatever the routine finds there
        // afterwards came from a request made now or later. The three seconds of counting are all
        // the time that request gets; if the slot is still empty then, the attempt ends as false.
        LoadRewardedAd();
        StartRoutine(WaitForRewarded_Ad());
    }

    /// <summary>Shows the rewarded interstitial at once if one is ready; its reward is only logged.</summary>
    public void ShowNetworkRewardedInterstitialAd()
    {
        // There is no cover and no wait here, and when no ad is ready the call does nothing, not
        // even log.
        if (rewardedInterstitialAd != null && rewardedInterstitialAd.CanShowAd())
        {
            rewardedInterstitialAd.Show(OnMain<AdReward>(reward => Log.Debug(string.Format(
                CultureInfo.InvariantCulture, "Rewarded interstitial ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount))));
        }
    }

    /// <summary>Puts the loading cover up, waits, then shows the app-open ad if one is ready.</summary>
    public void ShowAppOpenAd() => StartRoutine(AppopenLoadingWait());

    private void LoadInterstitialAd()
    {
        // The slot is cleared before the request goes out, so while the load is pending the show
        // step sees null instead of a destroyed ad.
        if (interstitialAd != null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }

        var request = new AdQuery();
        Network.LoadInterstitial(interId, request, OnMain<InterstitialBreak?, AdFailure?>((ad, error) =>
        {
            // On failure the slot stays null and no retry is scheduled here; it remains empty
            // until this method is called again.
            if (error != null)
            {
                Log.Error("Network Interstitial ad failed to load" + error);
                return;
            }

            if (ad != null)
            {
                // Storing the ad and attaching its handlers happen in one main-thread callback, so
                // no show step can run between the two and display an ad whose closing would go
                // unheard.
                interstitialAd = ad;
                InterstitialAdEvents(ad);
            }
        }));
    }

    /// <summary>
    /// Works like LoadInterstitialAd but with its own slot and unit id, so either interstitial can
    /// be loaded or shown without disturbing the other.
    /// </summary>
    private void LoadStaticInterstitialAd()
    {
        if (staticInterstitialAd != null)
        {
            staticInterstitialAd.Destroy();
            staticInterstitialAd = null;
        }

        var request = new AdQuery();
        Network.LoadInterstitial(staticInterId, request, OnMain<InterstitialBreak?, AdFailure?>((ad, error) =>
        {
            if (error != null)
            {
                Log.Error("Network Interstitial ad failed to load" + error);
                return;
            }

            if (ad != null)
            {
                staticInterstitialAd = ad;
                StaticInterstitialAdEvents(ad);
            }
        }));
    }

    private void LoadRewardedAd()
    {
        if (rewardedAd != null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }

        Log.Debug("Loading the rewarded ad.");
        var request = new AdQuery();
        Network.LoadRewarded(rewardedId, request, OnMain<RewardedVideo?, AdFailure?>((ad, error) =>
        {
            // A missing ad counts as a failure even without an error; the logged line then ends
            // after the colon, because null adds nothing to the text.
            if (error != null || ad == null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                return;
            }

            Log.Debug("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
            NetworkRewardadEvent(ad);
        }));
    }

    private void LoadNetworkRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd != null)
        {
            rewardedInterstitialAd.Destroy();
            rewardedInterstitialAd = null;
        }

        Log.Debug("Loading the rewarded interstitial ad.");
        var request = new AdQuery().AddKeyword(SampleUnitIds.SampleKeyword);
        Network.LoadRewardedBreak(rewardedInterstitialId, request, OnMain<RewardedBreak?, AdFailure?>((ad, error) =>
        {
            if (error != null || ad == null)
            {
                Log.Error("rewarded interstitial ad failed to load an ad with error : " + error);
                return;
            }

            Log.Debug("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
            rewardedInterstitialAd = ad;
            NetworkRewardInterstitalEvents(ad);
        }));
    }

    private void LoadAppOpenAd()
    {
        // The held ad is also what IsAdAvailable tests, so that property turns false here and true
        // again only once a new ad has arrived.
        if (appOpenAd != null)
        {
            appOpenAd.Destroy();
            appOpenAd = null;
        }

        Log.Debug("Loading the app open ad.");
        var request = new AdQuery();
        Network.LoadLaunchAd(appopenId, request, OnMain<LaunchScreenAd?, AdFailure?>((ad, error) =>
        {
            if (error != null || ad == null)
            {
                Log.Error("app open ad failed to load an ad with error : " + error);
                return;
            }

            Log.Debug("App open ad loaded with response : " + ad.GetResponseInfo());
            appOpenAd = ad;
            RegisterEventHandlers(ad);
        }));
    }

    private void InterstitialAdEvents(InterstitialBreak ad)
    {
        LogPlainEvents(ad, "Interstitial ad");
        // The closed ad is still in the slot, so this load destroys it before requesting the next.
        // The new ad gets this same handler, which keeps the cycle going.
        ad.FullScreenClosed += OnMain(() =>
        {
            LoadInterstitialAd();
            Log.Debug("Interstitial ad full screen content closed.");
        });
        ad.FailedToOpen += OnMain<AdFailure>(error => Log.Error("Interstitial ad failed to open full screen content with error : " + error));
    }

    private void StaticInterstitialAdEvents(InterstitialBreak ad)
    {
        // Both interstitials log under the same name, so these lines alone do not tell which of
        // the two an event belongs to.
        LogPlainEvents(ad, "Interstitial ad");
        ad.FullScreenClosed += OnMain(() =>
        {
            LoadStaticInterstitialAd();
            Log.Debug("Interstitial ad full screen content closed.");
        });
        ad.FailedToOpen += OnMain<AdFailure>(error => Log.Error("Interstitial ad failed to open full screen content with error : " + error));
    }

    private void NetworkRewardadEvent(RewardedVideo ad)
    {
        LogPlainEvents(ad, "Rewarded ad");
        // The result is read at closing, so the reward must have been recorded by then: watched to
        // the end gives true, closed early leaves the flag false. The reload runs before listeners
        // are told, so they find the slot already emptied and a new request under way.
        ad.FullScreenClosed += OnMain(() =>
        {
            LoadRewardedAd();
            Log.Debug("Rewarded ad full screen content closed.");
            FinishRewarded(_rewardEarned);
        });
        // An ad that could not open still ends the attempt, so listeners waiting on
        // RewardedAdFinished get their answer.
        ad.FailedToOpen += OnMain<AdFailure>(error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            FinishRewarded(false);
        });
    }

    private void NetworkRewardInterstitalEvents(RewardedBreak ad)
    {
        LogPlainEvents(ad, "Rewarded interstitial ad");
        ad.FullScreenClosed += OnMain(() =>
        {
            LoadNetworkRewardedInterstitialAd();
            Log.Debug("Rewarded interstitial ad full screen content closed.");
        });
        ad.FailedToOpen += OnMain<AdFailure>(error => Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + error));
    }

    /// <summary>
    /// Does not use LogPlainEvents, because the opened event here must also hide the adaptive
    /// banner.
    /// </summary>
    private void RegisterEventHandlers(LaunchScreenAd ad)
    {
        ad.Paid += OnMain<AdRevenue>(value => Log.Debug(string.Format(CultureInfo.InvariantCulture, "App open ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode)));
        ad.ImpressionRecorded += OnMain(() => Log.Debug("App open ad recorded an impression."));
        ad.Clicked += OnMain(() => Log.Debug("App open ad was clicked."));
        ad.FullScreenOpened += OnMain(() =>
        {
            adaptivebannerView?.Hide();
            Log.Debug("App open ad full screen content opened.");
        });
        ad.FullScreenClosed += OnMain(() =>
        {
            adaptivebannerView?.Show();
            LoadAppOpenAd();
            Log.Debug("App open ad full screen content closed.");
        });
        // Shows the adaptive banner just as closing does, so a failed opening does not leave it
        // hidden.
        ad.FailedToOpen += OnMain<AdFailure>(error =>
        {
            adaptivebannerView?.Show();
            Log.Error("App open ad failed to open full screen content with error : " + error);
        });
    }

    /// <summary>The paid, impression, click and opened lines, the same for the two interstitials and the rewarded kinds.</summary>
    private void LogPlainEvents(FullScreenAd ad, string kind)
    {
        // The amount is logged exactly as delivered in ValueMicros, without conversion, and the
        // invariant culture keeps its format the same on every device.
        ad.Paid += OnMain<AdRevenue>(value => Log.Debug(string.Format(CultureInfo.InvariantCulture, "{0} paid {1} {2}.", kind, value.ValueMicros, value.CurrencyCode)));
        ad.ImpressionRecorded += OnMain(() => Log.Debug(kind + " recorded an impression."));
        ad.Clicked += OnMain(() => Log.Debug(kind + " was clicked."));
        ad.FullScreenOpened += OnMain(() => Log.Debug(kind + " full screen content opened."));
    }

    private void Inter_Ad()
    {
        if (interstitialAd != null && interstitialAd.CanShowAd())
        {
            interstitialAd.Show();
        }
        else
        {
            Log.Error("Ad is not ready");
        }
    }

    private void StaticInter_Ad()
    {
        if (staticInterstitialAd != null && staticInterstitialAd.CanShowAd())
        {
            staticInterstitialAd.Show();
        }
        else
        {
            Log.Error("Ad is not ready");
        }
    }

    private void Rewarded_Ad()
    {
        if (rewardedAd != null && rewardedAd.CanShowAd())
        {
            // Reset before showing, because the close handler reports whatever this flag holds.
            _rewardEarned = false;
            rewardedAd.Show(OnMain<AdReward>(reward =>
            {
                // The pattern rejects both a missing manager and a destroyed one. The grant is
                // then skipped, but the attempt still counts as watched.
                if (RewardManager.instance is { IsDestroyed: false } rewards)
                {
                    rewards.GrantReward();
                }

                Log.Debug(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
                _rewardEarned = true;
            }));
        }
        else
        {
            // Not being ready is an outcome too: listeners get false instead of waiting for a
            // close event that will not come.
            FinishRewarded(false);
        }
    }

    private void FinishRewarded(bool watched)
    {
        // Cleared before the event is raised, so a listener that starts something new finds a
        // clean flag; the result is safe in the parameter.
        _rewardEarned = false;
        RewardedAdFinished?.Invoke(watched);
    }

    private void ShowAppOpenNow()
    {
        if (appOpenAd != null && appOpenAd.CanShowAd())
        {
            Log.Debug("Showing app open ad.");
            appOpenAd.Show();
            bigbannerView?.Hide();
        }
        else
        {
            Log.Error("App open ad is not ready yet.");
        }
    }

    /// <summary>
    /// Timeline in real seconds: 3 at 0, 2 at 1, 1 at 2, the show step at 3, cover down at 4.
    /// Without a cover the same waits still run.
    /// </summary>
    private IEnumerator<Wait> waitForInterAd()
    {
        Adbreak?.SetActive(true);
        for (int n = 3; n >= 1; n--)
        {
            SetCountdown(n);
            yield return Wait.RealSeconds(1);
        }

        // Wipes the last digit, which would otherwise stay on the cover for the remaining second
        // and reappear the next time the cover is raised.
        SetCountdown(0);
        Inter_Ad();
        yield return Wait.RealSeconds(1);
        Adbreak?.SetActive(false);
    }

    private IEnumerator<Wait> WaitForRewarded_Ad()
    {
        Adbreak?.SetActive(true);
        for (int n = 3; n >= 1; n--)
        {
            SetCountdown(n);
            yield return Wait.RealSeconds(1);
        }

        SetCountdown(0);
        Rewarded_Ad();
        // The cover stays up one second past the show step, whether or not an ad was shown.
        yield return Wait.RealSeconds(1);
        Adbreak?.SetActive(false);
    }

    /// <summary>
    /// Takes the same four seconds as the counted version but never writes to the label.
    /// </summary>
    private IEnumerator<Wait> waitForStaticInterAd()
    {
        Adbreak?.SetActive(true);
        yield return Wait.RealSeconds(3);
        StaticInter_Ad();
        yield return Wait.RealSeconds(1);
        Adbreak?.SetActive(false);
    }

    /// <summary>
    /// The show step runs after 5.8 s and the cover drops at 6.3 s, even if no ad was ready.
    /// </summary>
    private IEnumerator<Wait> AppopenLoadingWait()
    {
        appopenLoading?.SetActive(true);
        yield return Wait.RealSeconds(5.8);
        ShowAppOpenNow();
        yield return Wait.RealSeconds(0.5);
        appopenLoading?.SetActive(false);
    }

    /// <summary>Writes a digit (0: the empty label) without making a new string each second.</summary>
    private void SetCountdown(int n)
    {
        // The label is optional; without it the count-down keeps its timing and simply shows no
        // digits.
        if (countdownText != null)
        {
            countdownText.Text = CountdownDigits[n];
        }
    }
}
