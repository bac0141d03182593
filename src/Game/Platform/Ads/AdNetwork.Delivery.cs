using System.Runtime.ExceptionServices;

namespace Roadworthy.Game.Platform.Ads;

// Loads under way, and the hand-off of due events to the network's thread.
public sealed partial class AdNetwork
{
    /// <summary>A load under way: when it ends and how, decided when it began.</summary>
    sealed record PendingLoad(HouseAd Ad, double Due, HouseAdCreative? Creative, AdError? Error, Action<AppOpenAd?, AdError?>? OnAppOpen);

    /// <summary>An event waiting for the next hand-off; it is dropped if its ad is destroyed first.</summary>
    readonly record struct Delivery(HouseAd? Ad, Action Raise);

    readonly List<PendingLoad> loads = new();
    readonly List<Delivery> outbox = new();
    readonly List<Delivery> handing = new();
    Exception? workerFailure;

    void BeginLoad(HouseAd ad, Action<AppOpenAd?, AdError?>? onAppOpen)
    {
        if (ad.IsDestroyed) return;
        CancelLoad(ad);
        // The same four draws for every load whatever comes of it, so one outcome does not shift the next.
        double seconds = Settings.MinLoadSeconds + random.NextDouble() * (Settings.MaxLoadSeconds - Settings.MinLoadSeconds);
        bool failed = random.NextDouble() < Settings.FailureRate;
        bool filled = random.NextDouble() < Settings.FillRate && creatives.Count > 0;
        int pick = random.Next(creatives.Count);
        var error = ad.AdUnitId.Length == 0 ? AdError.NoAdUnit : failed ? AdError.NetworkError : filled ? null : AdError.NoFill;
        var creative = error == null ? creatives[pick] : null;
        ad.State = AdState.Loading;
        loads.Add(new PendingLoad(ad, host.Clock.RealTime + seconds, creative, error, onAppOpen));
    }

    void CancelLoad(HouseAd ad)
    {
        for (int i = loads.Count - 1; i >= 0; i--)
            if (loads[i].Ad == ad) loads.RemoveAt(i);
    }

    void Deliver(HouseAd? ad, Action raise) => outbox.Add(new Delivery(ad, raise));

    /// <summary>Once a frame, from the layer's update: ends the loads that are due and raises what is waiting.</summary>
    internal void Pump()
    {
        double now = host.Clock.RealTime;
        if (onInitialized != null && now >= initializedAt - 1e-9)
        {
            Initialized = true;
            Deliver(null, onInitialized);
            onInitialized = null;
        }
        for (int i = 0; i < loads.Count;)
        {
            var load = loads[i];
            if (load.Due > now + 1e-9) { i++; continue; }
            loads.RemoveAt(i);
            Finish(load);
        }
        if (outbox.Count > 0) HandOff();
    }

    void Finish(PendingLoad load)
    {
        var ad = load.Ad;
        if (load.Error == null)
        {
            ad.State = AdState.Loaded;
            ad.Creative = load.Creative;
            layer.Refill(ad);
        }
        else ad.State = AdState.Failed;

        if (load.OnAppOpen is { } callback)
        {
            // A failed app-open load hands out no ad, so the network lets go of it.
            if (load.Error != null) Destroy(ad);
            var loaded = load.Error == null ? (AppOpenAd)ad : null;
            Deliver(null, () => callback(loaded, load.Error));
        }
        else if (load.Error == null) Deliver(ad, ad.RaiseLoaded);
        else Deliver(ad, () => ad.RaiseFailedToLoad(load.Error));
    }

    /// <summary>Raises every waiting event on a worker thread, in order, and waits for it to finish.</summary>
    void HandOff()
    {
        for (int i = 0; i < outbox.Count; i++)
            if (outbox[i].Ad is not { IsDestroyed: true }) handing.Add(outbox[i]);
        outbox.Clear();
        if (handing.Count == 0) return;
        workerFailure = null;
        var worker = new Thread(RaiseHanded) { IsBackground = true, Name = "House ad network" };
        worker.Start();
        worker.Join();
        handing.Clear();
        // A handler that throws fails the frame on the main thread, as any game code would, not the worker.
        if (workerFailure != null) ExceptionDispatchInfo.Capture(workerFailure).Throw();
    }

    void RaiseHanded()
    {
        try
        {
            for (int i = 0; i < handing.Count; i++) handing[i].Raise();
        }
        catch (Exception e)
        {
            workerFailure = e;
        }
    }
}
