using BenchmarkDotNet.Attributes;

namespace Roadworthy.Engine.Bench;

/// <summary>One frame of a scene of 1,000 objects, each with a component that works per frame and per fixed step.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    sealed class Worker : Component
    {
        public float Level = 100f;
        protected override void Update() => Level -= 0.001f * Time.DeltaTime;
        protected override void FixedUpdate() => Level -= 0.002f * Time.DeltaTime;
    }

    sealed class Pinger : Component
    {
        public int Pings;
        void Ping() => Pings++;
    }

    GameHost host = null!;
    GameHost quietHost = null!;
    Pinger pinger = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.Scenes.Register(new SceneDefinition("Bench", 0, scene =>
        {
            for (int i = 0; i < 1000; i++) scene.Create($"worker {i}").AddComponent<Worker>();
        }));
        host.Scenes.LoadNow("Bench");
        // Reach the steady state: everything woken and started, caches filled.
        host.RunFrames(120);

        quietHost = new GameHost();
        quietHost.Scenes.Register(new SceneDefinition("Quiet", 0, scene => pinger = scene.Create("pinger").AddComponent<Pinger>()));
        quietHost.Scenes.LoadNow("Quiet");
        quietHost.RunFrames(2);
        DelayedCallByName();
    }

    /// <summary>A frame of 1/50 s, so every frame has exactly one fixed step.</summary>
    [Benchmark]
    public void Frame() => host.RunFrame(0.02);

    /// <summary>A delayed call scheduled by name and dispatched in a frame of a scene that holds nothing else.</summary>
    [Benchmark]
    public void DelayedCallByName()
    {
        pinger.Invoke("Ping", 0f);
        quietHost.RunFrame(GameHost.HeadlessFrameSeconds);
    }
}
