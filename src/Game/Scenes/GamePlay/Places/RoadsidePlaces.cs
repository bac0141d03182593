/*
 * Fills a root object with the scenery, trigger volumes and story components of one roadside stop.
 * RouteSetup creates the root, picks a builder by the place's kind, and switches the root off once
 * it is built. The builders keep no state of their own: what must react later is handed over
 * through the fields of the components they add. The village's dialog and the border's sign go on
 * the shared canvas, and the border's trigger goes on the vehicle's sensor, so these do not hang
 * under the root.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Story;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.PlaceKit;

namespace Roadworthy.Game.Scenes;

/// <summary>The market, the village with the lost child, and the borders of the four destinations.</summary>
public static class RoadsidePlaces
{
    /// <summary>A row of stalls behind their shutters; walking into the square opens two of them and takes the arrows down.</summary>
    public static void Market(SceneObject root)
    {
        Board(root, "Market Board", new Vector3(6f, 0f, -12f), Color.FromBytes(60, 130, 200), Accent);
        Color[] canopies = [Color.FromBytes(220, 80, 70), Color.FromBytes(70, 160, 90), Color.FromBytes(240, 190, 60)];
        var shutters = new SceneObject[canopies.Length];
        for (int i = 0; i < canopies.Length; i++)
        {
            var stall = root.Scene.Create("Stall", root);
            // Stalls stand 8 apart along z: i = 0, 1, 2 gives -8, 0 and 8. With counters 5 long,
            // that leaves gaps of 3 to walk through.
            stall.LocalPosition = new Vector3(16f, 0f, -8f + i * 8f);
            Solid(stall, "Counter", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 5f), Wood);
            Look(stall, "Canopy", Mesh.Box, new Vector3(0f, 2.6f, 0f), new Vector3(3f, 0.15f, 6f), canopies[i]);
            // The goods take the next stall's canopy colour, and the last wraps round: i = 2 gives
            // 3 % 3 = 0. The 3 must stay equal to the number of canopies, or the index can run
            // past the array.
            Look(stall, "Goods", Mesh.Sphere, new Vector3(-0.3f, 1.15f, 0f), new Vector3(0.9f, 0.3f, 3.6f), canopies[(i + 1) % 3]);
            // The counter's near face is at x = -1, so a shutter centred on -1.05 and 0.06 thick
            // hangs just clear of it, on the side towards the square.
            shutters[i] = Look(stall, "Shutter", Mesh.Box, new Vector3(-1.05f, 1.4f, 0f), new Vector3(0.06f, 2.2f, 5f), Steel);
        }
        var square = Volume(root, "Market Square", new Vector3(11f, 1f, 0f), new Vector3(6f, 2f, 24f));
        var market = square.AddComponent<marketriger>();
        // The trigger takes just the first two shutters, so the stall at z = 8 stays shut. Fewer
        // than two canopies would make these lines fail.
        market.cube = shutters[0];
        market.cube1 = shutters[1];
        market.arrow = Arrow(root, "arrow", new Vector3(9f, 3f, -6f));
        market.arrow1 = Arrow(root, "arrow1", new Vector3(9f, 3f, 6f));
    }

    /// <summary>A village bus stop where a lost child waits; the player walks her to her mother.</summary>
    public static void Village(SceneObject root, SceneObject canvas)
    {
        House(root, "Cottage", new Vector3(20f, 0f, -6f), new Vector3(6f, 3f, 7f), Color.FromBytes(200, 220, 240), Roof);
        House(root, "Bakery", new Vector3(20f, 0f, 8f), new Vector3(6f, 3.4f, 6f), Wall, Color.FromBytes(90, 90, 110));
        Look(root, "Bus Stop", Mesh.Box, new Vector3(8f, 2.3f, 0f), new Vector3(1.6f, 0.1f, 3.2f), Color.FromBytes(60, 130, 200));
        var child = root.Scene.Create("Child", root);
        child.LocalPosition = new Vector3(8.5f, 0f, 0.5f);
        Look(child, "Body", Mesh.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.35f, 0.6f, 0.25f), Color.FromBytes(240, 120, 160));
        Look(child, "Head", Mesh.Sphere, new Vector3(0f, 0.92f, 0f), new Vector3(0.26f), Color.FromBytes(222, 176, 136));
        var (panel, ok) = Dialog(canvas, "savepanel", "A lost child",
            "Little Ana missed her bus home. You walk her to her mother at the bakery, and she waves you off down the road.");
        // Centred on the child's own x and z, so moving her means moving this volume too.
        var spot = Volume(root, "cubetrigger", new Vector3(8.5f, 1f, 0.5f), new Vector3(3f, 2f, 3f));
        var save = spot.AddComponent<savechild>();
        save.savepanel = panel;
        save.cubetrigger = spot;
        // Pressing OK also hides the child, who stands under the place's root and not under the
        // dialog.
        ok.Bind(save, nameof(savechild.ok)).BindSetActive(child, false);
    }

    /// <summary>A destination's border gate over the road; its sign shows on the HUD as the vehicle drives through.</summary>
    public static void Border(SceneObject root, SceneObject canvas, StoryVehicle car, Destination destination)
    {
        string place = destination.Name;
        Solid(root, "Pillar L", new Vector3(-6f, 3f, 0f), new Vector3(1f, 6f, 1f), destination.Colour);
        Solid(root, "Pillar R", new Vector3(6f, 3f, 0f), new Vector3(1f, 6f, 1f), destination.Colour);
        Look(root, "Beam", Mesh.Box, new Vector3(0f, 6.3f, 0f), new Vector3(13f, 1.2f, 0.8f), destination.Colour);
        Look(root, "Band", Mesh.Box, new Vector3(0f, 6.3f, -0.45f), new Vector3(9f, 0.5f, 0.1f), Color.White);
        // The volume carries the destination's tag, which the component added to the vehicle's
        // sensor below waits for. At 9 wide it fits between the pillars, whose inner faces are 11
        // apart.
        Volume(root, "Border " + place, new Vector3(0f, 1.5f, 0f), new Vector3(9f, 3f, 2f), destination.Tag);
        var sign = Notice(canvas, "Sign " + place, "Welcome to " + place, destination.Welcome);
        var s = car.Sensor;
        // Each destination has its own trigger type with its own sign field. The last branch takes
        // whatever the comparisons above do not match, so a new destination needs its own branch
        // before it.
        if (destination == Destinations.California) s.AddComponent<californiatrigger>().california = sign;
        else if (destination == Destinations.Dubai) s.AddComponent<DUBAITRIGGER>().dubai = sign;
        else if (destination == Destinations.Sydney) s.AddComponent<SYDNYETRIGGER>().sydney = sign;
        else s.AddComponent<colombiatrigger>().colombia = sign;
    }

    /// <summary>
    /// Forwarded by hand because PlaceKit is the one class whose members are imported statically
    /// here.
    /// </summary>
    static Color Accent => UiStyles.Accent;
}
