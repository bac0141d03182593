using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// A drivable low-poly car: a rigid body with the vehicle controller, its engine sound, two box colliders (body
/// and cabin), four raycast wheels (front ones steer, rear ones drive and take the handbrake), a driver's door on
/// a hinge that the game opens (an animation controller with the bools "Open" and "Close") and a get-out point on
/// the driver's side. Tagged "CAR". One that falls off the world is put back on the road.
/// </summary>
public static class VehiclePrefab
{
    /// <summary>How high the vehicle's origin, its centre of mass, rides above the ground.</summary>
    public const float RideHeight = 0.45f;
    const float WheelX = 0.86f, WheelZ = 1.3f;
    /// <summary>Top of the wheels' suspension travel, in the vehicle's space.</summary>
    const float MountY = 0.07f;

    public static readonly Color DefaultPaint = Color.FromBytes(220, 60, 40);

    /// <summary>
    /// Builds a car standing on the ground at <paramref name="ground"/>, facing <paramref name="yaw"/> degrees, its
    /// consumables those of <paramref name="upkeep"/> (the standard car's when not given).
    /// </summary>
    public static VehicleController Create(Scene scene, Vector3 ground, float yaw, Color? paint = null, string name = "Vehicle",
        VehicleUpkeep? upkeep = null)
    {
        var color = paint ?? DefaultPaint;
        var root = scene.Create(name);
        root.Tag = Tags.Car;
        root.Position = ground + new Vector3(0f, RideHeight, 0f);
        root.Rotation = Angles.FromEuler(0f, yaw, 0f);

        var body = root.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.AngularDrag = 0.5f;
        body.Friction = 0.3f;
        var hull = root.AddComponent<BoxCollider>();
        hull.Center = new Vector3(0f, 0.62f - RideHeight, 0f);
        hull.Size = new Vector3(VehicleMeshes.Width, 0.55f, VehicleMeshes.Length);
        var cabin = root.AddComponent<BoxCollider>();
        cabin.Center = new Vector3(0f, 1.15f - RideHeight, -0.35f);
        cabin.Size = new Vector3(1.6f, 0.5f, 2.1f);

        var source = root.AddComponent<AudioSource>();
        source.Loop = true;

        var model = scene.Create("Body", root);
        model.LocalPosition = new Vector3(0f, -RideHeight, 0f);
        model.AddComponent<MeshRenderer>().Mesh = VehicleMeshes.Body(color);

        var wheelMesh = VehicleMeshes.Wheel();
        Wheel(scene, root, "Wheel FL", -1, 1, wheelMesh);
        Wheel(scene, root, "Wheel FR", 1, 1, wheelMesh);
        Wheel(scene, root, "Wheel RL", -1, -1, wheelMesh);
        Wheel(scene, root, "Wheel RR", 1, -1, wheelMesh);

        Door(scene, root, color);

        var getOut = scene.Create("Get Out Point", root);
        getOut.LocalPosition = new Vector3(-1.6f, 1.0f - RideHeight, 0.2f);

        var controller = root.AddComponent<VehicleController>();
        controller.engineSound = source;
        controller.getOutPoint = getOut;
        (upkeep ?? VehicleUpkeep.Standard).ApplyTo(controller);
        root.AddComponent<FallRecovery>().rideHeight = RideHeight;
        root.AddComponent<SteeringHelp>();
        root.AddComponent<UpkeepSounds>().source = source;
        return controller;
    }

    static void Wheel(Scene scene, SceneObject root, string name, int side, int end, Mesh mesh)
    {
        var o = scene.Create(name, root);
        o.LocalPosition = new Vector3(side * WheelX, MountY, end * WheelZ);
        var wheel = o.AddComponent<VehicleWheel>();
        wheel.radius = VehicleMeshes.WheelRadius;
        wheel.steers = end > 0;
        wheel.driven = end < 0;
        wheel.handbrake = end < 0;
        o.AddComponent<MeshRenderer>().Mesh = mesh;
    }

    /// <summary>The driver's door: the hinge turns the door object; the animation controller beside it drives the hinge.</summary>
    static void Door(Scene scene, SceneObject root, Color color)
    {
        var door = scene.Create("Driver Door", root);
        door.LocalPosition = VehicleMeshes.DoorHinge - new Vector3(0f, RideHeight, 0f);
        door.AddComponent<MeshRenderer>().Mesh = VehicleMeshes.Door(color);
        var animator = door.AddComponent<AnimationController>();
        animator.AddBool("Open").AddBool("Close");
        animator.AddHinge(door, "Open", Vector3.UnitY, 70f, 120f);
    }
}
