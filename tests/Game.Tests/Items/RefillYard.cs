using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Items;

/// <summary>
/// The real gameplay scene with a hold point in the walking player's hand, the three supplies lying by the player
/// and the three refill points on the vehicle.
/// </summary>
internal sealed class RefillYard
{
    public RefillYard()
    {
        Game = GameTestHost.Start();
        var scene = Game.Host.Scenes.ActiveScene!;
        Player = Game.Find<FPSPlayer>();
        Vehicle = Game.Find<VehicleController>();
        Manager = GameManager.GameInstance!;
        Hold = SupplyPrefabs.HoldPoint(Player);
        var feet = GamePlayScene.PlayerStart;
        Fuel = SupplyPrefabs.FuelCan(scene, feet + new Vector3(-1f, 0.2f, 0f), Hold);
        Oil = SupplyPrefabs.EngineOilBottle(scene, feet + new Vector3(-1.5f, 0.2f, 0f), Hold);
        Coolant = SupplyPrefabs.CoolantBottle(scene, feet + new Vector3(-2f, 0.2f, 0f), Hold);
        FuelPoint = SupplyPrefabs.FuelRefillPoint(Vehicle.Object, SupplyPrefabs.FuelCap);
        OilPoint = SupplyPrefabs.EngineOilRefillPoint(Vehicle.Object, SupplyPrefabs.OilFiller);
        CoolantPoint = SupplyPrefabs.CoolantRefillPoint(Vehicle.Object, SupplyPrefabs.CoolantFiller);
        Game.RunFrames(1);
    }

    public GameTestHost Game { get; }
    public FPSPlayer Player { get; }
    public VehicleController Vehicle { get; }
    public GameManager Manager { get; }
    public SceneObject Hold { get; }
    public PickableHandler Fuel { get; }
    public PickableHandler Oil { get; }
    public PickableHandler Coolant { get; }
    public FuelRefillInteraction FuelPoint { get; }
    public EngineOilInteraction OilPoint { get; }
    public CoolantInteraction CoolantPoint { get; }

    /// <summary>What the use action sends, sent straight to the used object.</summary>
    public void Use(Component target)
    {
        target.Object.SendMessageUpwards(PlayerUse.PickUpMessage, Player.Object);
        Game.RunFrames(1);
    }

    /// <summary>Whether the walking player is suspended: its scripts off, its body kinematic, both canvases hidden. (The body is kinematic
    /// anyway for the first 5 s of the scene, so only a suspension's body is checked here.)</summary>
    public bool Frozen()
    {
        var scripts = new[] { typeof(FPSPlayer), typeof(InputControl), typeof(PlayerWeapons), typeof(PlayerUse), typeof(SmoothMouseLook), typeof(WeaponPivot) };
        var all = new List<Component>();
        Player.Object.GetComponentsInChildren(all);
        var states = all.Where(c => scripts.Contains(c.GetType())).Select(c => c.Enabled).Distinct().ToList();
        Assert.Single(states); // all on or all off, never half
        bool off = !states[0];
        if (off) Assert.True(Player.Body!.IsKinematic);
        Assert.Equal(off, Game.Host.FindWithTag("GamePlayCanvas") == null);
        Assert.Equal(off, Game.Host.FindWithTag("RFPSPrefabCanvas") == null);
        return off;
    }
}
