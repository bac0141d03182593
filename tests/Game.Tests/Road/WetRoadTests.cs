/*
 * Measures what a wet road does to the car, first through the distance it needs to stop and then
 * through the grip of each wheel. Both tests add WetGrip to the fixture's vehicle and write the
 * wetness straight into the game state's road, so no weather has to run. The vehicle is then
 * driven by held keys or simply left to run for a few frames, and the results are compared with
 * the dry road.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Road;
using Roadworthy.Game.Tests.Vehicle;
using Xunit.Abstractions;

namespace Roadworthy.Game.Tests.Road;

public class WetRoadTests(ITestOutputHelper output)
{
    /// <summary>Metres from the brakes going on at 80 km/h to a stop, on a road this wet.</summary>
    static float BrakingDistance(float wetness)
    {
        using var f = new VehicleFixture();
        f.Vehicle.Object.AddComponent<WetGrip>();
        // Set before the car moves, so speeding up and braking both happen on the same road.
        GameState.Of(f.Host).Road.Wetness = wetness;
        f.Drive();
        f.Input.Hold(Key.W);
        Assert.True(f.RunUntil(() => f.Vehicle.Speed >= 80f, 20.0), $"reached only {f.Vehicle.Speed} km/h");
        f.Input.Release(Key.W);
        f.Input.Hold(Key.S);
        float from = f.Vehicle.Object.Position.Z;
        // The distance is a plain difference in Z, so it relies on the car driving straight
        // towards positive Z. Below 0.1 counts as stopped, as the speed need not land on exactly
        // zero.
        Assert.True(f.RunUntil(() => f.Vehicle.ForwardSpeed < 0.1f, 20.0), "never stopped");
        return f.Vehicle.Object.Position.Z - from;
    }

    [Fact]
    public void On_a_soaked_road_the_car_needs_a_good_deal_further_to_stop_from_80_km_h()
    {
        float dry = BrakingDistance(0f), wet = BrakingDistance(1f);
        output.WriteLine($"braking from 80 km/h: dry {dry:0.0} m, wet {wet:0.0} m ({wet / dry:0.00}x)");
        // With the tyres at 70 % of their grip the stop takes about 1 / 0.7 as far, less what the brakes cannot use dry.
        Assert.InRange(wet / dry, 1.2f, 1.6f);
    }

    [Fact]
    public void The_grip_falls_with_the_wetness_and_comes_back_as_the_road_dries()
    {
        using var f = new VehicleFixture();
        var grip = f.Vehicle.Object.AddComponent<WetGrip>();
        var road = GameState.Of(f.Host).Road;
        // The dry grip is the yardstick for every wheel, so it is read before any wetness is set.
        float dry = f.Vehicle.Wheels[0].grip;
        // The loss is in proportion to the wetness: if GripLost were 0.3, the shares would be 0.7,
        // 0.85 and 1. Ending on 0 shows that each grip is worked out from the dry value and not
        // from the last one.
        foreach (var (wetness, share) in new[] { (1f, 1f - WetGrip.GripLost), (0.5f, 1f - WetGrip.GripLost / 2f), (0f, 1f) })
        {
            road.Wetness = wetness;
            f.RunFrames(3);
            Assert.Equal(share, grip.GripShare, 3);
            Assert.All(f.Vehicle.Wheels, w => Assert.Equal(dry * share, w.grip, 3));
        }
    }
}
