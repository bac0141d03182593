using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.Props;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// Where the player services the vehicle besides pouring: the hood that opens as the player walks up to it, the tents
/// that are pitched beside the road when bought (sleep in them), and the tyre-change spot at the rear wheel.
/// </summary>
public static class ServiceSpots
{
    static readonly Color TentGreen = Color.FromBytes(60, 140, 80);
    static readonly Color TentOrange = Color.FromBytes(230, 120, 40);
    static readonly Color Rubber = Color.FromBytes(28, 28, 32);
    static readonly Color FlatRubber = Color.FromBytes(80, 52, 44);
    static readonly Color Steel = Color.FromBytes(150, 155, 165);

    /// <summary>Builds them on the vehicle and the HUD's canvas; the sleep control also closes the HUD's tent panel.</summary>
    public static ServiceSpotParts Build(Scene scene, VehicleController vehicle, SceneObject canvas, SceneObject tentPanel, SupplyStock stock)
    {
        Hood(scene, vehicle);
        var (sleep, rest) = SleepControls(scene, vehicle, canvas, tentPanel);
        var tent = Tent(scene, "tantpref", stock, new Vector3(-6f, 0f, 2f), 2.4f, TentGreen, sleep.Object, rest, second: false);
        var bigTent = Tent(scene, "tantprefo", stock, new Vector3(-6.5f, 0f, 7f), 3.4f, TentOrange, sleep.Object, rest, second: true);
        // A tent slept out is struck and does not come back at the next stop; the big one lasts two nights.
        var nights = vehicle.Object.AddComponent<TentNights>();
        (nights.tent, nights.bigTent) = (tent, bigTent);
        sleep.Bind(nights, nameof(TentNights.slept));
        var (intact, punctured, spot) = Tyres(scene, vehicle, canvas);
        return new ServiceSpotParts { Tent = tent, BigTent = bigTent, IntactTyre = intact, PuncturedTyre = punctured, TyreChangeSpot = spot };
    }

    /// <summary>
    /// The hood over the engine bay, on a hinge at its back edge, opened by a volume in front of the car while engine
    /// oil or coolant is in hand.
    /// </summary>
    static void Hood(Scene scene, VehicleController vehicle)
    {
        var hood = scene.Create("Hood", vehicle.Object);
        hood.LocalPosition = new Vector3(0f, 0.42f, 0.95f);
        var panel = Shape(scene, "Hood Panel", Mesh.Box, new Vector3(0f, 0.02f, 0.55f), new Vector3(1.5f, 0.05f, 1.1f),
            VehiclePrefab.DefaultPaint, hood).Object;
        var animator = hood.AddComponent<AnimationController>().AddBool("Open").AddBool("Close");
        animator.AddHinge(panel, "Open", Vector3.UnitX, openAngle: -55f, degreesPerSecond: 120f);
        var volume = hood.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.3f, 1.8f);
        volume.Size = new Vector3(3f, 2f, 2.4f);
        hood.AddComponent<bontopen>();
        hood.AddComponent<HoodWhenNeeded>().volume = volume;
    }

    /// <summary>The sleep control and the hint shown while the driver lies down; the control fades the screen.</summary>
    static (Button Sleep, SceneObject RestHint) SleepControls(Scene scene, VehicleController vehicle, SceneObject canvas, SceneObject tentPanel)
    {
        var curtain = Box(canvas, "Sleep Curtain", TopLeft, Vector2.Zero, Vector2.Zero);
        curtain.GetComponent<RectTransform>()!.Stretch(0, 0, 0, 0);
        var fade = curtain.AddComponent<Panel>();
        fade.Color = Color.Clear;
        curtain.SetActive(false);
        var fader = canvas.AddComponent<SleepFade>();
        fader.curtain = fade;

        var rest = Panel(canvas, "Rest Hint", style: Hud, anchor: Bottom, position: new(0, -230), size: new(640, 60));
        Label(rest, "Text", "Lie down in the tent… the Sleep button comes in a moment.", style: Body, anchor: Middle,
            position: Vector2.Zero, size: new(620, 50));
        rest.SetActive(false);

        var sleep = Button(canvas, "Sleep", "Sleep", Key.Z, style: DialogButton, anchor: Bottom, position: new(0, -160), size: new(220, 64));
        sleep.Bind(vehicle, nameof(VehicleController.tenton))
            .Bind(fader, nameof(SleepFade.Play))
            .BindSetActive(tentPanel, false)
            .BindSetActive(rest, false)
            .BindSetActive(sleep.Object, false);
        sleep.Object.SetActive(false);
        return (sleep, rest);
    }

    static SceneObject Tent(Scene scene, string name, SupplyStock stock, Vector3 besideVehicle, float size, Color color,
        SceneObject sleep, SceneObject rest, bool second)
    {
        var tent = scene.Create(name);
        Shape(scene, "Canvas", Mesh.Cone, new Vector3(0f, size * 0.4f, 0f), new Vector3(size, size * 0.8f, size), color, tent);
        Shape(scene, "Door", Mesh.Box, new Vector3(size * 0.3f, size * 0.18f, 0f), new Vector3(0.05f, size * 0.36f, size * 0.3f),
            Color.FromBytes(30, 40, 30), tent);
        var volume = tent.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 1f, 0f);
        volume.Size = new Vector3(size + 2f, 2f, size + 2f);
        tanttrigger trigger = second ? tent.AddComponent<tanttrig2>() : tent.AddComponent<tanttrigger>();
        trigger.interact = sleep;
        trigger.drive = rest;
        tent.SetActive(false);
        stock.Add(tent, besideVehicle);
        return tent;
    }

    /// <summary>The intact and the punctured tyre on the rear left wheel, and the spot where the tyre is changed.</summary>
    static (SceneObject Intact, SceneObject Punctured, SceneObject Spot) Tyres(Scene scene, VehicleController vehicle, SceneObject canvas)
    {
        var wheel = vehicle.Object.Find("Wheel RL")!;
        var at = wheel.LocalPosition;
        var tyreTurn = Angles.FromEuler(0f, 0f, 90f);
        var intact = scene.Create("originaltyre", vehicle.Object);
        intact.LocalPosition = at;
        var flat = Shape(scene, "puncturetyreT", Mesh.Cylinder, at + new Vector3(-0.02f, -0.08f, 0f), new Vector3(0.78f, 0.3f, 0.9f), FlatRubber, vehicle.Object);
        flat.Object.LocalRotation = tyreTurn;
        flat.Object.SetActive(false);
        var punctured = flat.Object;

        var spot = scene.Create("tyretrig", vehicle.Object);
        spot.LocalPosition = at + new Vector3(-1.2f, 0f, 0f);
        var volume = spot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2.4f, 2f, 2.4f);
        var jack = scene.Create("Tyreanim", spot);
        Shape(scene, "Jack", Mesh.Box, new Vector3(0.5f, -0.25f, 0f), new Vector3(0.5f, 0.25f, 0.3f), Steel, jack);
        var spare = Shape(scene, "New tyre", Mesh.Cylinder, new Vector3(-0.2f, -0.1f, 0.6f), new Vector3(0.72f, 0.28f, 0.72f), Rubber, jack);
        spare.Object.LocalRotation = tyreTurn;
        jack.SetActive(false);

        var change = Button(canvas, "Change Tyre", "Change tyre", Key.T, style: DialogButton, anchor: Bottom, position: new(0, -160),
            size: new(240, 64));
        var newTyre = spot.AddComponent<NewTyre>();
        newTyre.vehicle = vehicle;
        change.Bind(vehicle, nameof(VehicleController.tyrerefillll))
            .Bind(newTyre, nameof(NewTyre.fit))
            .BindSetActive(punctured, false)
            .BindSetActive(intact, true)
            .BindSetActive(jack, false)
            .BindSetActive(spot, false)
            .BindSetActive(change.Object, false);
        change.Object.SetActive(false);

        var trigger = spot.AddComponent<tirechangetriiger>();
        trigger.Tyreanim = jack;
        trigger.interact = change.Object;
        spot.SetActive(false);
        return (intact, punctured, spot);
    }
}
