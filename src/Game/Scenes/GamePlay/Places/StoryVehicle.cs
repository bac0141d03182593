using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// What of the vehicle the route's places work with: its story sensor (a trigger volume riding with it, on which the
/// triggers that wait for a place's tag sit), and its good and punctured tyre.
/// </summary>
public sealed record StoryVehicle(VehicleController Vehicle, SceneObject Sensor, SceneObject IntactTyre, SceneObject PuncturedTyre)
{
    /// <summary>The name of the roof tent's volume, which a campsite's <c>tenton</c> waits for.</summary>
    public const string RoofTent = "tANTON";

    public static StoryVehicle On(VehicleController vehicle, SceneObject intactTyre, SceneObject puncturedTyre)
    {
        var sensor = PlaceKit.Volume(vehicle.Object, "Story Sensor", new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 1.2f, 4f));
        sensor.IsStatic = false;
        sensor.Tag = Game.Ads.fueltrigger.VisitorTag;
        // The rolled-up tent lies on the roof, whichever of the vehicles it is.
        float roof = RoofHeight(vehicle.Object);
        var tent = PlaceKit.Volume(vehicle.Object, RoofTent, new Vector3(0f, roof + 0.09f, -0.4f), new Vector3(1.2f, 0.3f, 1.4f));
        tent.IsStatic = false;
        PlaceKit.Look(tent, "Roof Bag", Mesh.Box, Vector3.Zero, new Vector3(0.9f, 0.18f, 1.1f), Color.FromBytes(110, 100, 70));
        return new StoryVehicle(vehicle, sensor, intactTyre, puncturedTyre);
    }

    /// <summary>How high above its origin the top of the vehicle's solid boxes is, as it stands.</summary>
    static float RoofHeight(SceneObject vehicle)
    {
        var boxes = new List<BoxCollider>();
        vehicle.GetComponentsInChildren(boxes);
        float top = 0f;
        foreach (var box in boxes)
            if (!box.IsTrigger)
                top = MathF.Max(top, box.Object.TransformPoint(box.Center + new Vector3(0f, box.Size.Y / 2f, 0f)).Y - vehicle.Position.Y);
        return top;
    }
}
