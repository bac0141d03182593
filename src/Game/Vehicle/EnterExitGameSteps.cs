/*
 * Reacts to the player getting in and out without keeping state: each call finds the message, game
 * and radio objects through the manager's host, and skips one that is null while still running the
 * rest.
 */
using GlobalConstant;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>The game's reactions to getting in and out: the info line, the driver figure, the radio, and the doors' flag.</summary>
internal sealed class EnterExitGameSteps : IEnterExitSteps
{
    public void Entered(EnterExitManager manager, FPSPlayer player, VehicleController vehicle)
    {
        MessageHandler.MessageInstance(manager.Host)?.ShowInfo(InfoLines.Drive);
        GameManager.GameInstance(manager.Host)?.ShowDriver();
        RadioHandler.RadioInstance(manager.Host)?.PlayAudio();
    }

    /// <summary>
    /// Neither Entered nor Exited clears this flag, so it stays true until other code resets it.
    /// </summary>
    public void BetweenExitHandOvers(EnterExitManager manager, FPSPlayer player, VehicleController vehicle) => Global.isPlayerActive = true;

    public void Exited(EnterExitManager manager, FPSPlayer player, VehicleController vehicle)
    {
        MessageHandler.MessageInstance(manager.Host)?.ShowInfo(InfoLines.GetIn);
        GameManager.GameInstance(manager.Host)?.HideDriver();
        // Paused rather than stopped, so that PlayAudio in Entered resumes the song where it left
        // off.
        RadioHandler.RadioInstance(manager.Host)?.PauseAudio();
    }
}
