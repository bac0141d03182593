using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Tests.Vehicle;

/// <summary>The prefab garage's gate as a thing in the world: what it stops, and how the walking player works it.</summary>
public class GarageGateTests
{
    /// <summary>Drives its body towards +z at a steady speed, as a car creeping out of the garage would.</summary>
    sealed class Pusher : Component
    {
        public float speed = 3f;
        RigidBody body = null!;

        protected override void Start() => body = Object.GetComponent<RigidBody>()!;

        protected override void FixedUpdate()
        {
            var v = body.Velocity;
            body.Velocity = new Vector3(0f, v.Y, speed);
            body.WakeUp();
        }
    }

    static float GateInside => GaragePrefab.HalfDepth;

    [Fact]
    public void The_closed_gate_stops_a_body_and_the_open_gate_lets_it_out()
    {
        SceneObject crate = null!;
        var f = new GarageFixture(extra: scene =>
        {
            // A box as wide as a car, just before the parked car's bumper, in line with the opening.
            crate = scene.Create("Crate");
            crate.Position = new Vector3(GaragePrefab.GateCentreX, 0.8f, 2.6f);
            crate.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 1.6f);
            var body = crate.AddComponent<RigidBody>();
            body.Mass = 800f;
            body.Friction = 0f;
            body.FreezeRotation = true;
            crate.AddComponent<Pusher>();
        });

        f.Host.RunSeconds(3);
        Assert.InRange(crate.Position.Z + 0.8f, GateInside - 0.3f, GateInside);

        f.Gate.PickUpItem();
        f.Host.RunSeconds(4);
        Assert.True(crate.Position.Z > GateInside + 5f, $"the crate stands at {crate.Position}");
    }

    [Fact]
    public void The_walking_player_is_kept_in_until_the_gate_is_open()
    {
        var f = new GarageFixture(playerFeet: new Vector3(GaragePrefab.GateCentreX - 0.6f, GaragePrefab.FloorHeight, 1.8f), playerYaw: 0f);
        var player = f.Player!.Object;
        f.Game.Input.Hold(Key.W);
        f.Host.RunSeconds(2);
        Assert.True(player.Position.Z + PlayerPrefab.CapsuleRadius <= GateInside + 0.05f, $"the player stands at {player.Position}");

        f.Gate.PickUpItem();
        f.Host.RunSeconds(3);
        Assert.True(player.Position.Z > GateInside + 3f, $"the player stands at {player.Position}");
    }

    [Fact]
    public void The_players_use_action_on_the_gate_opens_it_and_used_again_closes_it()
    {
        var f = new GarageFixture(playerFeet: new Vector3(GaragePrefab.GateCentreX, GaragePrefab.FloorHeight, 2.2f), playerYaw: 0f);
        f.Host.RunFrames(1);
        Assert.Same(f.Gate.Object, f.Player!.Object.GetComponent<PlayerUse>()!.Target?.Object);

        f.Game.Press(Key.E, frames: 2);
        Assert.True(f.Gate.garageDoorStatus);
        Assert.True(f.GateAnimator.GetBool("Open"));
        Assert.Equal("Get the vehicle and start your journey.", f.InfoLine!.Value);

        // Once it has swung up out of the ray's way, step into the opening and reach up to the raised gate.
        f.Host.RunSeconds(3);
        f.Game.Press(Key.E, frames: 2);
        Assert.True(f.Gate.garageDoorStatus);

        f.Player.Object.Position = new Vector3(GaragePrefab.GateCentreX, GaragePrefab.FloorHeight + PlayerPrefab.CapsuleHeight / 2f, GateInside + 1.5f);
        f.Player.cameraObject!.GetComponent<SmoothMouseLook>()!.Face(0f, -60f);
        f.Host.RunFrames(2);
        f.Game.Press(Key.E, frames: 2);
        Assert.False(f.Gate.garageDoorStatus);
        Assert.Equal("Press Button to Open Garage Gate.", f.InfoLine.Value);
    }

    [Fact]
    public void The_players_use_action_on_the_driver_door_opens_it_and_used_again_closes_it()
    {
        // Beside the car's driver side, looking down at the door.
        var doorPanel = new Vector3(GaragePrefab.VehicleSpot.X - 0.93f, 0.8f, GaragePrefab.VehicleSpot.Z + 0.07f);
        var f = new GarageFixture(playerFeet: new Vector3(doorPanel.X - 1.1f, GaragePrefab.FloorHeight, doorPanel.Z), playerYaw: 90f);
        f.Player!.cameraObject!.GetComponent<SmoothMouseLook>()!.Face(90f, 35f);
        f.Host.RunFrames(1);
        Assert.Equal(VehicleDoors.PanelName, f.Player.Object.GetComponent<PlayerUse>()!.Target?.Object.Name);

        f.Game.Press(Key.E, frames: 2);
        Assert.True(f.Door.openstatus);
        Assert.False(f.Gate.garageDoorStatus);
        f.Host.RunSeconds(1);
        f.Game.Press(Key.E, frames: 2);
        Assert.False(f.Door.openstatus);
    }
}
