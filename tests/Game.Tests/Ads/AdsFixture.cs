using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;

namespace Roadworthy.Game.Tests.Ads;

/// <summary>
/// A headless host of a device with a chosen memory size, whose first scene holds the ad manager as the loading
/// scene will (with its overlay), on a house-ad network whose loads all fill after half a second unless told
/// otherwise. Every log line is kept with the thread that wrote it.
/// </summary>
internal sealed class AdsFixture
{
    public const string SceneName = "Ads fixture";

    /// <summary>Every load fills, after exactly half a second.</summary>
    public static readonly AdNetworkSettings Prompt = new()
    {
        MinLoadSeconds = 0.5f, MaxLoadSeconds = 0.5f, FailureRate = 0, FillRate = 1, InitializeSeconds = 0.1f, Seed = 7,
    };

    AdsFixture(GameHost host, ScriptedInput input, ThreadLog log, AdManager manager)
    {
        Host = host;
        Input = input;
        Log = log;
        Manager = manager;
        Units = host.Services.Get<PublisherSettings>()!.AdUnits;
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; }
    public ThreadLog Log { get; }
    public AdManager Manager { get; }
    public AdUnitIds Units { get; }
    public AdNetwork Network => AdNetwork.Of(Host);

    public static AdsFixture Start(int memoryMegabytes = 2048, AdNetworkSettings? network = null,
        Action<StoredSettings>? settings = null, Action<Scene>? build = null)
    {
        GameStatics.Reset();
        var input = new ScriptedInput();
        var host = new GameHost(new HostOptions { InputSource = input, Seed = 1, MemoryMegabytes = memoryMegabytes });
        var log = new ThreadLog();
        host.Log.AddSink(log);
        GameSetup.Configure(host);
        host.Services.Add(network ?? Prompt);
        AdManager manager = null!;
        host.Scenes.Register(new SceneDefinition(SceneName, 60, scene =>
        {
            manager = AdManagerPrefab.Create(scene);
            build?.Invoke(scene);
        }));
        settings?.Invoke(host.Settings);
        host.Scenes.LoadNow(SceneName);
        host.RunFrame(1.0 / 60);
        return new AdsFixture(host, input, log, manager);
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);
    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Long enough for every load and the network's start-up to be over.</summary>
    public void Settle() => RunSeconds(1);

    public int Count(string line) => Log.Messages.Count(m => m == line);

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

    public void Press(Key key)
    {
        Input.Hold(key);
        Host.RunFrame(1.0 / 60);
        Input.Release(key);
        Host.RunFrame(1.0 / 60);
    }

    public void ClickAt(Vector2 point)
    {
        Input.MoveMouseTo(point);
        Input.Hold(MouseButton.Left);
        Host.RunFrame(1.0 / 60);
        Input.Release(MouseButton.Left);
        Host.RunFrame(1.0 / 60);
    }
}
