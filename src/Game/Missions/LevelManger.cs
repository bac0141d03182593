using System.Globalization;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Sets the level up when the gameplay scene loads: the level's environment, the player at its spawn pose, the
/// mission line, the objects of its first objective. The scene's buttons and events show and clear objectives, go
/// on to the next level (which reloads the scene) and open the store page for rating.
/// </summary>
public class LevelManger : Component
{
    /// <summary>Levels 0 to 9.</summary>
    public const int LevelCount = 10;
    const int LastLevel = LevelCount - 1;
    const int LastSpawn = 8;
    const string OnFootLine = "Go & Destroy Enemy Opponent.";
    const string DriveLine = "Drive & Destroy Enemy Opponent.";

    /// <summary>The manager of the loaded gameplay scene; set when it starts.</summary>
    public static LevelManger? instance;
    public SceneObject? GameCanvas;
    public SceneObject Player = null!;
    public SceneObject[] vehicles = [];
    /// <summary>Spawn poses, by spawn index 0 to 8.</summary>
    public PlayerPositions[] player_pos = [];
    public Text missiontext = null!;
    /// <summary>Level environments; the first serves every level.</summary>
    public SceneObject[] LevelsEnv = [];
    /// <summary>The missions, by level.</summary>
    public Mission[] AllMissions = [];
    int CurrentMission;
    int CurrentObjective;
#pragma warning disable CS0169 // part of the manager's layout; nothing uses it
    SceneObject? curr_Vehicle;
#pragma warning restore CS0169

    static LevelManger() => ProcessStatics.Register(static () => instance = null);

    /// <summary>The spawn pose a level starts at: its own number, but levels 8 and 9 share the last pose.</summary>
    public static int SpawnOf(int level) => Math.Min(level, LastSpawn);

    /// <summary>The mission being played, or none when the scene has no mission for the level.</summary>
    public Mission? PlayedMission => (uint)CurrentMission < (uint)AllMissions.Length ? AllMissions[CurrentMission] : null;

    /// <summary>Whether the mission played is the current level's: no longer once the next level is chosen, until the scene reloads.</summary>
    public bool PlaysCurrentLevel => PlayedMission != null && CurrentMission == LevelManges.Levelindex;

    /// <summary>The index of the objective being played in <see cref="PlayedMission"/>.</summary>
    public int PlayedObjective => CurrentObjective;

    protected override void Awake() => mission_starter();

    protected override void Start()
    {
        instance = this;
        CurrentMission = LevelManges.Levelindex;
        CurrentObjective = 0;
        InitMission(LevelManges.Levelindex);
        Log.Info(CurrentMission.ToString(CultureInfo.InvariantCulture) + "---" + LevelManges.Levelindex.ToString(CultureInfo.InvariantCulture));
    }

    void mission_starter()
    {
        int level = LevelManges.Levelindex;
        if ((uint)level > LastLevel) return;
        LevelsEnv[0].SetActive(true);
        setplayer_postion(SpawnOf(level));
        missiontext.Value = level == 0 ? OnFootLine : DriveLine;
    }

    void setplayer_postion(int level)
    {
        var marker = player_pos[level].p_transform;
        Player.Position = marker.Position;
        Player.EulerAngles = marker.EulerAngles;
    }

    /// <summary>Makes <paramref name="index"/> the current mission when there is one, then shows the current objective.</summary>
    public void InitMission(int index)
    {
        if (index >= 0 && index < AllMissions.Length) CurrentMission = index;
        InitObjective(CurrentObjective);
    }

    /// <summary>Makes <paramref name="index"/> the current objective and shows its objects; an index out of range changes nothing.</summary>
    public void InitObjective(int index)
    {
        if (ObjectivesOf(index) is not { } objects) return;
        CurrentObjective = index;
        for (int i = 0; i < objects.Length; i++)
            if (Exists(objects[i].AssociatedObject) is { } o) o.SetActive(true);
    }

    /// <summary>Hides the objects of objective <paramref name="index"/> that are flagged to go when it is done.</summary>
    public void ClearObjective(int index)
    {
        if (ObjectivesOf(index) is not { } objects) return;
        for (int i = 0; i < objects.Length; i++)
            if (objects[i].DeActivateAfterCompletion && Exists(objects[i].AssociatedObject) is { } o) o.SetActive(false);
    }

    /// <summary>On to the next level, 9 wrapping to 0, by reloading the scene; a paused game runs again.</summary>
    public void OnNext()
    {
        Time.TimeScale = 1f;
        LevelManges.Levelindex = LevelManges.Levelindex >= LastLevel ? 0 : LevelManges.Levelindex + 1;
        Host.Scenes.LoadScene(Host.Scenes.ActiveScene!.Name);
    }

    /// <summary>Opens the game's page on the publisher's store for rating: its web page, which a desktop can show.</summary>
    public void Rateul() => PublisherLinks.OpenStorePage(Host);

    public void setoff() { }

    public void Pickdropcol() { }

    void secDev() { }

    void level_starter() { }

    /// <summary>
    /// The objects of objective <paramref name="index"/> of the current mission, or none when either index is out of
    /// range: a scene with fewer missions than levels starts with no objective rather than failing.
    /// </summary>
    AssociateObject[]? ObjectivesOf(int index)
    {
        if (PlayedMission is not { } mission) return null;
        var objectives = mission.Objectives;
        return (uint)index < (uint)objectives.Length ? objectives[index].AssociatedObjects : null;
    }

    static SceneObject? Exists(SceneObject? o) => o != null && !o.IsDestroyed ? o : null;
}
