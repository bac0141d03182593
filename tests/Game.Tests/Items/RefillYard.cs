using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Tests.Items;

/// <summary>
/// The real gameplay scene with its hold point in the walking player's hand, its three supplies out of stock and
/// lying beside the vehicle, and the three refill points on the vehicle.
/// </summary>
internal sealed class RefillYard
{
    public RefillYard()
    {
        Game = GameTestHost.Start();
        Player = Game.Find<FPSPlayer>();
        Vehicle = Game.Find<VehicleController>();
        Manager = GameManager.GameInstance(Game.Host)!;
        Hold = Player.cameraObject!.Find("Hold Point")!;
        // The scene's own supplies, brought out of stock as a purchase does, and its own refill points.
        Fuel = Bring(Manager.fuelbottle);
        Oil = Bring(Manager.engineoilbottlee);
        Coolant = Bring(Manager.collantbottle);
        FuelPoint = Vehicle.Object.GetComponentInChildren<FuelRefillInteraction>()!;
        OilPoint = Vehicle.Object.GetComponentInChildren<EngineOilInteraction>()!;
        CoolantPoint = Vehicle.Object.GetComponentInChildren<CoolantInteraction>()!;
        Game.RunFrames(1);
    }

    PickableHandler Bring(SceneObject supply)
    {
        supply.SetActive(true);
        return supply.GetComponent<PickableHandler>()!;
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
