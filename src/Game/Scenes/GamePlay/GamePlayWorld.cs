using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.Platform.Vehicle;
using static Roadworthy.Game.Scenes.Props;
using static Roadworthy.Game.Scenes.SupplyPrefabs;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The things in the gameplay world that the manager shows and hides: the supplies the shop delivers and the hold
/// point they are carried at, the refill points and their pouring spots, the guide arrow, the markers that show where a
/// bought supply is and where it goes, and the driver figure.
/// </summary>
public static class GamePlayWorld
{
    public static GamePlayWorldParts Build(Scene scene, VehicleController vehicle, FPSPlayer player, SupplyStock stock)
    {
        var hold = HoldPoint(player);
        Hand(scene, hold);
        // Made beside the vehicle; they start there once and then wait in its stock.
        var beside = vehicle.Object.Position + new Vector3(-2.2f, 0.3f, 1.2f);
        var fuel = Stocked(FuelCan(scene, beside, hold), stock, new Vector3(-2.2f, 0.3f, 1.2f));
        var oil = Stocked(EngineOilBottle(scene, beside, hold), stock, new Vector3(-2.2f, 0.3f, 2.0f));
        var coolant = Stocked(CoolantBottle(scene, beside, hold), stock, new Vector3(-2.2f, 0.3f, 2.6f));

        var fuelPoint = FuelRefillPoint(vehicle.Object, FuelCap);
        var oilPoint = EngineOilRefillPoint(vehicle.Object, OilFiller);
        var coolantPoint = CoolantRefillPoint(vehicle.Object, CoolantFiller);
        var fuelSpot = PourSpot<fuelrefillanimation>(scene, vehicle, "fueltrigger", fuelPoint.Object.LocalPosition, FuelRed,
            (t, pour, funnel, self) => (t.animation, t.interact, t.FUELTRIGGER, t.FUELBOTTLE) = (pour, funnel, self, fuel));
        var oilSpot = PourSpot<engineoilrefillfull>(scene, vehicle, "engineoiltrigger", oilPoint.Object.LocalPosition, OilAmber,
            (t, pour, funnel, _) => (t.engineoilanim, t.interact, t.engineoilbottle) = (pour, funnel, oil));
        var coolantSpot = PourSpot<collanfillanim>(scene, vehicle, "collanttrigger", coolantPoint.Object.LocalPosition, CoolantBlue,
            (t, pour, funnel, self) => (t.collanfillanimanim, t.interact, t.collantanimTRIGGER, t.collantbottle) = (pour, funnel, self, coolant));

        Marker(scene, "Fuel Marker", fuel, fuelPoint.Object, FuelRed);
        Marker(scene, "Engine Oil Marker", oil, oilPoint.Object, OilAmber);
        Marker(scene, "Coolant Marker", coolant, coolantPoint.Object, CoolantBlue);

        var supplies = scene.Create("Supplies");
        return new GamePlayWorldParts
        {
            FuelCan = fuel,
            EngineOilBottle = oil,
            CoolantBottle = coolant,
            FuelPourSpot = fuelSpot,
            EngineOilPourSpot = oilSpot,
            CoolantPourSpot = coolantSpot,
            FuelCanShown = Hidden(Shape(scene, "fuelTankObject", Mesh.Box, new Vector3(2f, 1f, 10f), new Vector3(0.3f, 0.5f, 0.2f), FuelRed, supplies)),
            FuelCanByTheRoad = Hidden(Shape(scene, "Fuelbottleanim", Mesh.Box, new Vector3(0f, 2.5f, 12f), new Vector3(0.4f, 0.6f, 0.25f), FuelRed, supplies)),
            Driver = Driver(scene, vehicle),
            Arrow = Arrow(scene, fuel, oil, coolant),
        };
    }

    /// <summary>
    /// An always-present handler with no kind of its own, made before the supplies so it is the one the game reaches
    /// through its accessor: dropping through it drops whatever is at the shared hold point.
    /// </summary>
    static void Hand(Scene scene, SceneObject hold)
    {
        var hand = scene.Create("Carry Hand");
        hand.Position = new Vector3(0f, -50f, -50f);
        hand.AddComponent<RigidBody>().IsKinematic = true;
        hand.AddComponent<BoxCollider>().Enabled = false;
        var handler = hand.AddComponent<PickableHandler>();
        handler.pickableObjects = hand;
        handler.getIntiatePosition = hold;
    }

    /// <summary>A supply kept in stock: it travels with the vehicle, hidden, and appears beside it when bought.</summary>
    static SceneObject Stocked(PickableHandler supply, SupplyStock stock, Vector3 besideVehicle)
    {
        var o = supply.Object;
        o.AddComponent<HideAfterStart>();
        stock.Add(o, besideVehicle);
        return o;
    }

    /// <summary>
    /// The pouring spot at a refill point: a volume around it, shown by the purchase, that plays the pour while the
    /// player stands there and lights a funnel a moment later.
    /// </summary>
    static SceneObject PourSpot<T>(Scene scene, VehicleController vehicle, string name, Vector3 at, Color color,
        Action<T, SceneObject, SceneObject, SceneObject> wire) where T : Component, new()
    {
        var spot = scene.Create(name, vehicle.Object);
        spot.LocalPosition = at;
        var volume = spot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3f, 2f, 3f);
        var pour = Shape(scene, "Pour", Mesh.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.04f, 0.5f, 0.04f), color, spot).Object;
        pour.SetActive(false);
        var funnel = Shape(scene, "Funnel", Mesh.Cone, new Vector3(0f, 0.25f, 0f), new Vector3(0.16f, 0.16f, 0.16f), UiStyles.Accent, spot).Object;
        funnel.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        funnel.SetActive(false);
        wire(spot.AddComponent<T>(), pour, funnel, spot);
        spot.SetActive(false);
        return spot;
    }

    /// <summary>The driver figure in the driver's seat, seen through the side window.</summary>
    static SceneObject Driver(Scene scene, VehicleController vehicle)
    {
        var driver = scene.Create("vehicleDriver", vehicle.Object);
        driver.LocalPosition = new Vector3(-0.4f, 0.25f, -0.2f);
        Shape(scene, "Torso", Mesh.Box, Vector3.Zero, new Vector3(0.45f, 0.5f, 0.3f), Color.FromBytes(50, 90, 170), driver);
        Shape(scene, "Head", Mesh.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.26f), Color.FromBytes(230, 190, 150), driver);
        return driver;
    }

    /// <summary>
    /// The guide arrow, hidden until a purchase shows it over the bought supply: high over it, above the head of a
    /// player standing beside it.
    /// </summary>
    static SceneObject Arrow(Scene scene, params SceneObject[] supplies)
    {
        var arrow = scene.Create("Arrow");
        var guide = arrow.AddComponent<GuideArrow>();
        guide.targets = supplies;
        guide.head = PointingDown(scene, arrow, new Vector3(0.4f, 0.6f, 0.4f), UiStyles.Accent);
        guide.height = 2.4f;
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// A supply's marker, over it while it lies and over its refill point while it is carried: a pin in the supply's
    /// colour with a white head, that shows on a red car too, hovering about 2 m up, above the eyes of a player who has
    /// come up to the thing (the prompt tells the key then).
    /// </summary>
    static void Marker(Scene scene, string name, SceneObject supply, SceneObject refillPoint, Color color)
    {
        var marker = scene.Create(name);
        var mark = marker.AddComponent<SupplyMarker>();
        mark.supply = supply;
        mark.refillPoint = refillPoint;
        var pin = PointingDown(scene, marker, new Vector3(0.24f, 0.36f, 0.24f), color);
        Shape(scene, "White Head", Mesh.Sphere, new Vector3(0f, -0.3f, 0f), new Vector3(0.2f), Color.White, pin);
        mark.head = pin;
        mark.height = 1.8f;
        mark.overRefillPoint = 1.25f;
    }

    static SceneObject PointingDown(Scene scene, SceneObject parent, Vector3 size, Color color)
    {
        var head = Shape(scene, "Head", Mesh.Cone, Vector3.Zero, size, color, parent).Object;
        head.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        head.SetActive(false);
        return head;
    }

    static SceneObject Hidden(MeshRenderer r)
    {
        r.Object.SetActive(false);
        return r.Object;
    }
}
