using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The mission panel on the gameplay HUD, on the right under the shop button, above the next place and the driving
/// gauges: the level, the mission line, the objective, the enemies left, and an arrow with the distance to the
/// objective.
/// </summary>
public static class MissionHud
{
    /// <summary>Builds it under the HUD's playing panel, reading the level manager, the watch on its objectives and the walking player; returns the mission line.</summary>
    public static Text Build(SceneObject playing, LevelManger levels, ObjectiveWatch watch, SceneObject walker)
    {
        var root = Fill(playing, "Mission HUD");
        var readout = root.AddComponent<MissionReadout>();
        readout.levels = levels;
        readout.watch = watch;
        readout.walker = walker;
        var panel = Panel(root, "Mission", style: Hud, anchor: TopRight, position: new(-16, 136), size: new(300, 150));
        readout.panel = panel;
        readout.level = Label(panel, "Level", "", style: Caption.Left with { Color = Accent }, anchor: TopLeft,
            position: new(14, 6), size: new(272, 26));
        var mission = Label(panel, "missiontext", "", style: Caption.Left with { Color = Color.White }, anchor: TopLeft,
            position: new(14, 30), size: new(272, 26));
        readout.objective = Label(panel, "Objective", "", style: Body.Left with { Size = 20f }, anchor: TopLeft,
            position: new(14, 56), size: new(272, 52));
        readout.left = Label(panel, "Enemies Left", "", style: Readout.Left with { Size = 20f, Color = Alert }, anchor: TopLeft,
            position: new(14, 112), size: new(160, 30));
        readout.arrow = Label(panel, "Arrow", "", style: Figure with { Size = 28f, Color = Accent }, anchor: TopRight,
            position: new(-88, 110), size: new(34, 34));
        readout.distance = Label(panel, "Distance", "", style: Readout.Right with { Size = 20f }, anchor: TopRight,
            position: new(-14, 112), size: new(72, 30));
        // Plain text: parsing tags would cost a little at every change.
        foreach (var text in new[] { readout.level, mission, readout.objective, readout.left, readout.arrow, readout.distance })
            text.RichText = false;
        return mission;
    }
}
