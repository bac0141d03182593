using System.Collections;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Ads;

// The two interstitials: kept loaded, shown behind the overlay on request, reloaded when one closes.
public partial class AdManager
{
    /// <summary>Game time the overlay stays up after the interstitial was shown.</summary>
    public const float OverlaySeconds = 0.2f;

    Routine? showRoutine;
    // The interstitial shown last, until its closed handler destroys it: the player's close takes it off the screen a
    // moment before the event arrives, and a request in between must not replace the ad whose close is on its way.
    InterstitialAd? shownInterstitial;

    public void RequestInterstitial() =>
        interstitial = CreateInterstitial(Init_adId, interstitial, HandleOnAdLoadedInterstitial, HandleOnAdFailedToLoadInterstitial,
            HandleOnAdOpenedInterstitial, HandleOnAdClosedInterstitial);

    public void RequestInterstitial2() =>
        interstitial2 = CreateInterstitial(Init_adId2, interstitial2, HandleOnAdLoadedInterstitial2, HandleOnAdFailedToLoadInterstitial2,
            HandleOnAdOpenedInterstitial2, HandleOnAdClosedInterstitial2);

    InterstitialAd CreateInterstitial(string adUnitId, InterstitialAd? replaced, EventHandler<EventArgs> loaded,
        EventHandler<AdErrorEventArgs> failed, EventHandler<EventArgs> opened, EventHandler<EventArgs> closed)
    {
        Log.Info("intr Loading");
        // The one replaced, loading or not, is destroyed: the network would otherwise keep it and its load.
        replaced?.Destroy();
        var ad = network.CreateInterstitialAd(adUnitId);
        ad.OnAdLoaded += loaded;
        ad.OnAdFailedToLoad += failed;
        ad.OnAdOpening += opened;
        ad.OnAdClosed += closed;
        ad.LoadAd(NewRequest());
        return ad;
    }

    // Virtual, like ShowNormalBanner, so the gameplay and menu tests can count the requests.
    public virtual void Showinterstial() => ShowOrReload(0);
    public void Showinterstial2() => ShowOrReload(1);

    /// <summary>Shows the loaded interstitial of that slot behind the overlay, or loads it afresh; within the cap only.</summary>
    void ShowOrReload(int slot)
    {
        var shown = slot == 0 ? interstitial : interstitial2;
        if (AdsRemoved || shown == null || !cap.Allows(slot, Time.RealTime, ShowUnderWay)) return;
        if (shown.IsLoaded())
        {
            showRoutine = StartRoutine(ShowInterstitial(shown));
            return;
        }
        cap.Reloaded(slot, Time.RealTime);
        if (slot == 0) RequestInterstitial();
        else RequestInterstitial2();
    }

    public bool IsInterstitialAvailable() => interstitial != null && interstitial.IsLoaded();
    public bool IsInterstitialAvailable2() => interstitial2 != null && interstitial2.IsLoaded();

    /// <summary>A show routine is running, a full-screen ad is on screen, or a shown interstitial's close is on its way.</summary>
    bool ShowUnderWay => showRoutine is { IsRunning: true } || network.OnScreen != null || shownInterstitial is { IsDestroyed: false };

    // Owned by the manager, so it survives the scene load that often comes with a show request.
    IEnumerator ShowInterstitial(InterstitialAd shown)
    {
        AdCanvace?.SetActive(true);
        yield return Wait.Seconds(0f);
        shown.Show();
        if (network.OnScreen == shown) shownInterstitial = shown;
        yield return Wait.Seconds(OverlaySeconds);
        AdCanvace?.SetActive(false);
    }

    public void HandleOnAdLoadedInterstitial(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdLoadedInterstitial, sender, args)) return;
        Log.Info(AdLoadedLine);
    }

    // A failed load is let be: the next show request loads afresh.
    public void HandleOnAdFailedToLoadInterstitial(object? sender, AdErrorEventArgs args) { }

    public void HandleOnAdOpenedInterstitial(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdOpenedInterstitial, sender, args)) return;
        Log.Info(AdOpenedLine);
    }

    public void HandleOnAdClosedInterstitial(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdClosedInterstitial, sender, args)) return;
        interstitial?.Destroy();
        cap.Closed(Time.RealTime);
        if (!AdsRemoved) RequestInterstitial();
        Log.Info(AdClosedLine);
    }

    public void HandleOnAdLoadedInterstitial2(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdLoadedInterstitial2, sender, args)) return;
        Log.Info(AdLoadedLine);
    }

    public void HandleOnAdFailedToLoadInterstitial2(object? sender, AdErrorEventArgs args) { }

    public void HandleOnAdOpenedInterstitial2(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdOpenedInterstitial2, sender, args)) return;
        Log.Info(AdOpenedLine);
    }

    public void HandleOnAdClosedInterstitial2(object? sender, EventArgs args)
    {
        if (OffMainThread(HandleOnAdClosedInterstitial2, sender, args)) return;
        interstitial2?.Destroy();
        cap.Closed(Time.RealTime);
        if (!AdsRemoved) RequestInterstitial2();
        Log.Info(AdClosedLine);
    }
}
