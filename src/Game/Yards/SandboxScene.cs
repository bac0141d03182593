using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// A place to see the engine's drawing: ground and road, one of each primitive, a car, the sun, fog over a row
/// of posts, the day sky and a caption. The window tests photograph it, so what stands where is fixed:
/// the red box is right of the camera's view and the blue sphere left of it.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    /// <summary>After the game's own scenes in the build order.</summary>
    public const int BuildIndex = 100;

    public static readonly Color Grass = Color.FromBytes(86, 160, 62);
    public static readonly Color Road = Color.FromBytes(70, 72, 78);
    public static readonly Color MarkerRight = Color.FromBytes(230, 40, 40);
    public static readonly Color MarkerLeft = Color.FromBytes(40, 90, 230);

    public static SceneDefinition Definition { get; } = new(Name, BuildIndex, Build);

    static void Build(Scene scene)
    {
        Props.Outdoors(scene, SkyPreset.Day, 30f, 140f);

        var camera = scene.Create("Main Camera");
        camera.Position = new Vector3(0f, 3.4f, -9f);
        camera.EulerAngles = new Vector3(12f, 0f, 0f);
        camera.AddComponent<Camera>().FieldOfView = 60f;

        Props.Scenery(scene, "Ground", Mesh.Plane, new Vector3(0f, 0f, 100f), new Vector3(400f, 1f, 400f), Grass);
        Props.Scenery(scene, "Road", Mesh.Plane, new Vector3(0f, 0.01f, 100f), new Vector3(7f, 1f, 400f), Road);
        for (int i = 0; i < 40; i++)
        {
            Props.Scenery(scene, "Stripe", Mesh.Plane, new Vector3(0f, 0.02f, -6f + i * 6f), new Vector3(0.18f, 1f, 2.5f), Color.White);
            Props.Scenery(scene, "Post", Mesh.Box, new Vector3(-4.6f, 0.6f, i * 6f), new Vector3(0.2f, 1.2f, 0.2f), Color.White);
            Props.Scenery(scene, "Post", Mesh.Box, new Vector3(4.6f, 0.6f, i * 6f), new Vector3(0.2f, 1.2f, 0.2f), Color.White);
        }

        // One of each primitive on the left verge, a marker either side for the window tests.
        Props.Scenery(scene, "Blue sphere", Mesh.Sphere, new Vector3(-3.2f, 0.7f, 1f), new Vector3(1.4f), MarkerLeft);
        Props.Scenery(scene, "Red box", Mesh.Box, new Vector3(3.4f, 0.7f, 1f), new Vector3(1.4f), MarkerRight);
        Props.Scenery(scene, "Cylinder", Mesh.Cylinder, new Vector3(-6.5f, 0.75f, 5f), new Vector3(1.2f, 1.5f, 1.2f), Color.FromBytes(250, 190, 40));
        Props.Scenery(scene, "Cone", Mesh.Cone, new Vector3(-9f, 1f, 8f), new Vector3(1.6f, 2f, 1.6f), Color.FromBytes(250, 120, 30));
        var tile = Props.Scenery(scene, "Plane tile", Mesh.Plane, new Vector3(-6.5f, 0.03f, 1f), new Vector3(2f, 1f, 2f), Color.FromBytes(240, 240, 240));
        tile.Object.EulerAngles = new Vector3(0f, 20f, 0f);
        for (int i = 0; i < 6; i++)
        {
            Props.Scenery(scene, "Tree trunk", Mesh.Cylinder, new Vector3(-12f, 1f, 12f + i * 18f), new Vector3(0.5f, 2f, 0.5f), Color.FromBytes(110, 70, 40));
            Props.Scenery(scene, "Tree top", Mesh.Cone, new Vector3(-12f, 3.5f, 12f + i * 18f), new Vector3(3f, 4f, 3f), Color.FromBytes(40, 120, 50));
        }

        var car = scene.Create("Car");
        car.Position = new Vector3(1.6f, 0f, 7f);
        car.EulerAngles = new Vector3(0f, -25f, 0f);
        car.AddComponent<MeshRenderer>().Mesh = CarMeshes.SmallCar(Color.FromBytes(240, 200, 30));

        // The physics corner on the right verge: a box falls onto the ground through a trigger zone.
        var floor = scene.Create("Verge floor");
        floor.IsStatic = true;
        floor.Position = new Vector3(7f, -0.5f, 8f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 1f, 8f);
        var zone = Props.Scenery(scene, "Trigger zone", Mesh.Box, new Vector3(7f, 0.6f, 8f), new Vector3(2f, 1.2f, 2f), SandboxTriggerLamp.Idle);
        var zoneCollider = zone.Object.AddComponent<BoxCollider>();
        zoneCollider.Size = new Vector3(2f, 1.2f, 2f);
        zoneCollider.IsTrigger = true;
        zone.Object.AddComponent<SandboxTriggerLamp>();
        var crate = Props.Scenery(scene, "Falling box", Mesh.Box, new Vector3(7f, 7f, 8f), new Vector3(0.8f), Color.FromBytes(200, 140, 60));
        crate.Object.IsStatic = false;
        crate.Object.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
        crate.Object.AddComponent<RigidBody>().Mass = 20f;

        SandboxHud.Build(scene);
        scene.Create("Input echo").AddComponent<SandboxInputEcho>();
    }
}
