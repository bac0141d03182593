using Roadworthy.Engine;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Game.Platform.Analytics;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests;

/// <summary>
/// The tests' host set up as the game sets up its own: the game's statics as a new process finds them, the stored
/// settings the test gives in place before the game reads them, analytics captured, and one of the game's scenes
/// (the real "GamePlay" unless told otherwise) or the test's own loaded, with its first frame run.
/// </summary>
public class GameTestHost : TestHost
{
    readonly IAnalyticsSink analytics;

    protected GameTestHost(int seed = 1, int? memoryMegabytes = null, string? dataFolder = null, IAnalyticsSink? analytics = null)
        : base(new HostOptions { InputSource = new ScriptedInput(), Seed = seed, MemoryMegabytes = memoryMegabytes, DataFolder = dataFolder })
    {
        this.analytics = analytics ?? new CapturingAnalyticsSink();
        Host.Services.Add(new Analytics(this.analytics));
    }

    /// <summary>
    /// Starts the game on a scene: <paramref name="build"/>'s own, else the one named. With a data folder it keeps its
    /// settings and log there, as a real run does; <paramref name="analytics"/> replaces the captured events.
    /// </summary>
    public static GameTestHost Start(string scene = GamePlayScene.Name, Action<StoredSettings>? settings = null,
        Action<Scene>? build = null, string? dataFolder = null, IAnalyticsSink? analytics = null)
    {
        var game = new GameTestHost(dataFolder: dataFolder, analytics: analytics);
        game.SetUp(scene, build, settings);
        return game;
    }

    /// <summary>The events the game sent, when they are captured.</summary>
    public CapturingAnalyticsSink Analytics => analytics as CapturingAnalyticsSink ?? throw new InvalidOperationException("This game's analytics go elsewhere.");

    /// <summary>
    /// What the game does before its first frame, in its order; a fixture calls it once, with the house-ad network's
    /// fill settings when it wants them.
    /// </summary>
    protected void SetUp(string scene = GamePlayScene.Name, Action<Scene>? build = null, Action<StoredSettings>? settings = null,
        AdNetworkSettings? adNetwork = null)
    {
        GameStatics.Reset();
        if (adNetwork != null) Host.Services.Add(adNetwork);
        settings?.Invoke(Host.Settings);
        GameSetup.Configure(Host);
        if (build != null) LoadFixture(build);
        else Host.Scenes.LoadNow(scene);
        RunFrame();
    }
}
