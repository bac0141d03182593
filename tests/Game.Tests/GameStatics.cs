using GlobalConstant;
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests;

/// <summary>
/// Puts every process-wide static of the game back to how a new process finds it, through the Reset beside each;
/// <see cref="Singleton.Reset"/> forgets every cached singleton instance. Immutable tables made once per process
/// (the sounds, the radio's songs, number texts) are not state and stay.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        Global.Reset();
        Singleton.Reset();
        CharacterDamage.ResetKillFlag();
        ActivePlayerVehicle.Reset();
        AdManager.instance = null;
        fueltrigger.instance = null;
        Roadworthy.Game.FrontEnd.MainMenU.Reset();
        Roadworthy.Game.FrontEnd.MenuController.Reset();
        Roadworthy.Game.Missions.LevelManges.Reset();
        Roadworthy.Game.Missions.LevelManger.Reset();
    }
}
