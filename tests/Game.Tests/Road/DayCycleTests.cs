/*
 * Checks that the hour of the day decides the sky, and that the clock, the sky, the lamps and the
 * sun stay in step in a running game. The link goes both ways: as the clock runs on the sky
 * changes, and a sky that is picked sets the clock. The road's Hours and Days hold the time, and
 * frames must run before a change to them shows in the scene.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Road;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Tests.Road;

public class DayCycleTests
{
    /// <summary>
    /// A boundary belongs to the sky it begins: DuskHour itself is already dusk and DawnHour
    /// already day. Dusk also serves for the early morning, as at 6.
    /// </summary>
    [Theory]
    [InlineData(12f, SkyPreset.Day)]
    [InlineData(17.9f, SkyPreset.Day)]
    [InlineData(DayCycle.DuskHour, SkyPreset.Dusk)]
    [InlineData(19.5f, SkyPreset.Dusk)]
    [InlineData(21f, SkyPreset.Night)]
    [InlineData(3f, SkyPreset.Night)]
    [InlineData(6f, SkyPreset.Dusk)]
    [InlineData(DayCycle.DawnHour, SkyPreset.Day)]
    public void Each_hour_has_its_sky(float hour, SkyPreset sky) => Assert.Equal(sky, DayCycle.PresetAt(hour));

    [Fact]
    public void On_the_journey_dusk_comes_at_its_hour_with_every_lamp_on_and_a_day_later_it_comes_again()
    {
        using var game = GameTestHost.Start();
        var day = game.Find<DayCycle>();
        var road = GameState.Of(game.Host).Road;
        var vehicleLamps = game.Find<Roadworthy.Game.Platform.Vehicle.VehicleController>().Object.GetComponent<Lamps>()!;
        var trafficLamps = game.Host.FindObject("Traffic lorry")!.GetComponent<Lamps>()!;
        var sun = game.Find<DirectionalLight>();

        road.Hours = 12f;
        game.RunFrames(2);
        float noon = sun.Object.EulerAngles.X;
        Assert.False(vehicleLamps.lamps.ActiveSelf);

        // An hour of the clock before dusk, played in game time: a day takes an hour of play.
        road.Hours = DayCycle.DuskHour - 1f;
        // Dividing by 24 gives the play seconds in one clock hour: 3600 / 24 = 150. Running 148
        // seconds stops just short of dusk, and the 3 that follow end about one second past it,
        // some 0.007 of an hour and well inside the 0.05 allowed.
        game.RunSeconds(RoadConditions.SecondsPerDay / 24f - 2f);
        Assert.Equal(SkyPreset.Day, game.Find<SceneEnvironment>().Sky);
        Assert.False(vehicleLamps.lamps.ActiveSelf);
        game.RunSeconds(3f);
        Assert.InRange(road.Hours, DayCycle.DuskHour, DayCycle.DuskHour + 0.05f);
        Assert.Equal(SkyPreset.Dusk, game.Find<SceneEnvironment>().Sky);
        Assert.True(vehicleLamps.lamps.ActiveSelf, "the vehicle's lamps are on at dusk");
        Assert.True(trafficLamps.lamps.ActiveSelf, "the traffic's lamps are on at dusk");
        Assert.True(sun.Object.EulerAngles.X < noon - 30f, $"the sun stands at {sun.Object.EulerAngles.X:0}°, at noon {noon:0}°");

        int days = road.Days;
        // A whole day is added in one call, so the hour comes back to the same dusk and only the
        // day count rises. The frame after it lets the scene take up the new time.
        day.Advance(RoadConditions.SecondsPerDay);
        game.RunFrames(1);
        Assert.Equal(days + 1, road.Days);
        Assert.Equal(SkyPreset.Dusk, game.Find<SceneEnvironment>().Sky);
    }

    [Theory]
    [InlineData(SkyPreset.Night, 22f)]
    [InlineData(SkyPreset.Dusk, 18.6f)]
    [InlineData(SkyPreset.Day, 10f)]
    public void The_sky_the_journey_starts_under_sets_the_hour_and_a_sky_picked_later_sets_the_clock_to_it(SkyPreset start, float hour)
    {
        // The sky is stored before the game starts, since the opening hour is taken from it.
        using var game = GameTestHost.Start(settings: s => s.Set(StoredKeys.Sky, (int)start));
        var road = GameState.Of(game.Host).Road;
        // One decimal place is enough, because the clock runs on while frames are played.
        Assert.Equal(hour, road.Hours, 1);
        Assert.Equal(start, game.Find<SceneEnvironment>().Sky);

        game.Find<skybox>().ChangeMySkybox2();
        game.RunFrames(2);
        Assert.Equal(DayCycle.HourOf(SkyPreset.Night), road.Hours, 1);
        Assert.Equal(SkyPreset.Night, game.Find<SceneEnvironment>().Sky);
    }
}
