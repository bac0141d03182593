using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

/// <summary>
/// A headless host of a device with a chosen memory size, whose first scene holds the ad manager as the loading
/// scene will (with its overlay), on a house-ad network whose loads all fill after half a second unless told
/// otherwise.
/// </summary>
internal sealed class AdsFixture : GameTestHost
{
    public const string SceneName = FixtureScene;

    /// <summary>Every load fills, after exactly half a second.</summary>
    public static readonly AdNetworkSettings Prompt = new()
    {
        MinLoadSeconds = 0.5f, MaxLoadSeconds = 0.5f, FailureRate = 0, FillRate = 1, InitializeSeconds = 0.1f, Seed = 7,
    };

    AdsFixture(int memoryMegabytes) : base(memoryMegabytes: memoryMegabytes) { }

    public AdManager Manager { get; private set; } = null!;
    public AdUnitIds Units => Host.Services.Get<PublisherSettings>()!.AdUnits;
    public AdNetwork Network => AdNetwork.Of(Host);

    public static AdsFixture Start(int memoryMegabytes = 2048, AdNetworkSettings? network = null,
        Action<StoredSettings>? settings = null, Action<Scene>? build = null)
    {
        var ads = new AdsFixture(memoryMegabytes);
        AdManager? first = null;
        ads.SetUp(build: scene =>
        {
            // A load of the fixture scene again brings a manager of its own; the first one stays the fixture's.
            var manager = AdManagerPrefab.Create(scene);
            first ??= manager;
            build?.Invoke(scene);
        }, settings: settings, adNetwork: network ?? Prompt);
        ads.Manager = first!;
        return ads;
    }

    /// <summary>Long enough for every load and the network's start-up to be over.</summary>
    public void Settle() => RunSeconds(1);

    public T Ad<T>(string unit) where T : HouseAd => Network.LiveAds.OfType<T>().Single(a => a.AdUnitId == unit);

    public string[] LiveUnits() => Network.LiveAds.Select(a => a.AdUnitId).Order(StringComparer.Ordinal).ToArray();

    /// <summary>Where that banner is drawn now, or null while it is not on screen.</summary>
    public Rect? OnScreen(string unit)
    {
        var slots = new List<BannerSlot>();
        Host.FindObjectsOfType(slots);
        var slot = slots.SingleOrDefault(s => s.View.AdUnitId == unit);
        return slot?.GetComponent<Button>()!.ScreenRect;
    }

    public bool OverlayUp => Manager.AdCanvace!.ActiveSelf;

    /// <summary>Waits out the close count of the full-screen ad and presses Esc, as a player would.</summary>
    public void CloseFullScreenAd()
    {
        RunSeconds(FullScreenCard.RewardAfterSeconds + 0.1);
        Press(Key.Escape);
    }
}
