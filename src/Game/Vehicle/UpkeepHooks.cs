using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The vehicle upkeep's calls into the game: the info line and the gameplay manager of the host's loaded scenes, each
/// found through its accessor at the moment of the call and skipped while there is none; and the difficulty's drain.
/// </summary>
public sealed class UpkeepHooks(GameHost host) : IUpkeepHooks
{
    public float DrainFactor => GameState.Of(host).Difficulty.Row.Drain;
    public void ShowInfo(string info) => MessageHandler.MessageInstance(host)?.ShowInfo(info);
    public void LowFuelMessage() => GameManager.GameInstance(host)?.LowFuelMessage();
    public void LowEngineOilMessage() => GameManager.GameInstance(host)?.LowEngineOilMessage();
    public void LowCoolantMessage() => GameManager.GameInstance(host)?.LowCoolantMessage();
    public void tenton() => GameManager.GameInstance(host)?.tenton();
    public void changetyre() => GameManager.GameInstance(host)?.changetyre();
}
