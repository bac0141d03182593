using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Ads;

/// <summary>
/// The ad manager: every ad of the game goes through it. The first one made registers itself in
/// <see cref="instance"/> and lives in the keep-alive scene from then on; every component that shows an ad reaches
/// it there and skips its request while none is registered. When it starts it brings up the house-ad network and
/// requests what the device can afford: more than 1024 MB of memory gets both interstitials, the app-open ad, both
/// standard banners and both medium rectangles; less gets the top-left banner and the two rectangles; both get the
/// rewarded ad. The stored switch "RemoveAds" stops every request and show at the moment it is read.
/// <para>The network raises its events on a thread of its own; every handler here moves itself onto the main
/// thread and runs at the manager's late update of the same frame.</para>
/// </summary>
public partial class AdManager : Component
{
    /// <summary>The registered manager; empty until the first manager is created.</summary>
    public static AdManager? instance;

    static AdManager() => ProcessStatics.Register(static () => instance = null);

    BannerView? bannerView;
#pragma warning disable CS0649 // a slot for an adaptive banner, which the game never fills
    BannerView? adaptiveBannerView;
#pragma warning restore CS0649
    BannerView? MediumRectangleView;
    BannerView? MediumRectangleView2;
    BannerView? normalBanner;
#pragma warning disable CS0169 // a second top-left view that nothing uses
    BannerView? bannerView2;
#pragma warning restore CS0169
    InterstitialAd? interstitial;
    InterstitialAd? interstitial2;
    RewardedAd? rewardedAd;
    /// <summary>Called first when a rewarded ad's reward is earned.</summary>
    public readonly EventList OnwatchvideoAd = new();
    /// <summary>Called second on a reward.</summary>
    public readonly EventList OnwatchvideoAdlevels = new();
    /// <summary>Called third on a reward.</summary>
    public readonly EventList doublereward = new();
    AppOpenAd? ad;
    /// <summary>True while the app-open ad is on screen.</summary>
    public bool isShowingAd;
    /// <summary>The overlay shown around the start of an interstitial; it must live as long as the manager.</summary>
    public SceneObject? AdCanvace;
    // The ad units, from the publisher's settings; a scene cannot change them.
    string banner_Id = "";
    string banner_Id2 = "";
    string medieumrectangle_Id = "";
    string medieumrectangle_Id2 = "";
    string Init_adId = "";
    string Init_adId2 = "";
    string appOpen_adId = "";
    string rewarded_AdId = "";
    int Ram;

    // What the banner and interstitial handlers write.
    const string AdLoadedLine = "HandleAdLoaded event received";
    const string AdOpenedLine = "HandleAdOpened event received";
    const string AdClosedLine = "HandleAdClosed event received";

    /// <summary>Devices with this much memory or less get the reduced set of ads.</summary>
    public const int ReducedSetMegabytes = 1024;

    AdNetwork network = null!;
    OverlayStrip? strip;
    readonly MainThreadQueue mainThread = new();
    readonly ShowCap cap = new();

    bool AdsRemoved => Settings.Get(StoredKeys.RemoveAds) != 0;

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            Host.Scenes.KeepAlive(Object);
        }
        var units = Host.Services.Get<PublisherSettings>()?.AdUnits ?? new AdUnitIds();
        banner_Id = units.Banner;
        banner_Id2 = units.Banner2;
        medieumrectangle_Id = units.MediumRectangle;
        medieumrectangle_Id2 = units.MediumRectangle2;
        Init_adId = units.Interstitial;
        Init_adId2 = units.Interstitial2;
        appOpen_adId = units.AppOpen;
        rewarded_AdId = units.Rewarded;
        network = AdNetwork.Of(Host);
    }

    protected override void Start()
    {
        Ram = Host.Device.SystemMemoryMegabytes;
        Time.TimeScale = 1f;
        network.Initialize(OnNetworkInitialized);
        if (AdsRemoved) return;
        if (Ram > ReducedSetMegabytes)
        {
            RequestInterstitial();
            RequestInterstitial2();
            LoadAd();
            RequestBanner();
            RequestMediumBanner();
            RequestNormalBanner();
        }
        else
        {
            RequestBanner();
            RequestMediumBanner();
        }
        RequestMediumBanner2();
        CreateAndLoadRewardedAd();
    }

    // The requests above do not wait for the network to be up.
    static void OnNetworkInitialized() { }

    /// <summary>The ad units are fixed when the manager is made; this does nothing.</summary>
    public void SetAdIds() { }

    protected override void LateUpdate()
    {
        mainThread.RunWaiting();
        if (AdCanvace is { ActiveInHierarchy: true }) (strip ??= AdCanvace.GetComponentInChildren<OverlayStrip>())?.KeepClear();
    }

    /// <summary>A manager that is not the registered one goes with its scene, and takes its ads with it.</summary>
    protected override void OnDestroy()
    {
        bannerView?.Destroy();
        MediumRectangleView?.Destroy();
        MediumRectangleView2?.Destroy();
        normalBanner?.Destroy();
        interstitial?.Destroy();
        interstitial2?.Destroy();
        rewardedAd?.Destroy();
        ad?.Destroy();
        if (instance == this) instance = null;
    }

    static AdRequest NewRequest() => new AdRequest.Builder().Build();

    /// <summary>True, with the handler queued for the main thread, when an event arrives on the network's thread.</summary>
    bool OffMainThread<T>(EventHandler<T> handler, object? sender, T args)
    {
        if (mainThread.OnMainThread) return false;
        mainThread.Post(() => handler(sender, args));
        return true;
    }
}
