using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.World;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The mission on the gameplay HUD: a panel in the left column under the balance (the camps stand on the right of
/// the road, so the right of the screen is kept for them) with the level, the mission line, what the objective asks
/// and how, the enemies left, and an arrow with the distance to the objective; and the pin over the objective itself.
/// </summary>
public static class MissionHud
{
    /// <summary>Where the panel's top is, under the balance and health.</summary>
    public const float PanelTop = 146f;
    /// <summary>The panel's size: narrow enough to keep clear of the call's notice in the middle of the top.</summary>
    public static readonly Vector2 Size = new(300, 122);
    /// <summary>The line under the panel that says how the objective is done, on foot.</summary>
    public static readonly Vector2 HowSize = new(300, 42);

    /// <summary>
    /// Builds it under the HUD's playing panel, reading the level manager, the watch on its objectives, where the player
    /// is and what it holds; returns the mission line.
    /// </summary>
    public static Text Build(SceneObject playing, LevelManger levels, ObjectiveWatch watch, Whereabouts whereabouts, PlayerWeapons? weapons)
    {
        var root = Fill(playing, "Mission HUD");
        var readout = root.AddComponent<MissionReadout>();
        readout.levels = levels;
        readout.watch = watch;
        readout.whereabouts = whereabouts;
        readout.weapons = weapons;
        // First, so that the panels are drawn over the pin.
        Pointer(root, readout, whereabouts);
        var panel = GrowsWithText(Panel(root, "Mission", style: Hud, anchor: TopLeft, position: new(16, PanelTop), size: Size));
        readout.panel = panel;
        float width = Size.X - 28f;
        readout.level = Label(panel, "Level", "", style: Caption.Left with { Size = 16f, Color = Accent }, anchor: TopLeft,
            position: new(14, 4), size: new(width, 20));
        var mission = Label(panel, "missiontext", "", style: Caption.Left with { Size = 16f, Color = Color.White }, anchor: TopLeft,
            position: new(14, 23), size: new(width, 20));
        readout.objective = Label(panel, "Objective", "", style: Body.Left with { Size = 19f }, anchor: TopLeft,
            position: new(14, 44), size: new(width, 46));
        var how = GrowsWithText(Panel(root, "Mission How", style: Backing, anchor: TopLeft, position: new(16, PanelTop + Size.Y + 4f), size: HowSize));
        readout.howPanel = how;
        readout.how = Label(how, "How", "", style: Caption.Left with { Size = 16f, Color = Color.White }, anchor: Left,
            position: new(14, 0), size: new(width, HowSize.Y - 4f));
        readout.left = Label(panel, "Enemies Left", "", style: Readout.Left with { Size = 19f, Color = Alert }, anchor: BottomLeft,
            position: new(14, -4), size: new(160, 28));
        readout.arrow = Label(panel, "Arrow", "", style: Figure with { Size = 24f, Color = Accent }, anchor: BottomRight,
            position: new(-92, -4), size: new(30, 28));
        readout.distance = Label(panel, "Distance", "", style: Readout.Right with { Size = 19f }, anchor: BottomRight,
            position: new(-14, -4), size: new(78, 28));
        // Plain text: parsing tags would cost a little at every change.
        foreach (var text in new[] { readout.level, mission, readout.objective, readout.how, readout.left, readout.arrow, readout.distance })
            text.RichText = false;
        return mission;
    }

    /// <summary>The pin over the objective: a marker with the distance under it, or an arrow at the edge of the screen.</summary>
    static void Pointer(SceneObject root, MissionReadout readout, Whereabouts whereabouts)
    {
        var pointer = root.AddComponent<ObjectivePointer>();
        pointer.mission = readout;
        pointer.whereabouts = whereabouts;
        var box = Box(root, "Objective Pin", TopLeft, Vector2.Zero, new Vector2(120, 60));
        box.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.3f);
        pointer.box = box.GetComponent<RectTransform>()!;
        var pin = Box(box, "Pin", Top, new Vector2(0, 4), new Vector2(18, 18));
        pin.AddComponent<Image>().Color = Accent;
        var core = Box(pin, "Pin Core", Middle, Vector2.Zero, new Vector2(8, 8));
        core.AddComponent<Image>().Color = Alert;
        pointer.pin = pin;
        pointer.arrow = Label(box, "Edge Arrow", "", style: Figure.OnScene with { Size = 30f, Color = Accent }, anchor: Top,
            position: new(0, -4), size: new(40, 34));
        pointer.distance = Label(box, "Pin Distance", "", style: Readout.OnScene with { Size = 19f }, anchor: Bottom,
            position: new(0, -4), size: new(120, 28));
        pointer.arrow.RichText = false;
        pointer.distance.RichText = false;
    }
}
