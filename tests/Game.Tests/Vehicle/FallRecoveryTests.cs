/*
 * Checks in a running game that a driven vehicle dropped below the ground is put back near the
 * surface, and that the message about it then gives way to the standing objective.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

public class FallRecoveryTests
{
    [Fact]
    public void A_vehicle_that_falls_off_the_world_is_set_back_on_the_ground_and_says_so_only_for_a_moment()
    {
        var game = GameTestHost.Start(settings: _ => Roadworthy.Game.Missions.LevelManges.Levelindex = -1);
        var vehicle = game.Find<VehicleController>();
        var line = MessageHandler.MessageInstance(game.Host)!.text!;
        game.RunSeconds(1);
        game.Press(Key.F, frames: 2);
        game.RunSeconds(1.5);
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));

        // Out on the road, where it stands on a piece of it, then through the ground.
        vehicle.Object.Position = new Vector3(1.9f, 1f, 150f);
        game.RunSeconds(1);
        vehicle.Object.Position = vehicle.Object.Position with { Y = -20f };
        // Three frames are enough for the recovery, so the vehicle must be moved back, not merely
        // stopped in its fall.
        game.RunFrames(3);
        Assert.True(vehicle.Object.Position.Y > -1f, $"the vehicle is at {vehicle.Object.Position}");
        Assert.Equal("Back on the road.", line.Value);

        // Half a second beyond the brief display time, so the earlier line must have returned.
        game.RunSeconds(MessageHandler.BriefSeconds + 0.5);
        Assert.Equal("Reach the boarder of Avalon.", line.Value);
        Assert.True(line.Enabled);
    }
}
