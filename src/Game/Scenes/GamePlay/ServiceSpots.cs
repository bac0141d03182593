using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.Props;
using static Roadworthy.Game.Scenes.UiKit;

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

    public static void Build(Scene scene, GameManager gm, VehicleController vehicle, SceneObject canvas, SupplyStock stock)
    {
        Hood(scene, vehicle);
        var (sleep, rest) = SleepControls(scene, gm, vehicle, canvas);
        gm.tantpref = Tent(scene, "tantpref", stock, new Vector3(-6f, 0f, 2f), 2.4f, TentGreen, sleep, rest, second: false);
        gm.tantprefo = Tent(scene, "tantprefo", stock, new Vector3(-6.5f, 0f, 7f), 3.4f, TentOrange, sleep, rest, second: true);
        // A tent slept in is used up: it is struck and does not come back at the next stop.
        sleep.GetComponent<Button>()!.BindSetActive(gm.tantpref, false).BindSetActive(gm.tantprefo, false);
        Tyres(scene, gm, vehicle, canvas);
    }

    /// <summary>The hood over the engine bay, on a hinge at its back edge, opened by a volume in front of the car.</summary>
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
    }

    /// <summary>The sleep control and the hint shown while the driver lies down; the control fades the screen.</summary>
    static (SceneObject Sleep, SceneObject RestHint) SleepControls(Scene scene, GameManager gm, VehicleController vehicle, SceneObject canvas)
    {
        var curtain = Box(canvas, "Sleep Curtain", TopLeft, Vector2.Zero, Vector2.Zero);
        curtain.GetComponent<RectTransform>()!.Stretch(0, 0, 0, 0);
        var fade = curtain.AddComponent<Panel>();
        fade.Color = Color.Clear;
        curtain.SetActive(false);
        var fader = canvas.AddComponent<SleepFade>();
        fader.curtain = fade;

        var rest = UiKit.Panel(canvas, "Rest Hint", Bottom, new Vector2(0, -230), new Vector2(560, 60), dialog: false);
        Label(rest, "Text", "Lie down in the tent… the Sleep button comes in a moment.", 20, Middle, Vector2.Zero, new Vector2(540, 50));
        rest.SetActive(false);

        var sleep = Button(canvas, "Sleep", "Sleep", Key.Z, Bottom, new Vector2(0, -160), new Vector2(220, 64));
        sleep.Bind(vehicle, nameof(VehicleController.tenton))
            .Bind(fader, nameof(SleepFade.Play))
            .BindSetActive(gm.tantpannel, false)
            .BindSetActive(rest, false)
            .BindSetActive(sleep.Object, false);
        sleep.Object.SetActive(false);
        return (sleep.Object, rest);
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
        if (second)
        {
            var t = tent.AddComponent<tanttrig2>();
            t.interact = sleep;
            t.drive = rest;
        }
        else
        {
            var t = tent.AddComponent<tanttrigger>();
            t.interact = sleep;
            t.drive = rest;
        }
        tent.SetActive(false);
        stock.Add(tent, besideVehicle);
        return tent;
    }

    /// <summary>The intact and the punctured tyre on the rear left wheel, and the spot where the tyre is changed.</summary>
    static void Tyres(Scene scene, GameManager gm, VehicleController vehicle, SceneObject canvas)
    {
        var wheel = vehicle.Object.Find("Wheel RL")!;
        var at = wheel.LocalPosition;
        var tyreTurn = Angles.FromEuler(0f, 0f, 90f);
        gm.originaltyre = scene.Create("originaltyre", vehicle.Object);
        gm.originaltyre.LocalPosition = at;
        var flat = Shape(scene, "puncturetyreT", Mesh.Cylinder, at + new Vector3(-0.02f, -0.08f, 0f), new Vector3(0.78f, 0.3f, 0.9f), FlatRubber, vehicle.Object);
        flat.Object.LocalRotation = tyreTurn;
        flat.Object.SetActive(false);
        gm.puncturetyreT = flat.Object;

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

        var change = Button(canvas, "Change Tyre", "Change tyre", Key.T, Bottom, new Vector2(0, -160), new Vector2(240, 64));
        change.Bind(vehicle, nameof(VehicleController.tyrerefillll))
            .BindSetActive(gm.puncturetyreT, false)
            .BindSetActive(gm.originaltyre, true)
            .BindSetActive(jack, false)
            .BindSetActive(spot, false)
            .BindSetActive(change.Object, false);
        change.Object.SetActive(false);

        var trigger = spot.AddComponent<tirechangetriiger>();
        trigger.Tyreanim = jack;
        trigger.interact = change.Object;
        spot.SetActive(false);
        gm.tyretrig = spot;
    }
}
