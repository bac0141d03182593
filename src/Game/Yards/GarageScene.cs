using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The garage on its own: the building on a lawn, the car parked inside with a usable driver's door, and the
/// walking player beside it looking at the gate. E on the gate swings it up, E on the door opens it, F gets in.
/// </summary>
public static class GarageScene
{
    public const string Name = "Garage";
    public const int BuildIndex = 130;

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        Props.Outdoors(scene, SkyPreset.Day, 40f, 220f);
        Props.SolidBox(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), GamePlayScene.Grass);

        var gate = GaragePrefab.Create(scene, Vector3.Zero);
        var garage = gate.Object.Parent!;
        var vehicle = VehiclePrefab.Create(scene, garage.TransformPoint(GaragePrefab.VehicleSpot), 0f);
        // Parked until the player gets in.
        vehicle.Object.GetComponent<RigidBody>()!.IsKinematic = true;
        VehicleDoors.MakeUsable(vehicle);
        var player = PlayerPrefab.Create(scene, garage.TransformPoint(GaragePrefab.PlayerSpot), 22f);

        DrivingRig.Create(scene, player);

        Hud(scene);
    }

    /// <summary>The info line the gate writes to, and the controls.</summary>
    static void Hud(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Garage HUD", 5).Object;
        UiKit.Label(canvas, "InfoLine", "", style: UiStyles.Info, anchor: UiKit.Top, position: new(0f, 20f), size: new(760f, 40f))
            .Object.AddComponent<MessageHandler>();
        UiKit.ControlsLine(canvas, "{W}{A}{S}{D} walk · mouse look · {E} use the gate or the driver's door · {F} get in or out",
            anchor: UiKit.Bottom, position: new(0f, -12f), size: new(760f, 30f));
    }
}
