using GlobalConstant;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Tests;

/// <summary>
/// Puts every process-wide static of the game back to how a new process finds it, through the Reset beside each.
/// Immutable tables made once per process (the sounds, the radio's songs, number texts) are not state and stay.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        Global.Reset();
        AdManager.instance = null;
        CharacterDamage.ResetKillFlag();
        ActivePlayerVehicle.Reset();
        GameManager.ResetInstance();
        MessageHandler.ResetInstance();
        RadioHandler.ResetInstance();
        VehicleHandler.ResetInstance();
        PickableHandler.ResetInstance();
        FuelTankHandler.ResetInstance();
        EngineOilHandler.ResetInstance();
        CoolantHandler.ResetInstance();
    }
}
