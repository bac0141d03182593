/*
 * Gives the upkeep tests the default game scene with its main objects already found. The
 * constructor starts the game first, since the lookups search the running host. Drain, GetIn and
 * GetOut then call the vehicle and the enter/exit manager directly, without keys and without
 * running a frame, so a test decides exactly how many steps take place.
 */
using Roadworthy.Game.Ads;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>The real gameplay scene with its vehicle, manager and info line at hand, and an ad manager that counts.</summary>
internal sealed class UpkeepFixture
{
    /// <summary>
    /// Replaces showing an advert with a count, so a test can read how many were requested.
    /// </summary>
    public sealed class CountingAdManager : AdManager
    {
        public int Interstitials;
        public override void Showinterstial() => Interstitials++;
    }

    public UpkeepFixture()
    {
        Game = GameTestHost.Start();
        Vehicle = Game.Find<VehicleController>();
        Manager = GameManager.GameInstance(Game.Host)!;
        Info = MessageHandler.MessageInstance(Game.Host)!;
        Exits = Game.Find<EnterExitManager>();
        Player = Game.Find<FPSPlayer>();
    }

    public GameTestHost Game { get; }
    public VehicleController Vehicle { get; }
    public GameManager Manager { get; }
    public MessageHandler Info { get; }
    public EnterExitManager Exits { get; }
    public FPSPlayer Player { get; }

    /// <summary>
    /// The manager is reached through a static field, so a test that counts adverts has to call
    /// this before the action that shows one.
    /// </summary>
    public CountingAdManager RegisterAds()
    {
        var ads = Game.Host.CreateObject("Ads").AddComponent<CountingAdManager>();
        AdManager.instance = ads;
        return ads;
    }

    /// <summary>Runs every drain step once at this engine speed, as the physics step does.</summary>
    public void Drain(float rpm)
    {
        // The speed is written before the drain methods run, so they work with this value and not
        // with one left by an earlier frame.
        Vehicle.engineRPM = rpm;
        if (Vehicle.useFuelConsumption) Vehicle.Fuel();
        Vehicle.EngineOil();
        Vehicle.Coolant();
        Vehicle.tent();
        Vehicle.puncturetyre();
    }

    public void GetIn()
    {
        // The wait time is set before each switch, so the outcome does not depend on how long the
        // game has run.
        Exits.waitTime = 5f;
        Exits.OnPlayerEnteredVehicle(Player, Vehicle);
    }

    public void GetOut()
    {
        Exits.waitTime = 5f;
        Exits.OnPlayerExitedVehicle(Player, Vehicle);
    }
}
