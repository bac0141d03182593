using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// A vehicle of the lineup, drivable: the car of <see cref="VehiclePrefab"/> with the model's body, colliders,
/// wheels and paint, tuned by <see cref="Handling"/>, and its lamps for dusk and night (<see cref="VehicleLamps"/>).
/// </summary>
public static class LineupPrefab
{
    public static VehicleController Create(Scene scene, VehicleModel model, Vector3 ground, float yaw, string name = "Vehicle")
    {
        var vehicle = VehiclePrefab.Create(scene, ground, yaw, model.Paint, name);
        var root = vehicle.Object;
        root.Find("Body")!.GetComponent<MeshRenderer>()!.Mesh = model.Body;
        root.Find(VehicleDoors.DriverDoorName)!.GetComponent<MeshRenderer>()!.Mesh = model.Door;
        var boxes = new List<BoxCollider>();
        root.GetComponents(boxes);
        Place(boxes[0], model.Hull);
        Place(boxes[1], model.Cabin);
        var wheels = new List<VehicleWheel>();
        root.GetComponentsInChildren(wheels, includeInactive: true);
        foreach (var wheel in wheels)
        {
            var at = wheel.Object.LocalPosition;
            wheel.Object.LocalPosition = at with { Z = at.Z > 0f ? model.FrontAxle : model.RearAxle };
            wheel.radius = model.WheelRadius;
            wheel.Object.GetComponent<MeshRenderer>()!.Size = Vector3.One * (model.WheelRadius / VehicleMeshes.WheelRadius);
        }
        Handling.Apply(vehicle, model);
        model.Upkeep.ApplyTo(vehicle, model.CruiseRpm);
        VehicleLamps.Fit(scene, vehicle, model);
        return vehicle;
    }

    /// <summary>Paints the hood that the journey fits over the engine bay in the vehicle's colour.</summary>
    public static void PaintHood(VehicleController vehicle, VehicleModel model)
    {
        if (vehicle.Object.Find("Hood/Hood Panel")?.GetComponent<MeshRenderer>() is { } hood) hood.Color = model.Paint;
    }

    // The model gives its boxes from the ground under the vehicle; the collider's centre is from the vehicle's origin.
    static void Place(BoxCollider box, (Vector3 Center, Vector3 Size) shape)
    {
        box.Center = shape.Center - new Vector3(0f, VehiclePrefab.RideHeight, 0f);
        box.Size = shape.Size;
    }
}
