using Roadworthy.Engine;
using Roadworthy.Game.Platform.Analytics;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests;

/// <summary>A headless host set up as the game sets up its own, with scripted input and captured log and analytics.</summary>
public sealed class GameTestHost
{
    GameTestHost(GameHost host, ScriptedInput input, CapturingLogSink log, CapturingAnalyticsSink analytics)
    {
        Host = host;
        Input = input;
        Log = log;
        Analytics = analytics;
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; }
    public CapturingLogSink Log { get; }
    public CapturingAnalyticsSink Analytics { get; }

    /// <summary>Resets the game's statics, loads a scene (the real "GamePlay" unless told otherwise) and runs its first frame.</summary>
    public static GameTestHost Start(string scene = GamePlayScene.Name, Action<StoredSettings>? settings = null,
        Action<Scene>? build = null)
    {
        GameStatics.Reset();
        var input = new ScriptedInput();
        var host = new GameHost(new HostOptions { InputSource = input, Seed = 1 });
        var log = new CapturingLogSink();
        host.Log.AddSink(log);
        var analytics = new CapturingAnalyticsSink();
        host.Services.Add(new global::Roadworthy.Game.Platform.Analytics.Analytics(analytics));
        GameSetup.Configure(host);
        if (build != null) host.Scenes.Register(new SceneDefinition("Fixture", 50, build));
        settings?.Invoke(host.Settings);
        host.Scenes.LoadNow(build != null ? "Fixture" : scene);
        host.RunFrames(1);
        return new GameTestHost(host, input, log, analytics);
    }

    public T Find<T>() where T : class => Host.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No live {typeof(T).Name}.");

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);
    public void RunFrames(int frames) => Host.RunFrames(frames);
}
