using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests;

/// <summary>The whole upkeep loop on the real gameplay scene, played with the keys: the tank runs dry, the player
/// gets out, buys fuel, carries the can to the fuel cap, pours it and drives on.</summary>
public class UpkeepLoopTests
{
    [Fact]
    public void Fuel_runs_out_and_the_player_refills_it_and_drives_on()
    {
        var game = GameTestHost.Start();
        var input = game.Input;
        var vehicle = game.Find<VehicleController>();
        var player = game.Find<FPSPlayer>();
        var gm = GameManager.GameInstance(game.Host)!;
        var info = MessageHandler.MessageInstance(game.Host)!;
        var radio = RadioHandler.RadioInstance(game.Host)!;
        void Aim(Vector3 at)
        {
            var d = at - player.cameraObject!.Position;
            player.cameraObject.GetComponent<SmoothMouseLook>()!.Face(MathF.Atan2(d.X, d.Z) * Angles.RadToDeg,
                MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Angles.RadToDeg);
            game.RunSeconds(0.3);
        }

        // Into the vehicle, whose tank is nearly dry.
        game.RunSeconds(1);
        game.Press(Key.F, frames: 3);
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));
        game.RunSeconds(1.2);
        Assert.True(vehicle.engineRunning);

        // 1. Fuel runs out: the warning, then the stop with its panel and message, again on every step.
        vehicle.fuelTank = 3.0002f;
        game.RunFrames(3);
        Assert.InRange(vehicle.fuelTank, 2.99f, 3f);
        Assert.Equal("Please refill vehicle fuel.", info.text!.Value);
        vehicle.fuelTank = 0.0001f;
        game.RunFrames(3);
        Assert.Equal(0f, vehicle.fuelTank);
        Assert.False(vehicle.engineRunning);
        Assert.True(gm.fuelTankPanel.ActiveSelf);
        Assert.Equal("Fuel Tank is empty.", gm.errorFuelTankMessage.Value);
        Assert.Equal("Fuel Tank is empty. Please Refill.", info.text.Value);
        gm.BtnClick("Back");
        game.RunFrames(2);
        Assert.True(gm.fuelTankPanel.ActiveSelf);

        // 2. The player gets out beside the vehicle, which is parked; the radio pauses. (The empty tank's message
        // comes back at the next physics step, since it repeats on every step while the level stays 0.)
        game.RunSeconds(1);
        input.Hold(Key.F);
        game.RunFrames(1);
        Assert.Equal("Get the vehicle and start your journey.", info.text.Value);
        input.Release(Key.F);
        game.RunFrames(1);
        Assert.Null(ActivePlayerVehicle.In(vehicle.Host));
        Assert.True(player.Object.ActiveInHierarchy);
        Assert.True(Vector3.Distance(player.Object.Position, vehicle.getOutPoint!.Position) < 0.5f);
        Assert.True(vehicle.Object.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(radio.radioAudioSource!.IsPaused);

        // 3. Fuel from the shop: 25 taken, the can beside the vehicle, its trigger, the arrow for 8 s, the instructions.
        gm.BtnClick("Back");
        game.Press(Key.B, frames: 3);
        game.Press(Key.F3, frames: 3);
        Assert.Equal(475, game.Host.Settings.GetInt("Score"));
        Assert.True(gm.fuelbottle.ActiveInHierarchy);
        Assert.True(gm.fueltrigger.ActiveInHierarchy);
        Assert.True(gm.Arrow.ActiveSelf);
        Assert.True(gm.fuelinstruc.ActiveSelf);
        game.Press(Key.Enter, frames: 3);
        game.RunSeconds(1);
        Assert.True(Vector3.Distance(gm.fuelbottle.Position, vehicle.Object.Position) < 4f);

        // 4. The use action picks the can up; the drop button shows.
        var can = gm.fuelbottle;
        player.Object.Position = new Vector3(can.Position.X, player.Object.Position.Y, can.Position.Z - 1.3f);
        game.RunFrames(2);
        Aim(can.Position);
        var use = player.Object.GetComponent<PlayerUse>()!;
        Assert.True(use.Target != null, $"nothing under the ray: can at {can.Position}, player at {player.Object.Position}, eye {player.cameraObject!.Position} looking {player.cameraObject.Forward}, live {use.IsLive}");
        game.Press(Key.E, frames: 3);
        Assert.True(Global.haveItemPicked);
        Assert.True(Global.fuelPicked);
        Assert.NotNull(can.Parent);
        game.RunFrames(1);
        Assert.True(gm.DropButton.ActiveSelf);
        game.RunSeconds(7);
        Assert.False(gm.Arrow.ActiveSelf);

        // 5. Poured at the fuel cap: frozen for 2 s, the can dropped, 15 in the tank, "Fuel Tank is Full.".
        var cap = vehicle.Object.GetComponentInChildren<FuelRefillInteraction>()!.Object.Position;
        player.Object.Position = new Vector3(cap.X + 0.9f * vehicle.Object.Right.X, player.Object.Position.Y, cap.Z + 0.9f * vehicle.Object.Right.Z);
        game.RunFrames(2);
        Aim(cap);
        game.Press(Key.E, frames: 3);
        Assert.Equal(15f, vehicle.fuelTank);
        Assert.False(Global.haveItemPicked);
        Assert.Null(can.Parent);
        Assert.Equal("Fuel Tank is Full.", gm.errorFuelTankMessage.Value);
        Assert.False(player.Object.GetComponent<InputControl>()!.Enabled);
        game.RunSeconds(2.1);
        Assert.True(player.Object.GetComponent<InputControl>()!.Enabled);

        // 6. Back in: the engine runs 1 s later, the way is told, the driver sits, the radio plays, fuel drains again.
        player.Object.Position = vehicle.getOutPoint.Position;
        game.RunFrames(2);
        game.Press(Key.F, frames: 3);
        Assert.Same(vehicle, ActivePlayerVehicle.In(vehicle.Host));
        Assert.Equal("Reach the boarder of Avalon.", info.text.Value);
        Assert.True(gm.vehicleDriver.ActiveSelf);
        Assert.True(radio.radioAudioSource.IsPlaying);
        game.RunSeconds(1.1);
        Assert.True(vehicle.engineRunning);
        float before = vehicle.fuelTank;
        game.RunFrames(3);
        Assert.True(vehicle.fuelTank < before);
    }
}
