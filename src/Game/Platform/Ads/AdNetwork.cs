using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Ads;

/// <summary>
/// The house-ad network: the ad SDK the game talks to, served offline from the game's own adverts. Loads take
/// time and may find no ad or fail, as the host's <see cref="AdNetworkSettings"/> say; banners and full-screen
/// ads are drawn over the game on a canvas of their own in the keep-alive scene. Like a real SDK it raises its
/// events on a thread of its own: once a frame, at the start of its layer's update, it hands what is due to a
/// worker thread and waits until the worker has raised it all, so every run is the same.
/// </summary>
public sealed partial class AdNetwork
{
    readonly GameHost host;
    readonly Random random;
    readonly List<HouseAd> live = new();
    readonly AdLayer layer;
    readonly IReadOnlyList<HouseAdCreative> creatives;
    Action? onInitialized;
    double initializedAt;

    public AdNetwork(GameHost host, AdNetworkSettings settings)
    {
        this.host = host;
        Settings = settings;
        random = settings.Seed is int seed ? new Random(seed) : new Random();
        creatives = host.Services.Get<HouseAdInventory>()?.Creatives ?? [];
        layer = AdLayer.Create(host, this);
    }

    public AdNetworkSettings Settings { get; }

    /// <summary>Set once the completion callback of <see cref="Initialize"/> has been raised.</summary>
    internal bool Initialized { get; private set; }
    /// <summary>Every ad made and not yet destroyed; the network keeps them until then, as a real SDK keeps its own.</summary>
    internal IReadOnlyList<HouseAd> LiveAds => live;
    /// <summary>The full-screen ad, or the clicked banner's page, on screen now.</summary>
    internal HouseAd? OnScreen { get; private set; }

    /// <summary>The host's network, made on first use from the host's settings (seeded with 0 when it has none).</summary>
    public static AdNetwork Of(GameHost host)
    {
        var network = host.Services.Get<AdNetwork>();
        if (network != null) return network;
        network = new AdNetwork(host, host.Services.Get<AdNetworkSettings>() ?? new AdNetworkSettings { Seed = 0 });
        host.Services.Add(network);
        return network;
    }

    /// <summary>Starts the network; <paramref name="onComplete"/> is raised on the network's thread when it is up.</summary>
    public void Initialize(Action onComplete)
    {
        onInitialized = onComplete;
        initializedAt = host.Clock.RealTime + Settings.InitializeSeconds;
    }

    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, adUnitId, size, position);
        live.Add(view);
        layer.AddBanner(view);
        return view;
    }

    public InterstitialAd CreateInterstitialAd(string adUnitId) => Track(new InterstitialAd(this, adUnitId));

    public RewardedAd CreateRewardedAd(string adUnitId) => Track(new RewardedAd(this, adUnitId));

    /// <summary>Loads an app-open ad; <paramref name="onLoaded"/> gets it, or the error, on the network's thread.</summary>
    public void LoadAppOpenAd(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> onLoaded) =>
        BeginLoad(Track(new AppOpenAd(this, adUnitId)), onLoaded);

    T Track<T>(T ad) where T : HouseAd
    {
        live.Add(ad);
        return ad;
    }

    internal void Load(HouseAd ad, AdRequest request) => BeginLoad(ad, null);

    internal void Destroy(HouseAd ad)
    {
        if (ad.IsDestroyed) return;
        ad.State = AdState.Destroyed;
        live.Remove(ad);
        CancelLoad(ad);
        if (OnScreen == ad) TakeOffScreen();
        if (ad is BannerView view) layer.RemoveBanner(view);
    }

    /// <summary>Puts a loaded full-screen ad on screen, unless it cannot be.</summary>
    internal void Present(FullScreenAd ad)
    {
        var problem = ad.State switch
        {
            AdState.Loaded => OnScreen != null ? AdError.AnotherAdOnScreen : null,
            AdState.Showing or AdState.Shown => AdError.AlreadyShown,
            _ => AdError.NotLoaded,
        };
        if (problem != null)
        {
            if (!ad.IsDestroyed) Deliver(ad, () => ad.RaiseFailedToPresent(problem));
            if (ad.Kind != FullScreenKind.AppOpen)
                host.Log.Warning("House ads: an ad of unit '" + ad.AdUnitId + "' was not shown: " + problem.Message);
            return;
        }
        ad.State = AdState.Showing;
        OnScreen = ad;
        layer.Card.Present(ad, ad.Kind);
        var value = new AdValue(Settings.CurrencyCode, Settings.ImpressionValueMicros);
        Deliver(ad, () => ad.RaisePresented(value));
    }

    /// <summary>A click on a shown banner: its advert's page comes up over the game.</summary>
    internal void OpenLanding(BannerView view)
    {
        if (OnScreen != null || view.IsDestroyed) return;
        OnScreen = view;
        layer.Card.Present(view, FullScreenKind.Landing);
        Deliver(view, view.RaiseOpening);
    }

    /// <summary>The player closed what the card shows.</summary>
    internal void Dismissed(HouseAd ad)
    {
        if (OnScreen != ad) return;
        TakeOffScreen();
        switch (ad)
        {
            case FullScreenAd full:
                full.State = AdState.Shown;
                Deliver(full, full.RaiseDismissed);
                break;
            case BannerView view:
                Deliver(view, view.RaiseClosed);
                break;
        }
    }

    /// <summary>A rewarded ad was watched to the end of its count.</summary>
    internal void Rewarded(RewardedAd ad)
    {
        var reward = new Reward(Settings.RewardType, Settings.RewardAmount);
        Deliver(ad, () => ad.RaiseReward(reward));
    }

    void TakeOffScreen()
    {
        OnScreen = null;
        layer.Card.Clear();
    }
}
