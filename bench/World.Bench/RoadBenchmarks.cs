using System.Numerics;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Roadworthy.Engine;
using Roadworthy.Game;
using Roadworthy.Game.World;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Yards;

namespace Roadworthy.World.Bench;

/// <summary>
/// The endless road's per-frame work: one recycling pass over a pool of 30 pieces (three templates, ten copies each)
/// while the followed object drives on, and a whole frame of the "Road" scene, whose pieces carry their colliders.
/// Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RoadBenchmarks
{
    /// <summary>What a car at 30 m/s covers in a frame at 60 frames a second.</summary>
    const float StepPerFrame = 0.5f;

    GameHost poolHost = null!, sceneHost = null!;
    SceneObject reference = null!;
    Action animateRoads = null!;

    [GlobalSetup]
    public void Setup()
    {
        EnviornmentHandler handler = null!;
        poolHost = new GameHost();
        poolHost.Scenes.Register(new SceneDefinition("Pool", 0, scene =>
        {
            reference = scene.Create("Reference");
            handler = scene.Create("EnviornmentHandler").AddComponent<EnviornmentHandler>();
            handler.reference = reference;
            handler.roadObjects =
            [
                new() { roadObject = RoadPieces.Plain(scene, Vector3.Zero) },
                new() { roadObject = RoadPieces.LayBy(scene, Vector3.Zero) },
                new() { roadObject = RoadPieces.Roadside(scene, Vector3.Zero) },
            ];
        }));
        poolHost.Scenes.LoadNow("Pool");
        poolHost.RunFrames(2);
        // The pass is private, as the scenes never call it; the benchmark calls it as the frame does.
        animateRoads = typeof(EnviornmentHandler).GetMethod("AnimateRoads", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action>(handler);

        sceneHost = new GameHost();
        GameSetup.Configure(sceneHost);
        sceneHost.Scenes.LoadNow(RoadScene.Name);
        // Reach the steady state: every piece recycled at least once, caches filled.
        sceneHost.RunFrames(3000);
        AnimateRoads();
    }

    [Benchmark]
    public void AnimateRoads()
    {
        reference.Position += new Vector3(0f, 0f, StepPerFrame);
        animateRoads();
    }

    /// <summary>A frame of 1/50 s of the "Road" scene: one fixed step with the moved pieces' colliders, then the pool.</summary>
    [Benchmark]
    public void RoadSceneFrame() => sceneHost.RunFrame(0.02);
}
