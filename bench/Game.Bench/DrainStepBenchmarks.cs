using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Bench;

/// <summary>The five drain steps of one physics step, on a vehicle whose levels stay in the normal range.</summary>
[MemoryDiagnoser]
public class DrainStepBenchmarks
{
    VehicleController vehicle = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new GameHost();
        host.Scenes.Register(new SceneDefinition("Bench", 0, scene => vehicle = VehiclePrefab.Create(scene, Vector3.Zero, 0f)));
        host.Scenes.LoadNow("Bench");
        host.RunFrames(2);
        vehicle.useFuelConsumption = true;
        vehicle.engineRPM = 3000f;
    }

    [Benchmark]
    public void FiveDrainSteps()
    {
        // Topped up each time, so the levels stay in the normal range whatever the number of calls.
        vehicle.fuelTank = vehicle.engineOilsTank = vehicle.coolantWaterTank = vehicle.tenttime = vehicle.tyrefullchange = 10f;
        vehicle.Fuel();
        vehicle.EngineOil();
        vehicle.Coolant();
        vehicle.tent();
        vehicle.puncturetyre();
    }
}
