using Roadworthy.Engine;
using Roadworthy.Game.Autopilot;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Autopilot;

public class AutopilotTests
{
    [Fact]
    public void With_a_nearly_empty_tank_the_autopilot_opens_the_gate_buys_carries_and_pours_fuel_and_drives_on()
    {
        var input = new AutopilotInput();
        // The upkeep loop on its own, with no level to fight on the way.
        var game = GameTestHost.Start(GamePlayScene.Name + "LowFuel", settings: _ => LevelManges.Levelindex = -1);
        game.Host.Input.Source = input;
        var autopilot = game.Host.CreateObject("Autopilot").AddComponent<Game.Autopilot.Autopilot>();
        autopilot.input = input;
        game.RunSeconds(90);

        var vehicle = game.Find<VehicleController>();
        Assert.Contains("Autopilot: opening the garage gate", game.Log.Messages);
        Assert.Contains("Autopilot: pouring", game.Log.Messages);
        Assert.Equal(475, game.Host.Settings.GetInt("Score"));
        Assert.Same(vehicle, ActivePlayerVehicle.Vehicle);
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autopilot: in the vehicle, driving on (fuel 15.0", StringComparison.Ordinal));
        Assert.True(vehicle.fuelTank > 3f, $"fuel {vehicle.fuelTank}");
        Assert.True(vehicle.Object.Position.Z > 40f, $"the vehicle is at {vehicle.Object.Position}");
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }

    [Fact]
    public void The_autopilot_plays_the_ten_levels_one_after_the_other_through_their_fights_finishes_and_Next()
    {
        var input = new AutopilotInput();
        var game = GameTestHost.Start();
        game.Host.Input.Source = input;
        game.Host.CreateObject("Autopilot").AddComponent<Game.Autopilot.Autopilot>().input = input;
        for (int minute = 0; minute < 45 && !game.Log.Messages.Contains("Autopilot: all ten levels complete"); minute++)
        {
            game.RunSeconds(60);
            Assert.True(game.Host.Settings.GetInt("Score") >= 500, "the money went down");
        }

        var log = game.Log.Messages.ToList();
        Assert.Contains("Autopilot: all ten levels complete", log);
        for (int level = 1; level <= 10; level++)
            Assert.Contains(log, m => m.StartsWith($"Autopilot: level {level} of 10 complete", StringComparison.Ordinal));
        Assert.Contains("9---9", log);
        Assert.Contains("sdsfdsf", log);
        Assert.DoesNotContain(log, m => m.Contains("playing it again", StringComparison.Ordinal));
        Assert.Empty(game.Log.Of(LogLevel.Error));
        // Every weapon a level gives shows in the weapon panel now.
        for (int slot = 0; slot < 8; slot++) Assert.Equal(3, game.Host.Settings.GetInt("Weapon" + slot));
    }
}
