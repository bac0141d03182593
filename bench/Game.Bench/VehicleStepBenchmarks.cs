using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Bench;

/// <summary>
/// The vehicle's physics step (engine, gearbox, four wheel rays, tyre forces) on its own, and a whole fixed step
/// of a scene that holds only flat ground and the car driving in circles.
/// </summary>
[MemoryDiagnoser]
public class VehicleStepBenchmarks
{
    GameHost host = null!;
    VehicleController vehicle = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.Scenes.Register(new SceneDefinition("Bench", 0, scene =>
        {
            var ground = scene.Create("Ground");
            ground.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
            vehicle = VehiclePrefab.Create(scene, Vector3.Zero, 0f);
        }));
        host.Scenes.LoadNow("Bench");
        vehicle.engineRunning = true;
        vehicle.fuelInput = 1f;
        vehicle.externalController = true;
        vehicle.throttleInput = 0.6f;
        vehicle.steerInput = 0.4f;
        vehicle.handbrakeInput = 0f;
        // Reach the steady state: woken, started, rolling and turning.
        host.RunFrames(300);
    }

    /// <summary>One physics step of the vehicle controller.</summary>
    [Benchmark]
    public void VehiclePhysicsStep() => vehicle.PhysicsStep(Clock.FixedDeltaTime);

    /// <summary>A frame of 1/50 s: exactly one fixed step, with the physics world's step and the frame update.</summary>
    [Benchmark]
    public void FrameWithOneFixedStep() => host.RunFrame(0.02);
}
