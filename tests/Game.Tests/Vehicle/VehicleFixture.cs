using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>
/// The game's host on flat ground 3 km long, one car from the prefab and, when asked, a walking player beside
/// it with the enter/exit manager, the driving camera and a second driving camera, each with a message log.
/// </summary>
internal sealed class VehicleFixture : GameTestHost
{
    public VehicleController Vehicle = null!;
    public RigidBody Body = null!;
    public FPSPlayer Player = null!;
    public EnterExitManager Manager = null!;
    public MessageLog VehicleMessages = null!, CameraMessages = null!, SpareCameraMessages = null!;
    public DrivingCamera Camera = null!;

    public VehicleFixture(bool withPlayer = false, float yaw = 0f, Vector3? at = null, bool getOutPoint = true)
        => SetUp(build: scene => Build(scene, withPlayer, yaw, at ?? Vector3.Zero, getOutPoint));

    void Build(Scene scene, bool withPlayer, float yaw, Vector3 at, bool getOutPoint)
    {
        var ground = scene.Create("Ground");
        // The box is 1 m high and centred at -0.5, which puts its upper face at height 0.
        ground.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(3000f, 1f, 3000f);

        Vehicle = VehiclePrefab.Create(scene, at, yaw);
        Body = Vehicle.Object.GetComponent<RigidBody>()!;
        if (!getOutPoint)
        {
            // The point is detached from the car as well as cleared, so it is no longer found
            // among the car's children either.
            Vehicle.getOutPoint!.SetParent(null);
            Vehicle.getOutPoint = null;
        }
        VehicleMessages = Vehicle.Object.AddComponent<MessageLog>();
        // Without a player, Player, Manager, Camera and both camera logs stay null despite their
        // non-null types, so only tests that asked for a player may use them.
        if (!withPlayer) return;

        var o = scene.Create("FPS Player");
        o.Tag = "Player";
        // Beside the driver's door, whichever way the car faces.
        o.Position = at + Vector3.Transform(new Vector3(-2.8f, 0.92f, 0f), Vehicle.Object.Rotation);
        // Half the capsule is 0.9 m and its centre sits 0.92 m up, so the player starts 2 cm clear
        // of the ground when the car is placed at height 0.
        o.AddComponent<CapsuleCollider>().Height = 1.8f;
        // Keeps physics from tipping the capsule over.
        o.AddComponent<RigidBody>().FreezeRotation = true;
        Player = o.AddComponent<FPSPlayer>();
        var eye = scene.Create("Eye", o);
        eye.LocalPosition = new Vector3(0f, 0.7f, 0f);
        eye.AddComponent<Roadworthy.Engine.Camera>();
        Player.cameraObject = eye;

        var cameraObject = scene.Create("Driving Camera");
        cameraObject.AddComponent<Roadworthy.Engine.Camera>();
        Camera = cameraObject.AddComponent<DrivingCamera>();
        CameraMessages = cameraObject.AddComponent<MessageLog>();
        var spare = scene.Create("Spare Camera");
        spare.AddComponent<Roadworthy.Engine.Camera>();
        spare.AddComponent<DrivingCamera>();
        SpareCameraMessages = spare.AddComponent<MessageLog>();

        Manager = scene.Create("Vehicle Manager").AddComponent<EnterExitManager>();
        // Only the first camera is given to the manager. The spare has the same components but no
        // link, so its log shows whether messages reach a camera that is not the car's own.
        Manager.vehicleCamera = cameraObject;
    }

    /// <summary>The engine on and the player's controls connected, as after getting in.</summary>
    public void Drive()
    {
        // Sets the state directly and sends no enter messages, so it works without a player or
        // manager.
        Vehicle.engineRunning = true;
        Vehicle.fuelInput = 1f;
        Vehicle.engineRPM = Vehicle.minEngineRPM;
        Vehicle.canControl = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        GameStatics.Reset();
    }
}
