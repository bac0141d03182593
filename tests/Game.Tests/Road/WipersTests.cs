/*
 * Follows one wiper through a shower, seen from the driver's seat and then from behind the car.
 * The test wires the view, the weather and a pivot object into Wipers by hand, switches the camera
 * with C, and settles the weather to start and stop the rain.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Road;
using Roadworthy.Game.Tests.Vehicle;

namespace Roadworthy.Game.Tests.Road;

public class WipersTests
{
    [Fact]
    public void In_the_drivers_seat_the_wipers_sweep_while_it_rains_and_come_to_rest_after_it_and_behind_the_car_they_are_not_seen()
    {
        using var f = new VehicleFixture(withPlayer: true);
        var weather = f.Vehicle.Object.AddComponent<WeatherCycle>();
        var pivot = f.Host.Scenes.ActiveScene!.Create("Wiper", f.Camera.Object);
        var wipers = f.Camera.Object.AddComponent<Wipers>();
        (wipers.view, wipers.weather, wipers.pivots) = (f.Camera, weather, [pivot]);
        f.Camera.target = f.Vehicle.Object;
        f.Camera.ToggleCamera(true);
        f.Tap(Key.C);
        f.RunFrames(2);
        // The sweep is only worth measuring in this view, so the test makes sure that the key
        // press reached it.
        Assert.True(f.Camera.InDriverSeat);

        weather.Settle(WeatherKind.Rain);
        var angles = new List<float>();
        for (int i = 0; i < 90; i++) { f.RunFrame(); angles.Add(wipers.Angle); }
        Assert.True(pivot.ActiveSelf);
        // Frames fall at steps along the sweep and may miss its exact ends, so each end has 5
        // degrees of slack, but only inwards.
        Assert.InRange(angles.Max(), Wipers.TopAngle - 5f, Wipers.TopAngle);
        Assert.InRange(angles.Min(), Wipers.RestAngle, Wipers.RestAngle + 5f);

        weather.Settle(WeatherKind.Clear);
        // One full sweep and 0.2 s more lets a blade caught anywhere in its stroke get home.
        f.RunSeconds(1.0 / Wipers.SweepsPerSecond + 0.2);
        Assert.Equal(Wipers.RestAngle, wipers.Angle, 2);

        f.Tap(Key.C);
        f.RunFrames(2);
        Assert.False(pivot.ActiveSelf);
    }
}
