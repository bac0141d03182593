using GlobalConstant;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>The game's reactions to getting in and out: the info line, the driver figure, the radio, and the doors' flag.</summary>
public partial class EnterExitManager
{
    partial void GameStepsOnEntered(FPSPlayer player, VehicleController vehicle)
    {
        MessageHandler.MessageInstance(Host)?.ShowInfo(InfoLines.Drive);
        GameManager.GameInstance(Host)?.ShowDriver();
        RadioHandler.RadioInstance(Host)?.PlayAudio();
    }

    partial void GameStepsBetweenExitHandOvers(FPSPlayer player, VehicleController vehicle) => Global.isPlayerActive = true;

    partial void GameStepsOnExited(FPSPlayer player, VehicleController vehicle)
    {
        MessageHandler.MessageInstance(Host)?.ShowInfo(InfoLines.GetIn);
        GameManager.GameInstance(Host)?.HideDriver();
        RadioHandler.RadioInstance(Host)?.PauseAudio();
    }
}
