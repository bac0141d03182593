using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Game.Platform.Analytics;
using Roadworthy.Game.Tests.Ads;

namespace Roadworthy.Game.Tests.FrontEnd;

/// <summary>
/// The game as it starts for a player, headless: set up as the game sets itself up, in one of its real scenes
/// (the loading screen unless told otherwise), with keys pressed through scripted input and the house ads filling
/// every load after half a second. With a data folder it keeps its settings there, as a real run does.
/// </summary>
internal sealed class FrontEndFixture : IDisposable
{
    FrontEndFixture(GameHost host, ScriptedInput input, CapturingLogSink log)
    {
        Host = host;
        Input = input;
        Log = log;
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; }
    public CapturingLogSink Log { get; }
    public string Scene => Host.Scenes.ActiveScene!.Name;

    public static FrontEndFixture Start(string scene = "Loading", int memoryMegabytes = 2048, string? dataFolder = null,
        Action<StoredSettings>? settings = null, int seed = 1)
    {
        GameStatics.Reset();
        var input = new ScriptedInput();
        var host = new GameHost(new HostOptions { InputSource = input, Seed = seed, MemoryMegabytes = memoryMegabytes, DataFolder = dataFolder });
        var log = new CapturingLogSink();
        host.Log.AddSink(log);
        host.Services.Add(new Analytics(new CapturingAnalyticsSink()));
        host.Services.Add(AdsFixture.Prompt);
        settings?.Invoke(host.Settings);
        GameSetup.Configure(host);
        host.Scenes.LoadNow(scene);
        host.RunFrames(1);
        return new FrontEndFixture(host, input, log);
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);
    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs frames until the scene of that name is the one played, at most the given seconds.</summary>
    public void RunUntilScene(string name, double seconds = 60)
    {
        for (int frame = 0; frame < seconds * 60 && Scene != name; frame++) Host.RunFrame(1.0 / 60.0);
        Assert.Equal(name, Scene);
    }

    /// <summary>A key pressed in one frame and let go in the next, as a quick tap.</summary>
    public void Press(Key key)
    {
        Input.Hold(key);
        Host.RunFrame(1.0 / 60.0);
        Input.Release(key);
        Host.RunFrame(1.0 / 60.0);
    }

    /// <summary>Closes a full-screen advert, as the player does: waits out its count and presses Esc.</summary>
    public void CloseAdvert()
    {
        Assert.True(Host.Input.HeldByModalPanel, "no advert is up");
        RunSeconds(FullScreenCard.RewardAfterSeconds + 0.1);
        Press(Key.Escape);
        Assert.False(Host.Input.HeldByModalPanel, "the advert is still up");
    }

    /// <summary>From the loading screen to the menu, past the app-open advert its first start shows on a large device.</summary>
    public void ToTheMenu()
    {
        RunUntilScene("MainMenu", 10);
        RunFrames(2);
        if (Host.Input.HeldByModalPanel) CloseAdvert();
    }

    /// <summary>From the loading screen to the vehicle selection, through the first play's wait.</summary>
    public void ToTheSelection()
    {
        ToTheMenu();
        Press(Key.Enter);
        RunUntilScene("CarSelection", 21);
        RunFrames(2);
    }

    public T Find<T>() where T : class => Host.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No live {typeof(T).Name}.");

    /// <summary>The live object of that name, anywhere in the loaded scenes.</summary>
    public SceneObject Object(string name) => Host.FindObject(name) ?? throw new InvalidOperationException($"No live object {name}.");

    public Button Button(string name) => Object(name).GetComponent<Button>()!;

    public bool Shows(string name) => Host.FindObject(name) != null;

    public void Dispose() => Host.Dispose();
}
