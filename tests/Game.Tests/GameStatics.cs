using GlobalConstant;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests;

/// <summary>Puts every process-wide static of the game back to how a new process finds it.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        Global.isSplashScreen = true;
        Global.isFirstTime = true;
        Global.isGameStartFirst = true;
        Global.isPlayerActive = false;
        Global.haveItemPicked = false;
        Global.fuelPicked = false;
        Global.coolantPicked = false;
        Global.engineOilPicked = false;
        Global.engineOilQuest = false;
        Global.coolantQuest = false;
        Global.fuelTankQuest = false;
        Global.isPause = true;
        Global.isGameOver = false;
        Global.isSuccess = false;
        Global.isGameStart = true;
        AdManager.instance = null;
        fueltrigger.instance = null;
        global::Roadworthy.Game.Platform.FirstPerson.CharacterDamage.aa = 0;
        Roadworthy.Game.Core.Singleton.Host = null;
        ActivePlayerVehicle.Clear();
        Roadworthy.Game.Items.PickableHandler.handlerInstance = null;
        Roadworthy.Game.Items.FuelTankHandler.fuelTankInstance = null;
        Roadworthy.Game.Items.EngineOilHandler.engineOilInstance = null;
        Roadworthy.Game.Items.CoolantHandler.coolantInstance = null;
        Roadworthy.Game.FrontEnd.MainMenU.Reset();
        Roadworthy.Game.FrontEnd.MenuController.Reset();
        Roadworthy.Game.Missions.LevelManges.Reset();
        Roadworthy.Game.Missions.LevelManger.Reset();
    }
}
