/*
 * Loads one app-open ad, holds it in ad until it is shown, and destroys it once it closes or fails
 * to present. LoadAd hands the network a callback that fills ad on success, and ShowAdIfAvailable
 * subscribes the event handlers and shows it. Handlers called on another thread queue themselves
 * and run again from LateUpdate, so they change ad and isShowingAd on the main thread only.
 */
using System.Globalization;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Ads;

// The app-open ad: loaded once at start-up on the full tier, offered once by the first menu of the process.
public partial class AdManager
{
    public void LoadAd()
    {
        Log.Info("AppOpenLoading");
        network.LoadAppOpenAd(appOpen_adId, ScreenOrientation.Landscape, NewRequest(), HandleAppOpenLoaded);
    }

    /// <summary>
    /// Two plain arguments do not fit OffMainThread, so this posts itself; the queued call then
    /// passes the thread check.
    /// </summary>
    void HandleAppOpenLoaded(AppOpenAd? loaded, AdError? error)
    {
        if (!mainThread.OnMainThread)
        {
            mainThread.Post(() => HandleAppOpenLoaded(loaded, error));
            return;
        }
        // A failed load leaves ad as it was, so with none loaded a show request only logs.
        if (error != null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error.Message));
            return;
        }
        Log.Info("AppOpen Loaded");
        ad = loaded;
    }

    // Virtual, like ShowNormalBanner, so the menu tests can count the requests.
    public virtual void ShowAdIfAvailable()
    {
        if (ad == null)
        {
            Log.Info("adnotavailable");
            return;
        }
        Log.Info("AppOpenShowing");
        // Subscribed before Show, so an event raised during the call still finds its handler.
        ad.OnAdDidDismissFullScreenContent += HandleAdDidDismissFullScreenContent;
        ad.OnAdFailedToPresentFullScreenContent += HandleAdFailedToPresentFullScreenContent;
        ad.OnAdDidPresentFullScreenContent += HandleAdDidPresentFullScreenContent;
        ad.OnAdDidRecordImpression += HandleAdDidRecordImpression;
        ad.OnPaidEvent += HandlePaidEvent;
        ad.Show();
    }

    void HandleAdDidDismissFullScreenContent(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleAdDidDismissFullScreenContent, sender, args)) return;
        Log.Info("Closed app open ad");
        // The field must be emptied here, since ShowAdIfAvailable takes any non-null ad as ready
        // to show.
        ForgetAppOpenAd();
        isShowingAd = false;
    }

    void HandleAdFailedToPresentFullScreenContent(object? sender, AdErrorEventArgs args)
    {
        if (OffMainThread(HandleAdFailedToPresentFullScreenContent, sender, args)) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", args.AdError.Message));
        ForgetAppOpenAd();
    }

    // Destroyed as well as emptied, so the network does not keep an ad nothing can show again.
    void ForgetAppOpenAd()
    {
        ad?.Destroy();
        ad = null;
    }

    void HandleAdDidPresentFullScreenContent(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleAdDidPresentFullScreenContent, sender, args)) return;
        Log.Info("Displayed app open ad");
        // Set by the network's event rather than by the show request, and cleared when the ad is
        // dismissed.
        isShowingAd = true;
    }

    void HandleAdDidRecordImpression(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleAdDidRecordImpression, sender, args)) return;
        Log.Info("Recorded ad impression");
    }

    void HandlePaidEvent(object? sender, AdValueEventArgs args)
    {
        if (OffMainThread(HandlePaidEvent, sender, args)) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}",
            args.AdValue.CurrencyCode, args.AdValue.Value));
    }
}
