namespace Roadworthy.Engine.Tests;

/// <summary>A headless host with one scene built by the test, loaded and ready to step.</summary>
internal static class TestScenes
{
    public static (GameHost Host, Scene Scene, CapturingLogSink Log) Start(Action<Scene>? build = null, HostOptions? options = null)
    {
        var host = new GameHost(options);
        var log = new CapturingLogSink();
        host.Log.AddSink(log);
        host.Scenes.Register(new SceneDefinition("Test", 0, build ?? (_ => { })));
        var scene = host.Scenes.LoadNow("Test");
        return (host, scene, log);
    }
}
