using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The picture behind the front end's screens: three stretches of the journey's road under the sky the scene starts
/// with (<see cref="Skies"/>), their turbines turning, vehicles of the lineup parked in the lay-by, and a camera that
/// swings slowly to and fro over them. The parked vehicles are shapes only, with no physics: nothing here drives.
/// </summary>
public static class FrontEndBackdrop
{
    /// <summary>Where the lay-by's parking starts, beside the road's right lane.</summary>
    public static readonly Vector3 LayBy = new(6.2f, RoadPieceMeshes.AsphaltTop, 14f);

    static readonly Lazy<Mesh> wheel = new(VehicleMeshes.Wheel);

    /// <summary>The road, with the camera circling <paramref name="lookAt"/>; returns the camera's object and the sky's chooser.</summary>
    public static (SceneObject Camera, skybox Sky) Road(Scene scene, Vector3 lookAt, float radius, float height, float startAngle, float swing)
    {
        var sky = Skies.Outdoors(scene, 50f, 210f);
        RoadPieces.Plain(scene, new Vector3(0f, 0f, -60f));
        RoadPieces.LayBy(scene, Vector3.Zero);
        RoadPieces.Roadside(scene, new Vector3(0f, 0f, 60f));
        var camera = scene.Create("Main Camera");
        camera.AddComponent<Camera>().FieldOfView = 55f;
        var orbit = camera.AddComponent<StageCamera>();
        orbit.target = lookAt;
        orbit.radius = radius;
        orbit.height = height;
        orbit.startAngle = startAngle;
        orbit.swing = swing;
        orbit.degreesPerSecond = 2.5f;
        return (camera, sky);
    }

    /// <summary>A vehicle of the lineup as a still picture: its body and four wheels, standing on the ground at a place.</summary>
    public static SceneObject ParkedVehicle(Scene scene, VehicleModel model, Vector3 ground, float yaw)
    {
        var root = scene.Create(model.Name);
        // The body is drawn for wheels of the hatchback's size; bigger ones lift it.
        root.Position = ground + new Vector3(0f, model.WheelRadius - VehicleMeshes.WheelRadius, 0f);
        root.Rotation = Angles.FromEuler(0f, yaw, 0f);
        root.IsStatic = true;
        root.AddComponent<MeshRenderer>().Mesh = model.Body;
        var door = scene.Create("Door", root);
        door.LocalPosition = VehicleMeshes.DoorHinge;
        door.AddComponent<MeshRenderer>().Mesh = model.Door;
        for (int side = -1; side <= 1; side += 2)
            foreach (float axle in (ReadOnlySpan<float>)[model.FrontAxle, model.RearAxle])
            {
                var o = scene.Create("Wheel", root);
                o.LocalPosition = new Vector3(side * 0.86f, VehicleMeshes.WheelRadius, axle);
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = wheel.Value;
                r.Size = Vector3.One * (model.WheelRadius / VehicleMeshes.WheelRadius);
            }
        return root;
    }
}
