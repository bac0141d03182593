using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;
using Roadworthy.Game.World;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The mission on the HUD: the level's number, the mission line, what the objective asks ("Defeat the 2 louts at the
/// Roadside camp") and, on foot, how to do it with what is in hand, how many of its enemies still stand, and an arrow with the
/// distance to where it is fought (to the finish once all are cleared), measured by <see cref="Whereabouts"/> as every
/// readout of a distance is. Hidden while no level is played, and while a panel that wants the pointer is open (the
/// pause and level-complete panels' advert, the destination panel of a call and the shop would otherwise share its
/// corner of the screen).
/// </summary>
public class MissionReadout : Component
{
    /// <summary>Ahead, right, behind, left: where the target lies from the way the player faces.</summary>
    static readonly string[] Arrows = ["\u2191", "\u2192", "\u2193", "\u2190"];
    const string AllDown = "All enemies down";
    public const string ToTheFinish = "Reach the finish flags";
    /// <summary>How the objective is done on foot: with the fists, with a gun, and at the end.</summary>
    public const string HowWithFists = "Click to punch them, or run them down in the vehicle";
    public const string HowWithGun = "Click to shoot them, or run them down in the vehicle";
    public const string HowToFinish = "Walk or drive through them";

    public LevelManger levels = null!;
    public ObjectiveWatch watch = null!;
    public Whereabouts whereabouts = null!;
    public PlayerWeapons? weapons;
    /// <summary>What is shown and hidden; the readout sits above it so that it keeps running while it is hidden.</summary>
    public SceneObject panel = null!;
    public Text level = null!;
    public Text objective = null!;
    /// <summary>The line of how the objective is done, under the panel, shown on foot.</summary>
    public SceneObject howPanel = null!;
    public Text how = null!;
    public Text left = null!;
    public Text arrow = null!;
    public Text distance = null!;

    Mission? shownMission;
    int shownObjective = -1;
    bool shownCleared;

    /// <summary>Where the objective being played is, or the finish once every one is cleared; none between.</summary>
    public SceneObject? Target => watch.AllCleared ? watch.Finish : watch.Marker?.Object;

    protected override void LateUpdate()
    {
        var mission = levels.PlayedMission;
        bool playing = mission != null && watch.IsLive && HudTexts.Level(LevelManges.Levelindex) != null
            && !Input.PointerFreedByUi;
        if (panel.ActiveSelf != playing) panel.SetActive(playing);
        bool walking = playing && whereabouts.OnFoot;
        if (howPanel.ActiveSelf != walking) howPanel.SetActive(walking);
        if (!playing) return;

        level.Value = HudTexts.Level(LevelManges.Levelindex)!;
        if (mission != shownMission || levels.PlayedObjective != shownObjective || watch.AllCleared != shownCleared)
        {
            shownMission = mission;
            shownObjective = levels.PlayedObjective;
            shownCleared = watch.AllCleared;
            objective.Value = Describe(shownCleared, watch.Marker);
        }
        if (walking) how.Value = How();
        left.Value = watch.AllCleared ? AllDown : HudTexts.EnemiesLeft(watch.EnemiesLeft);

        var target = Target;
        bool guided = target != null;
        if (arrow.Object.ActiveSelf != guided) arrow.Object.SetActive(guided);
        if (distance.Object.ActiveSelf != guided) distance.Object.SetActive(guided);
        if (!guided) return;
        distance.Value = Whereabouts.Text(whereabouts.DistanceTo(target!.Position));
        arrow.Value = Arrows[Quarter(whereabouts.Facing, target.Position - whereabouts.Position)];
    }

    string How()
    {
        if (watch.AllCleared) return HowToFinish;
        return weapons == null || weapons.Current.IsHands ? HowWithFists : HowWithGun;
    }

    /// <summary>Which of the four arrows points nearest to <paramref name="to"/> for someone facing <paramref name="facing"/>.</summary>
    public static int Quarter(Vector3 facing, Vector3 to)
    {
        float ahead = facing.X * to.X + facing.Z * to.Z;
        float right = facing.Z * to.X - facing.X * to.Z;
        if (MathF.Abs(ahead) >= MathF.Abs(right)) return ahead >= 0f ? 0 : 2;
        return right > 0f ? 1 : 3;
    }

    static string Describe(bool cleared, ObjectiveMarker? marker)
    {
        if (cleared) return ToTheFinish;
        return marker != null && marker.goal.Length > 0 ? marker.goal : "Defeat the enemies";
    }
}
