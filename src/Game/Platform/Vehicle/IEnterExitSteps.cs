using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// What the game does at the fixed places of the enter/exit manager's handlers. The game registers one on the host;
/// a host without one switches between walking and driving with the package's hand-over alone.
/// </summary>
public interface IEnterExitSteps
{
    /// <summary>After the get-in hand-over, before the switch guard starts again.</summary>
    void Entered(EnterExitManager manager, FPSPlayer player, VehicleController vehicle);

    /// <summary>Between the two halves of the get-out hand-over: the player stands beside the vehicle, which still has its controls.</summary>
    void BetweenExitHandOvers(EnterExitManager manager, FPSPlayer player, VehicleController vehicle);

    /// <summary>After the get-out hand-over, before the active vehicle is cleared.</summary>
    void Exited(EnterExitManager manager, FPSPlayer player, VehicleController vehicle);
}
