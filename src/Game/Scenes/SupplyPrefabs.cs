using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using static Roadworthy.Game.Scenes.Props;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The supplies the walking player carries (a fuel can, an engine-oil bottle, a coolant bottle), the hold point
/// in the player's hand where they are carried, and the refill points on a vehicle where they are poured in.
/// </summary>
public static class SupplyPrefabs
{
    /// <summary>Each supply's colour, on its can or bottle, its refill point and its pouring spot.</summary>
    public static readonly Color FuelRed = Color.FromBytes(210, 40, 30);
    public static readonly Color OilAmber = Color.FromBytes(230, 160, 20);
    public static readonly Color CoolantBlue = Color.FromBytes(40, 170, 230);
    static readonly Color Cap = Color.FromBytes(40, 40, 44);

    /// <summary>
    /// Where the hold point sits under the player's eye: low in the right corner of the view and an arm's length out,
    /// so a carried can is seen without hiding the road or the crosshair.
    /// </summary>
    public static readonly Vector3 HoldOffset = new(0.4f, -0.46f, 0.8f);
    /// <summary>The fuel cap on the vehicle's right rear flank, in the vehicle's space.</summary>
    public static readonly Vector3 FuelCap = new(VehicleMeshes.Width / 2f, 0.3f, -1.2f);
    /// <summary>The engine-oil and coolant fillers on top of the front of the hood, in the vehicle's space.</summary>
    public static readonly Vector3 OilFiller = new(-0.35f, 0.47f, 1.3f);
    public static readonly Vector3 CoolantFiller = new(0.35f, 0.47f, 1.3f);

    /// <summary>The hold point: an object under the player's eye, so a carried item is seen in hand.</summary>
    public static SceneObject HoldPoint(FPSPlayer player)
    {
        var eye = player.cameraObject ?? player.Object;
        var hold = eye.Scene.Create("Hold Point", eye);
        hold.LocalPosition = HoldOffset;
        return hold;
    }

    public static PickableHandler FuelCan(Scene scene, Vector3 position, SceneObject holdPoint)
    {
        var size = new Vector3(0.3f, 0.36f, 0.16f);
        var handler = Item(scene, "Fuel Can", position, size, 5f, holdPoint, "Pick up the fuel can");
        handler.fueltank = true;
        Shape(scene, "Can", Mesh.Box, Vector3.Zero, size, FuelRed, handler.Object);
        Shape(scene, "Handle", Mesh.Box, new Vector3(-0.04f, 0.2f, 0f), new Vector3(0.16f, 0.04f, 0.05f), Cap, handler.Object);
        Shape(scene, "Spout", Mesh.Cylinder, new Vector3(0.11f, 0.21f, 0f), new Vector3(0.05f, 0.08f, 0.05f), Cap, handler.Object);
        return handler;
    }

    public static PickableHandler EngineOilBottle(Scene scene, Vector3 position, SceneObject holdPoint)
    {
        var handler = Bottle(scene, "Engine Oil Bottle", position, OilAmber, holdPoint, "Pick up the engine oil");
        handler.engineOil = true;
        return handler;
    }

    public static PickableHandler CoolantBottle(Scene scene, Vector3 position, SceneObject holdPoint)
    {
        var handler = Bottle(scene, "Coolant Bottle", position, CoolantBlue, holdPoint, "Pick up the coolant");
        handler.coolant = true;
        return handler;
    }

    static PickableHandler Bottle(Scene scene, string name, Vector3 position, Color color, SceneObject holdPoint, string prompt)
    {
        var size = new Vector3(0.14f, 0.3f, 0.14f);
        var handler = Item(scene, name, position, size, 1.5f, holdPoint, prompt);
        Shape(scene, "Bottle", Mesh.Cylinder, Vector3.Zero, size, color, handler.Object);
        Shape(scene, "Cap", Mesh.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(0.06f, 0.06f, 0.06f), Cap, handler.Object);
        return handler;
    }

    /// <summary>A usable item lying at a place: a body, a solid box on layer 0, its use prompt and the handler, kind still unset.</summary>
    static PickableHandler Item(Scene scene, string name, Vector3 position, Vector3 size, float mass, SceneObject holdPoint, string prompt)
    {
        var o = scene.Create(name);
        o.Tag = PlayerUse.UsableTag;
        o.Layer = 0;
        o.Position = position;
        o.AddComponent<RigidBody>().Mass = mass;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<UsePrompt>().caption = prompt;
        var handler = o.AddComponent<PickableHandler>();
        handler.pickableObjects = o;
        handler.getIntiatePosition = holdPoint;
        return handler;
    }

    /// <summary>The fuel refill point on a vehicle, with a can tipped over the cap shown while pouring.</summary>
    public static FuelRefillInteraction FuelRefillPoint(SceneObject vehicle, Vector3 localPosition)
    {
        var point = RefillPoint(vehicle, "Fuel Cap", localPosition, new Vector3(0.06f, 0.16f, 0.16f), FuelRed);
        var refill = point.AddComponent<FuelRefillInteraction>();
        refill.fuelTankObject = PouringDisplay(point, new Vector3(0.25f, 0.25f, 0f), new Vector3(0.3f, 0.36f, 0.16f), FuelRed, 0f, 120f);
        Prompt(refill, "Pour fuel", "Fuel cap: bring a can of fuel");
        return refill;
    }

    public static EngineOilInteraction EngineOilRefillPoint(SceneObject vehicle, Vector3 localPosition) =>
        Prompt(HoodFiller<EngineOilInteraction>(vehicle, "Engine Oil Filler", localPosition, OilAmber, static (r, d) => r.engineOilObjects = d),
            "Pour engine oil", "Oil filler: bring engine oil");

    public static CoolantInteraction CoolantRefillPoint(SceneObject vehicle, Vector3 localPosition) =>
        Prompt(HoodFiller<CoolantInteraction>(vehicle, "Coolant Filler", localPosition, CoolantBlue, static (r, d) => r.coolantObject = d),
            "Pour coolant", "Coolant filler: bring coolant");

    static T Prompt<T>(T refill, string pour, string idle) where T : RefillPoint
    {
        var prompt = refill.Object.AddComponent<RefillPrompt>();
        prompt.point = refill;
        prompt.pour = pour;
        prompt.caption = idle;
        return refill;
    }

    /// <summary>A filler under the hood, with a bottle upended over it shown while pouring.</summary>
    static T HoodFiller<T>(SceneObject vehicle, string name, Vector3 localPosition, Color color, Action<T, SceneObject> display)
        where T : RefillPoint, new()
    {
        var point = RefillPoint(vehicle, name, localPosition, new Vector3(0.18f, 0.06f, 0.18f), color);
        var refill = point.AddComponent<T>();
        display(refill, PouringDisplay(point, new Vector3(0f, 0.3f, 0f), new Vector3(0.14f, 0.3f, 0.14f), color, 140f, 0f));
        return refill;
    }

    /// <summary>A small usable cap on the vehicle: a solid box on layer 0, part of the vehicle's body.</summary>
    static SceneObject RefillPoint(SceneObject vehicle, string name, Vector3 localPosition, Vector3 size, Color color)
    {
        var point = Shape(vehicle.Scene, name, Mesh.Box, localPosition, size, color, vehicle).Object;
        point.Tag = PlayerUse.UsableTag;
        point.Layer = 0;
        point.AddComponent<BoxCollider>().Size = size;
        return point;
    }

    static SceneObject PouringDisplay(SceneObject point, Vector3 offset, Vector3 size, Color color, float pitch, float roll)
    {
        var display = Shape(point.Scene, "Pouring", Mesh.Box, offset, size, color, point).Object;
        display.LocalEulerAngles = new Vector3(pitch, 0f, roll);
        return display;
    }
}
