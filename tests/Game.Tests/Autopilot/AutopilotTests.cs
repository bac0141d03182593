using Roadworthy.Engine;
using Roadworthy.Game.Autopilot;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Autopilot;

public class AutopilotTests
{
    [Fact]
    public void With_a_nearly_empty_tank_the_autopilot_opens_the_gate_buys_carries_and_pours_fuel_and_drives_on()
    {
        var input = new AutopilotInput();
        var game = GameTestHost.Start(GamePlayScene.Name + "LowFuel");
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
    public void From_the_loading_screen_the_autopilot_plays_through_the_menu_and_the_selection_onto_the_road()
    {
        var input = new AutopilotInput();
        using var game = FrontEnd.FrontEndFixture.Start();
        game.Host.Input.Source = input;
        game.Host.CreateObject("Autopilot").AddComponent<Game.Autopilot.Autopilot>().input = input;
        game.RunSeconds(75);

        var loads = game.Log.Messages.Where(m => m.StartsWith("Loaded scene ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Loaded scene Loading", "Loaded scene MainMenu", "Loaded scene CarSelection", "Loaded scene GamePlay"], loads);
        // The app-open ad on the menu and the interstitial of the drive button.
        Assert.True(game.Log.Messages.Count(m => m == "Autopilot: closing the advert") >= 2);
        Assert.Contains("Autopilot: the first play of the run waits 20 s", game.Log.Messages);
        Assert.Contains("Autopilot: driving the hatchback", game.Log.Messages);
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autopilot: in the vehicle, driving on", StringComparison.Ordinal));
        Assert.Same(game.Find<VehicleController>(), ActivePlayerVehicle.Vehicle);
        Assert.Empty(game.Log.Of(LogLevel.Error));
    }

    [Fact]
    public void The_autopilot_presses_the_key_the_player_bound_to_the_one_it_means()
    {
        var script = new ScriptedInput();
        var host = new GameHost(new HostOptions { InputSource = script });
        var input = new AutopilotInput { Bindings = host.Input };
        host.Input.Rebind(Key.E, Key.Q);
        input.Tap(Key.E);
        var frame = new InputFrame();
        input.Sample(frame);
        Assert.Equal((true, false), (frame.Keys[(int)Key.Q], frame.Keys[(int)Key.E]));
    }
}
