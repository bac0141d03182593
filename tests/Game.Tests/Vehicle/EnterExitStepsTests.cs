/*
 * Checks when the enter/exit manager calls the game's own steps while a player gets in or out of a
 * vehicle. RecordingSteps is registered as the host's IEnterExitSteps, and each call writes the
 * state of player, vehicle and guard into a line of text. The tests then compare those lines with
 * the expected order. The guard is the manager's waitTime, which a switch resets to 0 and which
 * must reach 1 before the next switch is accepted.
 */
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>The game's steps run at their fixed places in the enter/exit manager's hand-over.</summary>
public class EnterExitStepsTests
{
    /// <summary>Notes, at each of the game's steps, where the hand-over stands.</summary>
    sealed class RecordingSteps : IEnterExitSteps
    {
        public readonly List<string> Seen = [];

        public void Entered(EnterExitManager manager, FPSPlayer player, VehicleController vehicle) => Note("entered", manager, player, vehicle);
        public void BetweenExitHandOvers(EnterExitManager manager, FPSPlayer player, VehicleController vehicle) => Note("between", manager, player, vehicle);
        public void Exited(EnterExitManager manager, FPSPlayer player, VehicleController vehicle) => Note("exited", manager, player, vehicle);

        /// <summary>
        /// The state is turned into text at once, because the same objects change again later in
        /// the hand-over. The engine counts as on during the starter too, when fuelInput is still
        /// 0.
        /// </summary>
        void Note(string step, EnterExitManager manager, FPSPlayer player, VehicleController vehicle) => Seen.Add(
            $"{step}: player {(player.Object.ActiveSelf ? "on foot" : "inside")}, driver {(vehicle.driver == null ? "none" : "set")}, " +
            $"body {(vehicle.Body!.IsKinematic ? "kinematic" : "free")}, engine {(vehicle.fuelInput > 0f || vehicle.IsStarting ? "on" : "off")}, " +
            $"active vehicle {(ActivePlayerVehicle.In(vehicle.Host) == vehicle ? "set" : "none")}, guard {(manager.waitTime >= 1f ? "open" : "reset")}");
    }

    [Fact]
    public void Getting_in_and_out_calls_the_game_after_each_hand_over_and_before_the_guard_and_the_active_vehicle_are_cleared()
    {
        using var f = new VehicleFixture(withPlayer: true);
        var steps = new RecordingSteps();
        f.Host.Services.Add<IEnterExitSteps>(steps);

        f.Manager.OnPlayerEnteredVehicle(f.Player, f.Vehicle);
        // The entered step saw the guard open, so a value of 0 here shows that it is reset only
        // after that step.
        Assert.Equal(0f, f.Manager.waitTime);
        // 1.5 s takes waitTime past 1, so the exit that follows is accepted.
        f.Host.RunSeconds(1.5);
        f.Manager.OnPlayerExitedVehicle(f.Player, f.Vehicle);
        // The exited step still saw the active vehicle set, so it is cleared after the last step
        // has run.
        Assert.Null(ActivePlayerVehicle.In(f.Host));
        Assert.Equal(0f, f.Manager.waitTime);

        Assert.Equal(
        [
            "entered: player inside, driver set, body free, engine on, active vehicle set, guard open",
            "between: player on foot, driver set, body free, engine on, active vehicle set, guard open",
            "exited: player on foot, driver none, body kinematic, engine off, active vehicle set, guard open",
        ], steps.Seen);
    }

    [Fact]
    public void A_switch_inside_the_guard_calls_none_of_the_game_steps()
    {
        using var f = new VehicleFixture(withPlayer: true);
        var steps = new RecordingSteps();
        f.Host.Services.Add<IEnterExitSteps>(steps);

        f.Manager.OnPlayerEnteredVehicle(f.Player, f.Vehicle);
        // Half a second leaves waitTime below 1, so the exit is refused.
        f.Host.RunSeconds(0.5);
        f.Manager.OnPlayerExitedVehicle(f.Player, f.Vehicle);

        // Only the step's name before the colon is compared; a refused exit must add neither
        // "between" nor "exited".
        Assert.Equal(["entered"], steps.Seen.Select(s => s[..s.IndexOf(':')]));
    }
}
