using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The start of a level, once the level manager has put the player at the spawn pose: the view turned the way the
/// pose faces, and for a level that begins out on the road, the vehicle parked beside the player, what only the
/// garage start needs (the phone on the HUD, the barrier on the apron) put away, as the journey is under way, and the
/// info line telling the player where to drive in place of the garage's.
/// </summary>
public class LevelStart : Component
{
    bool onTheRoad;

    public LevelManger levels = null!;
    public SceneObject vehicle = null!;
    public SmoothMouseLook? look;
    /// <summary>Where the vehicle waits beside each spawn pose, by spawn index; none where it stands ready already (the garage).</summary>
    public SceneObject?[] vehicleSpots = [];
    public SceneObject[] garageStartOnly = [];

    protected override void Awake()
    {
        int spawn = LevelManger.SpawnOf(LevelManges.Levelindex);
        look?.Face(levels.player_pos[spawn].p_transform.EulerAngles.Y, 0f);
        if (spawn >= vehicleSpots.Length || vehicleSpots[spawn] is not { } spot) return;
        vehicle.Position = spot.Position;
        vehicle.Rotation = spot.Rotation;
        for (int i = 0; i < garageStartOnly.Length; i++) garageStartOnly[i].SetActive(false);
        onTheRoad = true;
    }

    // After the info line's own start, which tells of the garage's gate.
    protected override void Start()
    {
        if (!onTheRoad || FirstCamp() is not { } camp) return;
        MessageHandler.MessageInstance(Host)?.ShowInfo("Get in ({F}) and drive to the " + camp + ".");
    }

    /// <summary>The name of the place where the level's first objective is fought.</summary>
    string? FirstCamp()
    {
        if (levels.PlayedMission is not { Objectives.Length: > 0 } mission) return null;
        foreach (var associate in mission.Objectives[0].AssociatedObjects)
            if (associate.AssociatedObject?.GetComponent<ObjectiveMarker>() is { } marker) return marker.label;
        return null;
    }
}
