using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The mission on the HUD: the level's number, the mission line, the objective being played and how many of its
/// enemies still stand, and an arrow with the distance to where it is fought (to the finish once all are cleared),
/// seen from the vehicle while driving and from the walking player otherwise. Hidden while no level is played, and
/// while a panel that wants the pointer is open (the pause and level-complete panels' advert, the destination panel
/// of a call and the shop would otherwise share its corner of the screen).
/// </summary>
public class MissionReadout : Component
{
    /// <summary>Ahead, right, behind, left: where the target lies from the way the player faces.</summary>
    static readonly string[] Arrows = ["\u2191", "\u2192", "\u2193", "\u2190"];
    const string AllDown = "All enemies down";

    public LevelManger levels = null!;
    public ObjectiveWatch watch = null!;
    public SceneObject walker = null!;
    /// <summary>What is shown and hidden; the readout sits above it so that it keeps running while it is hidden.</summary>
    public SceneObject panel = null!;
    public Text level = null!;
    public Text objective = null!;
    public Text left = null!;
    public Text arrow = null!;
    public Text distance = null!;

    Mission? shownMission;
    int shownObjective = -1;
    bool shownCleared;

    protected override void LateUpdate()
    {
        var mission = levels.PlayedMission;
        bool playing = mission != null && watch.IsLive && HudTexts.Level(LevelManges.Levelindex) != null
            && !Input.PointerFreedByUi;
        if (panel.ActiveSelf != playing) panel.SetActive(playing);
        if (!playing) return;

        level.Value = HudTexts.Level(LevelManges.Levelindex)!;
        if (mission != shownMission || levels.PlayedObjective != shownObjective || watch.AllCleared != shownCleared)
        {
            shownMission = mission;
            shownObjective = levels.PlayedObjective;
            shownCleared = watch.AllCleared;
            objective.Value = Describe(mission!, shownObjective, shownCleared, watch.Marker);
        }
        left.Value = watch.AllCleared ? AllDown : HudTexts.EnemiesLeft(watch.EnemiesLeft);

        var target = watch.AllCleared ? watch.Finish : watch.Marker?.Object;
        bool guided = target != null;
        if (arrow.Object.ActiveSelf != guided) arrow.Object.SetActive(guided);
        if (distance.Object.ActiveSelf != guided) distance.Object.SetActive(guided);
        if (!guided) return;
        var from = ActivePlayerVehicle.Vehicle?.Object ?? walker;
        var to = target!.Position - from.Position;
        to.Y = 0f;
        distance.Value = HudTexts.Distance(to.Length());
        arrow.Value = Arrows[Quarter(from.Forward, to)];
    }

    /// <summary>Which of the four arrows points nearest to <paramref name="to"/> for someone facing <paramref name="facing"/>.</summary>
    public static int Quarter(Vector3 facing, Vector3 to)
    {
        float ahead = facing.X * to.X + facing.Z * to.Z;
        float right = facing.Z * to.X - facing.X * to.Z;
        if (MathF.Abs(ahead) >= MathF.Abs(right)) return ahead >= 0f ? 0 : 2;
        return right > 0f ? 1 : 3;
    }

    static string Describe(Mission mission, int index, bool cleared, ObjectiveMarker? marker)
    {
        if (cleared) return "Reach the finish flags";
        string where = marker != null ? ": " + marker.label : "";
        return "Objective " + (index + 1) + " of " + mission.Objectives.Length + where;
    }
}
