/*
 * Builds the scenery, trigger volumes and dialogs of two linked places, and leaves the behaviour
 * to the components it attaches and wires. Jungle has to run first, because the road volume it
 * returns is the jungleVolume that TyreWorkshop passes to its own trigger. Both methods wire the
 * same two tyre objects of the StoryVehicle, so burst and repair concern one vehicle. Positions
 * are relative to the root passed in, with the road running along z and its middle at x = 0.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Story;
using static Roadworthy.Game.Scenes.PlaceKit;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The jungle, where a stone bursts a tyre as the vehicle drives in (the punctured tyre shows on the vehicle) and a
/// campsite offers a rest, and the tyre workshop further on, where the tyre is replaced.
/// </summary>
public static class JunglePlaces
{
    public static readonly Vector3 Workshop = new(10f, 0f, 0f);

    public static SceneObject Jungle(SceneObject root, SceneObject canvas, StoryVehicle car)
    {
        for (int i = 0; i < 26; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float z = -120f + i * 10f;
            // The remainder runs 0, 2, 4, 1, 3 and repeats, so trunks stand 7 to 11 m from the
            // middle in no obvious row, outside the 9 m wide road volumes; i = 7 gives x = 11, z =
            // -50.
            float x = side * (7f + (i * 7 % 5));
            Look(root, "Palm Trunk", Mesh.Cylinder, new Vector3(x, 2.5f, z), new Vector3(0.4f, 5f, 0.4f), Wood);
            Look(root, "Palm Crown", Mesh.Sphere, new Vector3(x, 5.4f, z), new Vector3(3.2f, 1.4f, 3.2f), Leaf);
            Look(root, "Bush", Mesh.Sphere, new Vector3(x + side * 3f, 0.7f, z + 4f), new Vector3(2.6f, 1.6f, 2.6f), Color.FromBytes(30, 100, 50));
        }
        // The tag goes on the road volume but the tyretrigger on the car's sensor, so the reacting
        // part travels with the car and the volume only marks the place.
        var burst = Volume(root, "Jungle Road", new Vector3(0f, 1.5f, -100f), new Vector3(9f, 3f, 2f), StoryTags.Jungle);
        var tyre = car.Sensor.AddComponent<tyretrigger>();
        var (panel, ok) = Dialog(canvas, "textpanel", "Bang!",
            "A sharp stone burst a tyre. Drive on slowly: the tyre workshop is a little way ahead.");
        ok.Bind(tyre, nameof(tyretrigger.ok));
        tyre.textpanel = panel;
        tyre.realtyre = car.IntactTyre;
        tyre.puncturetyre = car.PuncturedTyre;

        // The campsite: its board shows as the roof tent drives by; the driver may rest in the car.
        var camp = Volume(root, "Campsite", new Vector3(0f, 1.5f, 40f), new Vector3(9f, 4f, 2f));
        var (board, close) = Dialog(canvas, "Campsite Board", "Jungle campsite",
            "Tired? Rest in the car here, or pitch a tent from the shop ({B}).", "Close");
        close.BindSetActive(board, false);
        // Resting binds the vehicle's own tenton member, which is separate from the tenton
        // component put on the camp volume below; the button also hides the board, so Close need
        // not be pressed as well.
        UiKit.Button(board, "Rest", "Rest in the car", StoryControls.Rest, style: UiStyles.DialogButton, anchor: UiKit.BottomRight,
                position: new(-20, -20), size: new(220, 56))
            .Bind(car.Vehicle, nameof(car.Vehicle.tenton)).BindSetActive(board, false);
        camp.AddComponent<tenton>().Tentpannel = board;
        return burst;
    }

    public static void TyreWorkshop(SceneObject root, SceneObject canvas, StoryVehicle car, SceneObject jungleVolume)
    {
        House(root, "Workshop", Workshop + new Vector3(6f, 0f, 0f), new Vector3(6f, 3.5f, 8f), Color.FromBytes(120, 140, 150), Color.FromBytes(60, 70, 80));
        for (int i = 0; i < 4; i++)
            Look(root, "Tyre Stack", Mesh.Cylinder, Workshop + new Vector3(2f, 0.15f + i * 0.3f, 4.5f), new Vector3(0.8f, 0.28f, 0.8f), Color.FromBytes(25, 25, 28));
        Board(root, "Workshop Board", new Vector3(6f, 0f, -25f), Color.FromBytes(40, 40, 40), UiStyles.Accent);
        var triangle = Look(root, "Warning Triangle", Mesh.Cone, new Vector3(4.6f, 0.3f, -40f), new Vector3(0.6f, 0.6f, 0.1f), Stripe);
        var open = Board(root, "Open Road Board", new Vector3(6f, 0f, 25f), Color.FromBytes(60, 160, 80), Color.White);
        open.SetActive(false);

        // This volume spans x = 10.25 to 12.75, so a car that keeps to the road passes it by.
        var spot = Volume(root, "Workshop Door", Workshop + new Vector3(1.5f, 1f, 0f), new Vector3(2.5f, 2f, 3f));
        var replace = spot.AddComponent<replacetyretrigger>();
        var (statement, ok) = Dialog(canvas, "replacestatement", "Tyre workshop",
            "Marco swaps the burst tyre for a new one while you wait. Good as new!");
        ok.Bind(replace, nameof(replacetyretrigger.ok)).Bind(car.Vehicle, nameof(car.Vehicle.tyrerefillll));
        replace.replacestatement = statement;
        replace.realtyre = car.IntactTyre;
        replace.puncturetyre = car.PuncturedTyre;
        replace.tyretrigger = jungleVolume;
        replace.cube = triangle;
        replace.cube11 = open;
    }
}
