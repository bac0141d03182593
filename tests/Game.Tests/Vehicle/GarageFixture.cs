using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>
/// Ground with the garage from its prefab at the origin (gate towards +z), the prefab car parked at its spot with
/// a usable driver's door, optionally the info line and the walking player placed by the test.
/// </summary>
internal sealed class GarageFixture
{
    public readonly GameTestHost Game;
    public GarageHandler Gate = null!;
    public VehicleHandler Door = null!;
    public VehicleController Car = null!;
    public FPSPlayer? Player;
    public Text? InfoLine;

    public GarageFixture(bool infoLine = true, Vector3? playerFeet = null, float playerYaw = 0f, Action<Scene>? extra = null)
    {
        Game = GameTestHost.Start(build: scene =>
        {
            var ground = scene.Create("Ground");
            ground.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            Gate = GaragePrefab.Create(scene, Vector3.Zero);
            Car = VehiclePrefab.Create(scene, GaragePrefab.VehicleSpot, 0f);
            Car.Object.GetComponent<RigidBody>()!.IsKinematic = true;
            Door = VehicleDoors.MakeUsable(Car);
            if (infoLine)
            {
                var line = scene.Create("InfoLine");
                InfoLine = line.AddComponent<Text>();
                line.AddComponent<MessageHandler>();
            }
            if (playerFeet is { } feet) Player = PlayerPrefab.Create(scene, feet, playerYaw);
            extra?.Invoke(scene);
        });
    }

    public GameHost Host => Game.Host;
    public AnimationController GateAnimator => Gate.Object.GetComponent<AnimationController>()!;
    public AnimationController DoorAnimator => Door.Object.GetComponent<AnimationController>()!;
    public HingeClip DoorHinge => Door.Object.GetComponent<HingeClip>()!;
    public HingeClip GateHinge => Gate.Object.GetComponent<HingeClip>()!;

    /// <summary>The clips played as one-shots so far, in order.</summary>
    public List<string> OneShots()
    {
        var played = new List<string>();
        foreach (var e in Game.Audio.Events)
            if (e.Kind == AudioEventKind.Play && e.OneShot) played.Add(e.Clip);
        return played;
    }
}
