using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>
/// What a kilometre costs: the same at any frame rate, with the dashboard reading the gauges out as the player drives,
/// and the same however the automatic got to the speed.
/// </summary>
public class FairConsumptionTests
{
    /// <summary>The proving ground with the driving HUD and the player at the wheel, the throttle on the pad's stick.</summary>
    static ProvingGround AtTheWheel(string name)
    {
        var ground = new ProvingGround(VehicleLineup.Models.Single(m => m.Name == name), scene => DrivingHudPrefab.Create(scene));
        ground.Car.externalController = false;
        ground.Car.canControl = true;
        ground.Car.useFuelConsumption = true;
        ActivePlayerVehicle.Of(ground.Game.Host).Vehicle = ground.Car;
        return ground;
    }

    /// <summary>Holds a speed with the stick at frames of the given length until the car has covered some metres.</summary>
    static void Drive(ProvingGround ground, float kmh, double frameSeconds, float metres)
    {
        var input = ground.Game.Input;
        var from = ground.Car.Object.Position;
        while (Vector3.Distance(from, ground.Car.Object.Position) < metres)
        {
            float stick = Math.Clamp((kmh - ground.Car.Speed) * 0.1f + 0.3f, 0f, 1f);
            input.SetLeftStick(new Vector2(0f, stick));
            ground.Game.Host.RunFrame(frameSeconds);
        }
    }

    static float[] Levels(VehicleController car) => [.. Consumable.All.Select(c => c.Level(car))];

    [Theory]
    [InlineData("Hatchback")]
    [InlineData("Camper van")]
    public void A_kilometre_costs_the_same_at_30_60_and_144_frames_a_second(string name)
    {
        var costs = new List<float[]>();
        foreach (double fps in new[] { 30.0, 60.0, 144.0 })
        {
            using var ground = AtTheWheel(name);
            Drive(ground, 90f, 1.0 / fps, 400f);
            var before = Levels(ground.Car);
            Drive(ground, 90f, 1.0 / fps, 1000f);
            costs.Add([.. before.Zip(Levels(ground.Car), (a, b) => a - b)]);
        }
        var atSixty = costs[1];
        Assert.All(atSixty, used => Assert.True(used > 0f, "every supply is used on the way"));
        foreach (var cost in costs)
            for (int i = 0; i < cost.Length; i++)
                Assert.InRange(cost[i], atSixty[i] * 0.98f, atSixty[i] * 1.02f);
    }

    [Fact]
    public void At_60_frames_a_second_the_dashboard_drains_one_steps_share_a_frame_as_before()
    {
        using var ground = AtTheWheel("Hatchback");
        Drive(ground, 90f, 1.0 / 60.0, 200f);
        var car = ground.Car;
        car.useFuelConsumption = false;
        float before = car.fuelTank;
        ground.Game.Host.RunFrame(1.0 / 60.0);
        Assert.Equal(before + car.StepDrain(car.fuelConsumptionRate), car.fuelTank, 1e-5f);
    }

    public static TheoryData<string, string> Histories => new()
    {
        { "flat out to 90", "full" },
        { "gently up to 90", "gentle" },
        { "down from 130 to 90", "from above" },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void The_same_cruise_costs_the_same_whatever_the_gears_on_the_way(string what, string history)
    {
        float Cost(string how)
        {
            using var ground = ProvingGround.For("Pickup");
            if (how == "full") ground.Reach(90f);
            else if (how == "gentle") ground.Reach(90f, throttle: 0.35f);
            else { ground.Reach(130f); ground.Reach(90f); }
            return ground.FuelPer100Km(90f);
        }
        float cost = Cost(history), flatOut = Cost("full");
        Assert.True(MathF.Abs(cost - flatOut) < flatOut * 0.02f, $"{what}: {cost} a 100 km against {flatOut}");
    }
}
