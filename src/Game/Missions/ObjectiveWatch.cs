using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Ends the objectives of the level being played: once the last enemy among the current objective's objects is down,
/// the objective is cleared and the next one shown; after the last, the level's finish appears. An enemy is an
/// objective object with the NPC damage component; one whose body has been taken away counts as down. An objective
/// against the clock (a <see cref="ReachInTime"/> among its objects) also needs its place reached in time.
/// </summary>
public class ObjectiveWatch : Component
{
    public LevelManger levels = null!;
    /// <summary>Each level's finish, indexed as the missions are; shown once the level's last objective is cleared.</summary>
    public SceneObject?[] finishes = [];

    readonly List<CharacterDamage> enemies = new();
    Mission? watchedMission;
    int watchedObjective = -1;

    /// <summary>The enemies of the objective being played, fallen ones included.</summary>
    public IReadOnlyList<CharacterDamage> Enemies => enemies;
    public int EnemiesLeft { get; private set; }
    /// <summary>Where the objective being played is fought; none when it has no marker.</summary>
    public ObjectiveMarker? Marker { get; private set; }
    /// <summary>True once every objective is cleared; the finish is shown from then on.</summary>
    public bool AllCleared { get; private set; }
    public SceneObject? Finish { get; private set; }
    /// <summary>The clock of the objective being played, when it has one.</summary>
    public ReachInTime? Clock { get; private set; }

    protected override void Update()
    {
        if (AllCleared || levels.PlayedMission is not { } mission) return;
        int objective = levels.PlayedObjective;
        if (mission != watchedMission || objective != watchedObjective) Watch(mission, objective);
        EnemiesLeft = Standing();
        if (EnemiesLeft > 0 || (enemies.Count == 0 && Clock == null) || Clock is { Reached: false }) return;

        levels.ClearObjective(objective);
        int count = mission.Objectives.Length;
        Log.Info(Level(mission) + ": objective " + Number(objective + 1) + " of " + Number(count) + " cleared");
        if (objective + 1 < count)
        {
            levels.InitObjective(objective + 1);
            Watch(mission, levels.PlayedObjective);
            EnemiesLeft = Standing();
            return;
        }
        AllCleared = true;
        int index = Array.IndexOf(levels.AllMissions, mission);
        Finish = (uint)index < (uint)finishes.Length ? finishes[index] : null;
        Finish?.SetActive(true);
        Log.Info(Level(mission) + ": every objective cleared, the finish is open");
    }

    /// <summary>Lists the enemies and the marker among the objects of the objective now played.</summary>
    void Watch(Mission mission, int objective)
    {
        watchedMission = mission;
        watchedObjective = objective;
        enemies.Clear();
        Marker = null;
        Clock = null;
        if ((uint)objective >= (uint)mission.Objectives.Length) return;
        foreach (var associate in mission.Objectives[objective].AssociatedObjects)
        {
            var o = associate.AssociatedObject;
            if (o == null || o.IsDestroyed) continue;
            if (o.GetComponent<CharacterDamage>() is { } enemy) enemies.Add(enemy);
            Marker ??= o.GetComponent<ObjectiveMarker>();
            Clock ??= o.GetComponent<ReachInTime>();
        }
    }

    int Standing()
    {
        int standing = 0;
        for (int i = 0; i < enemies.Count; i++)
            if (!enemies[i].IsDead && !enemies[i].IsDestroyed) standing++;
        return standing;
    }

    string Level(Mission mission) => "Level " + Number(Array.IndexOf(levels.AllMissions, mission) + 1);

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
