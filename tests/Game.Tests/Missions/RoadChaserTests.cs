using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Missions;

/// <summary>
/// The enemy's car on the road from level 5 on: it comes after the driven vehicle, its rider's shots wear the tyre, and
/// a driver who stops makes its rider get out and fight on foot.
/// </summary>
public class RoadChaserTests
{
    static (GameTestHost Game, VehicleController Vehicle) Driving(int level)
    {
        var game = GameTestHost.Start(settings: _ => LevelManges.Levelindex = level);
        // The held W never brakes: the traffic would stand in the way of the chase, and an animal run over at speed
        // knocks the vehicle off the road.
        game.Find<Roadworthy.Game.Road.Traffic>().Enabled = false;
        game.Find<AnimalCrossings>().Enabled = false;
        game.RunSeconds(6);
        game.Press(Key.F, frames: 2);
        game.RunSeconds(1.5);
        var vehicle = game.Find<VehicleController>();
        Assert.Same(vehicle, ActivePlayerVehicle.In(game.Host));
        return (game, vehicle);
    }

    [Fact]
    public void From_level_5_a_car_chases_the_vehicle_shoots_its_tyre_and_its_rider_gets_out_when_the_vehicle_stops()
    {
        var (game, vehicle) = Driving(4);
        var chaser = game.Host.FindObjectOfType<RoadChaser>()!;
        Assert.False(chaser.IsChasing);
        game.Input.Hold(Key.W);
        for (int step = 0; step < 360 && chaser.ShotsLanded < 3; step++) KeepToTheRoad(game, vehicle);
        Assert.True(chaser.IsChasing, $"at {vehicle.Object.Position}, {vehicle.Speed:0.0} km/h");
        Assert.True(chaser.ShotsLanded >= 3, $"{chaser.ShotsLanded} shots landed");
        Assert.True(vehicle.tyrefullchange < vehicle.tyrecapacity - 3 * chaser.tyreWear + 0.5f, $"tyre at {vehicle.tyrefullchange}");
        Assert.Contains("An enemy car comes after the vehicle", game.Log.Messages);

        game.Input.Release(Key.W);
        game.Input.Hold(Key.Space);
        for (int second = 0; second < 20 && !chaser.HasDismounted; second++) game.RunSeconds(1);
        game.Input.Release(Key.Space);
        Assert.True(chaser.HasDismounted);
        game.RunFrames(2);
        Assert.True(chaser.rider.Enabled);
        Assert.True(chaser.rider.IsAlerted);
        Assert.Null(chaser.rider.Object.Parent);
        // The pickup drives off out of everyone's way.
        game.RunSeconds(30);
        Assert.False(chaser.Object.ActiveSelf);
    }

    // A held W alone drifts across the road over kilometres: a touch of A or D keeps the vehicle on it.
    static void KeepToTheRoad(GameTestHost game, VehicleController vehicle)
    {
        float x = vehicle.Object.Position.X;
        game.Input.Release(Key.A);
        game.Input.Release(Key.D);
        if (x > 2.5f) game.Input.Hold(Key.A);
        else if (x < -2.5f) game.Input.Hold(Key.D);
        game.RunSeconds(0.25);
    }

    [Fact]
    public void Before_level_5_no_car_comes()
    {
        var (game, _) = Driving(3);
        game.Input.Hold(Key.W);
        game.RunSeconds(40);
        Assert.Null(game.Host.FindObjectOfType<RoadChaser>());
        Assert.DoesNotContain("An enemy car comes after the vehicle", game.Log.Messages);
    }
}
