using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;
using static Roadworthy.Game.Props;

namespace Roadworthy.Game;

/// <summary>
/// The things in the gameplay world that the manager shows and hides: the supplies the shop delivers, their
/// triggers, the tents, the tyres, the guide arrow and the driver figure.
/// </summary>
public static class GamePlayWorld
{
    static readonly Color FuelRed = Color.FromBytes(210, 40, 30);
    static readonly Color OilAmber = Color.FromBytes(230, 160, 20);
    static readonly Color CoolantBlue = Color.FromBytes(40, 170, 230);
    static readonly Color TentGreen = Color.FromBytes(60, 140, 80);
    static readonly Color Rubber = Color.FromBytes(30, 30, 34);

    public static void Build(Scene scene, GameManager gm, VehicleController vehicle)
    {
        var supplies = scene.Create("Supplies");
        gm.fuelbottle = Hidden(Shape(scene, "fuelbottle", Mesh.Box, new Vector3(3f, 0.3f, 6f), new Vector3(0.4f, 0.6f, 0.25f), FuelRed, supplies));
        gm.fueltrigger = HiddenObject(scene, "fueltrigger", supplies);
        gm.collantbottle = Hidden(Shape(scene, "collantbottle", Mesh.Cylinder, new Vector3(3.6f, 0.3f, 6f), new Vector3(0.25f, 0.6f, 0.25f), CoolantBlue, supplies));
        gm.collanttrigger = HiddenObject(scene, "collanttrigger", supplies);
        gm.engineoilbottlee = Hidden(Shape(scene, "engineoilbottlee", Mesh.Cylinder, new Vector3(4.2f, 0.3f, 6f), new Vector3(0.25f, 0.6f, 0.25f), OilAmber, supplies));
        gm.engineoiltrigger = HiddenObject(scene, "engineoiltrigger", supplies);
        gm.fuelTankObject = Hidden(Shape(scene, "fuelTankObject", Mesh.Box, new Vector3(2f, 1f, 10f), new Vector3(0.3f, 0.5f, 0.2f), FuelRed, supplies));
        gm.Fuelbottleanim = Hidden(Shape(scene, "Fuelbottleanim", Mesh.Box, new Vector3(0f, 2.5f, 12f), new Vector3(0.4f, 0.6f, 0.25f), FuelRed, supplies));

        // The driver figure sits in the driver's seat, seen through the side window.
        var driver = scene.Create("vehicleDriver", vehicle.Object);
        driver.LocalPosition = new Vector3(-0.4f, 0.25f, -0.2f);
        Shape(scene, "Torso", Mesh.Box, Vector3.Zero, new Vector3(0.45f, 0.5f, 0.3f), Color.FromBytes(50, 90, 170), driver);
        Shape(scene, "Head", Mesh.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.26f), Color.FromBytes(230, 190, 150), driver);
        gm.vehicleDriver = driver;

        var arrow = scene.Create("Arrow");
        arrow.Position = new Vector3(3.6f, 1.6f, 6f);
        var head = Shape(scene, "Head", Mesh.Cone, new Vector3(0f, 0f, 0f), new Vector3(0.6f, 0.8f, 0.6f), UiKit.Accent, arrow);
        head.Object.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        arrow.SetActive(false);
        gm.Arrow = arrow;
    }

    static SceneObject Hidden(MeshRenderer r)
    {
        r.Object.SetActive(false);
        return r.Object;
    }

    static SceneObject HiddenObject(Scene scene, string name, SceneObject parent)
    {
        var o = scene.Create(name, parent);
        o.SetActive(false);
        return o;
    }
}
