using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Items;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>The journey: the walking player, the gameplay manager with its HUD, and the world around them.</summary>
public static class GamePlayScene
{
    public const string Name = SceneNames.GamePlay;
    public const int BuildIndex = 3;

    public static readonly Color Grass = Color.FromBytes(96, 164, 70);

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    /// <summary>
    /// The journey with a nearly empty tank, to see the engine die and the fuel panel open: enough for a minute or so
    /// of driving, so the tank runs dry out on the open road.
    /// </summary>
    public static SceneDefinition LowFuelDefinition { get; } = new(Name + "LowFuel", 120, scene =>
    {
        Build(scene);
        scene.Host.FindObjectOfType<VehicleController>()!.fuelTank = 3.4f;
    });

    /// <summary>The journey with low coolant, a tired driver and a worn tyre, to see the hood, the tent and the tyre change.</summary>
    public static SceneDefinition WornDefinition { get; } = new(Name + "Worn", 121, scene =>
    {
        Build(scene);
        var vehicle = scene.Host.FindObjectOfType<VehicleController>()!;
        vehicle.coolantWaterTank = 2.9f;
        vehicle.tenttime = 0.3f;
        vehicle.tyrefullchange = 0.3f;
    });

    /// <summary>The garage the journey starts in: its apron ends where the road begins, its gate in line with the right lane.</summary>
    public static readonly Vector3 GarageCentre = new(1.9f - GaragePrefab.GateCentreX, 0f, -6.75f);

    static void Build(Scene scene)
    {
        var sky = Skies.Outdoors(scene, 60f, 230f);
        // The ground before the road begins; the road pieces bring their own from z = 0 on.
        StartGround.Build(scene);

        var garage = GaragePrefab.Create(scene, GarageCentre, 0f).Object.Parent!;
        var player = PlayerPrefab.Create(scene, garage.TransformPoint(GaragePrefab.PlayerSpot), 22f);
        // The vehicle chosen on the selection screen, if the player owns it.
        var model = VehicleLineup.Chosen(scene.Host.Settings, scene.Host.Log);
        var vehicle = LineupPrefab.Create(scene, model, garage.TransformPoint(GaragePrefab.VehicleSpot), 0f);
        vehicle.useFuelConsumption = true;
        vehicle.Object.AddComponent<GearboxSetting>();
        // Parked until the player gets in.
        vehicle.Object.GetComponent<RigidBody>()!.IsKinematic = true;
        VehicleDoors.MakeUsable(vehicle);
        VehicleDoors.Mark(scene, vehicle, player);

        var gm = Manager(scene);
        var whereabouts = Whereabouts(scene, player, vehicle);
        RoadPieces.Infill(scene, RoadPieces.Pool(scene, vehicle.Object), whereabouts.Object);
        var hud = GamePlayHud.Build(scene, gm);
        var stock = vehicle.Object.AddComponent<SupplyStock>();
        var world = GamePlayWorld.Build(scene, vehicle, player, stock);
        var weapons = WeaponPanelPrefab.Build(hud.GamePlayPanel);
        var spots = ServiceSpots.Build(scene, vehicle, hud.Canvas, hud.TentPanel, stock);
        LineupPrefab.PaintHood(vehicle, model);
        var radio = RadioWidget.Build(scene, hud.Canvas);
        var moments = hud.Canvas.AddComponent<HudMoments>();
        moments.onFoot = [hud.HealthRow, weapons.Object.Find(WeaponPanelPrefab.InHandName)!];
        moments.atTheWheel = [radio.trackTextUI.Object.Parent!];
        hud.Canvas.AddComponent<HudLook>().extras = [radio.trackTextUI.Object.Parent!, hud.Canvas.Find("NextStep")!];
        CaptionStripPrefab.Build(scene);
        PausePanels.Fit(scene, hud, gm, radio, sky);
        UpkeepGauges.Build(DrivingRig.Create(scene, player).Dashboard, vehicle);
        AssignManager(gm, player, hud, world, spots);
        var route = RouteSetup.Build(scene, vehicle, whereabouts, garage, spots);
        var levels = LevelSetup.Build(scene, route, whereabouts, player, vehicle, garage, hud);
        int lineupIndex = VehicleLineup.ChosenIndex(scene.Host.Settings);
        WorkshopPrefab.Build(hud.Canvas, hud.ShopPanel, vehicle, lineupIndex);
        JourneyParts.Add(scene, vehicle, lineupIndex, player, gm, stock, levels, route, sky);
        RoadLife.Build(scene, sky, vehicle, player, whereabouts, route);

        gm.Object.AddComponent<JourneyMeter>().vehicle = vehicle;
        var failed = gm.Object.AddComponent<LevelFailedOnDeath>();
        failed.player = player;
        failed.manager = gm;
    }

    /// <summary>Where the player is, driving or on foot: the land round the player and the places of the route follow it.</summary>
    static Whereabouts Whereabouts(Scene scene, FPSPlayer player, VehicleController vehicle)
    {
        var whereabouts = scene.Create("Player Whereabouts").AddComponent<Whereabouts>();
        whereabouts.walker = player.Object;
        whereabouts.vehicle = vehicle.Object;
        return whereabouts;
    }

    /// <summary>The gameplay manager with its sound and its trigger volume on the road ahead, fields still unset.</summary>
    static GameManager Manager(Scene scene)
    {
        var managerObject = scene.Create("GameManager");
        managerObject.Position = new Vector3(0f, 1.5f, 30f);
        var gm = managerObject.AddComponent<GameManager>();
        gm.soundSource = managerObject.AddComponent<AudioSource>();
        var volume = managerObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(4f, 3f, 4f);
        return gm;
    }

    /// <summary>Every field of the gameplay manager that the scene sets, in the order the manager declares them.</summary>
    static void AssignManager(GameManager gm, FPSPlayer player, GamePlayHudParts hud, GamePlayWorldParts world, ServiceSpotParts spots)
    {
        gm.vehicleDriver = world.Driver;
        gm.fpsPlayer = player;
        gm.playerHealthSlider = hud.HealthSlider;
        gm.Fill = hud.HealthFill;
        gm.GamePlayPanel = hud.GamePlayPanel;
        gm.QuestPanel = hud.QuestPanel;
        gm.Insuffipannel = hud.InsufficientMoneyPanel;
        gm.ShopPanel = hud.ShopPanel;
        gm.PausePanel = hud.PausePanel;
        gm.Fuelbottleanim = world.FuelCanByTheRoad;
        gm.LevelCompletePanel = hud.LevelCompletePanel;
        gm.LevelFailedPanel = hud.LevelFailedPanel;
        gm.fuelTankObject = world.FuelCanShown;
        gm.DropButton = hud.DropButton;
        gm.PlayerScoreText = hud.Balance;
        gm.fuelTankPanel = hud.FuelPanel;
        gm.errorFuelTankMessage = hud.FuelMessage;
        gm.engineOilTankPanel = hud.EngineOilPanel;
        gm.errorEngineOilMessage = hud.EngineOilMessage;
        gm.CoolantTankPanel = hud.CoolantPanel;
        gm.errorCoolantMessage = hud.CoolantMessage;
        gm.collantbottle = world.CoolantBottle;
        gm.collanttrigger = world.CoolantPourSpot;
        gm.engineoilbottlee = world.EngineOilBottle;
        gm.engineoiltrigger = world.EngineOilPourSpot;
        gm.fuelbottle = world.FuelCan;
        gm.fueltrigger = world.FuelPourSpot;
        gm.tantpref = spots.Tent;
        gm.tantprefo = spots.BigTent;
        gm.tantpannel = hud.TentPanel;
        gm.coolantintruc = hud.CoolantInstructions;
        gm.engineoilintruc = hud.EngineOilInstructions;
        gm.fuelinstruc = hud.FuelInstructions;
        gm.tantintruc = hud.TentInstructions;
        gm.originaltyre = spots.IntactTyre;
        gm.puncturetyreT = spots.PuncturedTyre;
        gm.tyretrig = spots.TyreChangeSpot;
        gm.Arrow = world.Arrow;
    }
}
