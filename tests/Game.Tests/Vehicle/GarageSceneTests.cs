/*
 * Checks the room around the parked car, first in the fixture's garage and then in the real Garage
 * scene. The first test measures clearances from world positions once the car is released and its
 * door opened. The second loads the scene by name and looks up its parts by component, so it
 * depends on the scene holding them and not on the fixture.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using Roadworthy.Game.Scenes;
using Roadworthy.Game.Yards;

namespace Roadworthy.Game.Tests.Vehicle;

public class GarageSceneTests
{
    [Fact]
    public void The_car_stands_free_inside_and_the_player_can_pass_its_open_door()
    {
        var f = new GarageFixture();
        var body = f.Car.Object.GetComponent<RigidBody>()!;
        // The fixture parks the car kinematic; only a dynamic body would be pushed away by a wall
        // it overlaps.
        body.IsKinematic = false;
        var parked = f.Car.Object.Position;
        f.Door.PickUpItem();
        f.Host.RunSeconds(2);

        // Touching no wall, the car has only settled on its wheels.
        var moved = f.Car.Object.Position - parked;
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.05f, $"the car moved by {moved}");
        var doorTip = f.Door.Object.TransformPoint(new Vector3(0f, 0f, -VehicleMeshes.DoorSize.Z));
        // The wall on this side is at x = -HalfWidth, so subtracting it gives the gap beyond the
        // open door: more than a capsule's full width plus a quarter.
        Assert.True(doorTip.X - -GaragePrefab.HalfWidth > 2.5f * PlayerPrefab.CapsuleRadius, $"the open door reaches {doorTip}");
        var front = f.Car.Object.TransformPoint(new Vector3(0f, 0f, VehicleMeshes.Length / 2f));
        Assert.True(front.Z < GaragePrefab.HalfDepth - 1f, $"the bumper is at {front}");
    }

    [Fact]
    public void The_Garage_scene_has_the_gate_closed_the_car_inside_with_a_usable_door_and_the_player_beside_it()
    {
        var game = GameTestHost.Start(GarageScene.Name);
        game.RunFrames(30);
        var gate = game.Find<GarageHandler>();
        var door = game.Find<VehicleHandler>();
        var player = game.Find<FPSPlayer>().Object;
        var car = game.Find<VehicleController>().Object;
        Assert.False(gate.garageDoorStatus);
        Assert.Same(car, door.Object.Parent);
        Assert.Contains(door.Object.Children, c => c.CompareTag(PlayerUse.UsableTag) && c.GetComponent<BoxCollider>() != null);
        foreach (var inside in new[] { player.Position, car.Position })
        {
            Assert.InRange(inside.X, -GaragePrefab.HalfWidth, GaragePrefab.HalfWidth);
            Assert.InRange(inside.Z, -GaragePrefab.HalfDepth, GaragePrefab.HalfDepth);
        }
        // The player's position is the middle of the capsule, hence half its height above the
        // floor.
        Assert.Equal(GaragePrefab.FloorHeight + PlayerPrefab.CapsuleHeight / 2f, player.Position.Y, 0.05f);
    }
}
