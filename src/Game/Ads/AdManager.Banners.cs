using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Ads;

// The four banner views: each requested once, hidden at once, then shown and hidden by the scenes and panels.
public partial class AdManager
{
    public void RequestBanner()
    {
        // A filled field means the banner already exists; creating another would overwrite the
        // reference that OnDestroy needs to destroy the first.
        if (AdsRemoved || bannerView != null) return;
        bannerView = CreateBanner(banner_Id, AdSize.Banner, AdPosition.TopLeft, HandleOnAdLoaded, HandleOnAdOpened, HandleOnAdClosed);
        // Must follow the assignment: Toggle reads the field and would skip a view not yet stored
        // there.
        HideBanner();
    }

    public void RequestMediumBanner()
    {
        if (AdsRemoved || MediumRectangleView != null) return;
        MediumRectangleView = CreateBanner(medieumrectangle_Id, AdSize.MediumRectangle, AdPosition.TopRight,
            HandleOnAdLoaded, HandleOnAdOpened, HandleOnAdClosed);
        HideMediumBanner();
    }

    /// <summary>
    /// Shares size and corner with the banner of RequestBanner but has its own ad unit and field,
    /// so the two are shown and hidden independently.
    /// </summary>
    public void RequestNormalBanner()
    {
        if (AdsRemoved || normalBanner != null) return;
        normalBanner = CreateBanner(banner_Id2, AdSize.Banner, AdPosition.TopLeft, HandleOnAdLoaded, HandleOnAdOpened, HandleOnAdClosed);
        HideNormalBanner();
    }

    public void RequestMediumBanner2()
    {
        if (AdsRemoved || MediumRectangleView2 != null) return;
        MediumRectangleView2 = CreateBanner(medieumrectangle_Id2, AdSize.MediumRectangle, AdPosition.TopRight,
            HandleOnAdLoaded2, HandleOnAdOpened2, HandleOnAdClosed2);
        HideMediumBanner2();
    }

    BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position,
        EventHandler<EventArgs> loaded, EventHandler<EventArgs> opened, EventHandler<EventArgs> closed)
    {
        var view = network.CreateBannerView(adUnitId, size, position);
        // Handlers go on before LoadAd, so an event raised early in the load is not missed.
        view.OnAdLoaded += loaded;
        view.OnAdOpening += opened;
        view.OnAdClosed += closed;
        view.LoadAd(NewRequest());
        return view;
    }

    public void ShowBanner() => Toggle(bannerView, true, "ShowBanner");
    public void HideBanner() => Toggle(bannerView, false, "HideBanner");
    // Virtual so the gameplay and menu tests can count the requests.
    public virtual void ShowNormalBanner() => Toggle(normalBanner, true, "ShowBanner");
    /// <summary>
    /// Writes the same log line as HideBanner, so the log does not tell the two top-left banners
    /// apart.
    /// </summary>
    public void HideNormalBanner() => Toggle(normalBanner, false, "HideBanner");
    public void ShowMediumBanner() => Toggle(MediumRectangleView, true, null);
    public void HideMediumBanner() => Toggle(MediumRectangleView, false, null);
    public void ShowMediumBanner2() => Toggle(MediumRectangleView2, true, null);
    public void HideMediumBanner2() => Toggle(MediumRectangleView2, false, null);
    /// <summary>
    /// Does nothing while adaptiveBannerView is empty, because Toggle returns on null.
    /// </summary>
    public void ShowAdaptiveBanner() => Toggle(adaptiveBannerView, true, null);
    public void HideAdaptiveBanner() => Toggle(adaptiveBannerView, false, null);

    /// <summary>
    /// Destroys the top-left banner and empties its field, so later shows and hides of it do nothing rather than
    /// reach a destroyed view (and a later request may make a new one).
    /// </summary>
    public void DestroyBanner()
    {
        // Does not look at the ads switch, so the view can be destroyed even after ads are turned
        // off.
        if (bannerView == null) return;
        bannerView.Destroy();
        bannerView = null;
        Log.Info("DetroyBanner");
    }

    /// <summary>
    /// Takes every advert off the screen at once, while the switch still lets it, for turning ads off with some on it:
    /// the banners, and the overlay of an interstitial on its way, whose show stops (a paused game would hold it up).
    /// </summary>
    internal void TakeAdvertsOff()
    {
        HideBanner();
        HideNormalBanner();
        HideMediumBanner();
        HideMediumBanner2();
        StopRoutine(showRoutine);
        AdCanvace?.SetActive(false);
    }

    /// <summary>
    /// Reads the switch on each call, so a change takes effect at the next show or hide. A null
    /// logLine keeps the medium and adaptive banners out of the log.
    /// </summary>
    void Toggle(BannerView? view, bool show, string? logLine)
    {
        if (AdsRemoved || view == null) return;
        if (show) view.Show();
        else view.Hide();
        if (logLine != null) Log.Info(logLine);
    }

    /// <summary>
    /// Serves the two top-left banners and the first medium rectangle.
    /// </summary>
    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        // Off the main thread this queues the handler and returns; the queued run gets false here
        // and goes on to log.
        if (OffMainThread(HandleOnAdLoaded, sender, args)) return;
        Log.Info(AdLoadedLine);
    }

    public void HandleOnAdOpened(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdOpened, sender, args)) return;
        Log.Info(AdOpenedLine);
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdClosed, sender, args)) return;
        Log.Info(AdClosedLine);
    }

    /// <summary>
    /// This second set of handlers serves MediumRectangleView2 alone, yet writes the same lines as
    /// the first set.
    /// </summary>
    public void HandleOnAdLoaded2(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdLoaded2, sender, args)) return;
        Log.Info(AdLoadedLine);
    }

    public void HandleOnAdOpened2(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdOpened2, sender, args)) return;
        Log.Info(AdOpenedLine);
    }

    public void HandleOnAdClosed2(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdClosed2, sender, args)) return;
        Log.Info(AdClosedLine);
    }
}
