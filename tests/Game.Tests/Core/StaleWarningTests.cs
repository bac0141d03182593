using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Core;

/// <summary>
/// A supply's warning on the info line, on the real gameplay scene: it repeats while the level is low and gives way
/// to the step that is true once the level is back up, at the wheel and on foot.
/// </summary>
public class StaleWarningTests
{
    public static TheoryData<string, float, string> Supplies => new()
    {
        { nameof(VehicleController.fuelTank), 2f, "Please refill vehicle fuel." },
        { nameof(VehicleController.fuelTank), 0f, "Fuel Tank is empty. Please Refill." },
        { nameof(VehicleController.engineOilsTank), 2f, "Please refill vehicle engine oil." },
        { nameof(VehicleController.coolantWaterTank), 0f, "Coolant Tank is empty. Please Refill." },
        { nameof(VehicleController.tenttime), 1f, "Player is tired." },
        { nameof(VehicleController.tyrefullchange), 0f, "Replace Tyre." },
    };

    static (GameTestHost Game, VehicleController Vehicle, Text Line) InTheVehicle()
    {
        var game = GameTestHost.Start(settings: _ => Roadworthy.Game.Missions.LevelManges.Levelindex = -1);
        var vehicle = game.Find<VehicleController>();
        vehicle.useFuelConsumption = true;
        game.RunSeconds(1);
        game.Press(Key.F, frames: 2);
        game.RunSeconds(1.5);
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));
        return (game, vehicle, MessageHandler.MessageInstance(game.Host)!.text!);
    }

    static void SetLevel(VehicleController vehicle, string field, float level) =>
        typeof(VehicleController).GetField(field)!.SetValue(vehicle, level);

    [Theory]
    [MemberData(nameof(Supplies))]
    public void A_warning_repeats_while_the_level_is_low_and_gives_way_on_foot_once_it_is_poured(string field, float low, string warning)
    {
        var (game, vehicle, line) = InTheVehicle();
        SetLevel(vehicle, field, low);
        game.RunFrames(3);
        Assert.Equal(warning, line.Value);

        // Out beside the vehicle: the warning comes back on every step while the level stays low.
        game.Press(Key.F, frames: 2);
        game.RunSeconds(2);
        Assert.Null(ActivePlayerVehicle.In(vehicle.Host));
        Assert.Equal(warning, line.Value);
        Assert.True(line.Enabled);

        // Poured (or slept, or changed): the line says what is true now.
        SetLevel(vehicle, field, 15f);
        game.RunFrames(2);
        Assert.Equal("Get the vehicle and start your journey.", line.Value);
        game.RunSeconds(5);
        Assert.Equal("Get the vehicle and start your journey.", line.Value);
    }

    [Fact]
    public void At_the_wheel_a_warning_seen_to_gives_way_to_the_road_and_a_line_that_is_still_true_stays()
    {
        var (game, vehicle, line) = InTheVehicle();
        Assert.Equal("Reach the boarder of Avalon.", line.Value);
        game.RunSeconds(3);
        Assert.Equal("Reach the boarder of Avalon.", line.Value);

        vehicle.fuelTank = 2.5f;
        game.RunFrames(3);
        Assert.Equal("Please refill vehicle fuel.", line.Value);
        vehicle.fuelrefillll();
        game.RunFrames(3);
        Assert.Equal("Reach the boarder of Avalon.", line.Value);
    }
}
