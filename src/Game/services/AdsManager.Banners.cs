using System.Globalization;
using Game.Platform.Ads;

namespace Game.Services;

/// <summary>The five banners. A banner is displayed by the network as soon as it has loaded; show and hide only toggle it later.</summary>
public sealed partial class AdsManager
{
    /// <summary>Shows the main small banner if there is one.</summary>
    public void ShowSmallBanner() => bannerView?.Show();

    /// <summary>Hides the main small banner if there is one.</summary>
    public void HideSmallBanner() => bannerView?.Hide();

    /// <summary>Replaces the main small banner with a freshly requested one.</summary>
    public void TopSmallBanner()
    {
        DestroyNetworkBannerAd();
        LoadSmallBanner();
    }

    /// <summary>Shows the second small banner if there is one.</summary>
    public void ShowSmallBannerSec() => bannerViewSec?.Show();

    /// <summary>Shows the adaptive banner if there is one.</summary>
    public void ShowAdaptiveBanner() => adaptivebannerView?.Show();

    /// <summary>Hides the adaptive banner if there is one.</summary>
    public void HideAdaptiveBanner() => adaptivebannerView?.Hide();

    /// <summary>Replaces the adaptive banner with a freshly requested one; menus call it when they open.</summary>
    public void TopAdaptiveBanner()
    {
        DestroyAdaptiveBanner();
        LoadAdaptiveBanner();
    }

    /// <summary>Shows the smart banner if there is one.</summary>
    public void ShowSmartBanner() => smartbannerView?.Show();

    /// <summary>Hides the smart banner if there is one.</summary>
    public void HideSmartBanner() => smartbannerView?.Hide();

    /// <summary>Shows the big banner if there is one.</summary>
    public void ShowBigBanner() => bigbannerView?.Show();

    /// <summary>Hides the big banner if there is one.</summary>
    public void HideBigBanner() => bigbannerView?.Hide();

    private void LoadSmallBanner()
    {
        bannerView?.Destroy();
        bannerView = Network.CreateBanner(bannerId, BannerSize.Standard, smallBannerMain);
        var request = new AdQuery();
        Log.Debug("Loading banner ad.");
        bannerView.Load(request);

        // Without handlers a failed load would go unnoticed; the events come later, on the main thread.
        ListenToNetworkBannerEvents();
    }

    private void DestroyNetworkBannerAd()
    {
        if (bannerView != null)
        {
            bannerView.Destroy();
            bannerView = null;
        }
    }

    private void LoadSmallBannerSec()
    {
        bannerViewSec?.Destroy();
        bannerViewSec = Network.CreateBanner(bannerSecId, BannerSize.Standard, smallBannerSec);
        var request = new AdQuery();
        Log.Debug("Loading banner ad.");
        bannerViewSec.Load(request);
        ListenToNetworkBannerSecEvents();
    }

    private void HideSmallBannerSec() => bannerViewSec?.Hide();

    private void DestroyNetworkBannerSecAd()
    {
        if (bannerViewSec != null)
        {
            bannerViewSec.Destroy();
            bannerViewSec = null;
        }
    }

    private void LoadAdaptiveBanner()
    {
        adaptivebannerView?.Destroy();
        adaptivebannerView = Network.CreateBanner(adaptivebannerId, BannerSize.AdaptiveFullWidth, AdAnchor.Top);
        var request = new AdQuery();
        adaptivebannerView.Load(request);
    }

    private void DestroyAdaptiveBanner()
    {
        if (adaptivebannerView != null)
        {
            adaptivebannerView.Destroy();
            adaptivebannerView = null;
        }
    }

    private void LoadSmartBanner()
    {
        smartbannerView?.Destroy();
        smartbannerView = Network.CreateBanner(smartbannerId, BannerSize.Smart, AdAnchor.Top);
        var request = new AdQuery();
        smartbannerView.Load(request);
    }

    private void DestroySmartBanner()
    {
        if (smartbannerView != null)
        {
            smartbannerView.Destroy();
            smartbannerView = null;
        }
    }

    private void LoadBigBanner()
    {
        bigbannerView?.Destroy();
        bigbannerView = Network.CreateBanner(bigbannerId, BannerSize.MediumRectangle, AdAnchor.BottomLeft);
        var request = new AdQuery();
        bigbannerView.Load(request);
    }

    private void DestroyBigBanner()
    {
        if (bigbannerView != null)
        {
            bigbannerView.Destroy();
            bigbannerView = null;
        }
    }

    private void ListenToNetworkBannerEvents()
    {
        if (bannerView != null)
        {
            AttachBannerHandlers(bannerView);
        }
    }

    private void ListenToNetworkBannerSecEvents()
    {
        if (bannerViewSec != null)
        {
            AttachBannerHandlers(bannerViewSec);
        }
    }

    private void AttachBannerHandlers(AdBanner view)
    {
        view.Loaded += OnMain(() => Log.Debug("Banner view loaded an ad with response : " + view.GetResponseInfo()));
        view.FailedToLoad += OnMain<AdFailure>(error => Log.Error("Banner view failed to load an ad with error : " + error));
        view.Paid += OnMain<AdRevenue>(value => Log.Debug(string.Format(CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", value.ValueMicros, value.CurrencyCode)));
        view.ImpressionRecorded += OnMain(() => Log.Debug("Banner view recorded an impression."));
        view.Clicked += OnMain(() => Log.Debug("Banner view was clicked."));
        view.FullScreenOpened += OnMain(() => Log.Debug("Banner view full screen content opened."));
        view.FullScreenClosed += OnMain(() => Log.Debug("Banner view full screen content closed."));
    }
}
