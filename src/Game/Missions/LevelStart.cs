using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The start of a level, once the level manager has put the player at the spawn pose: the view turned the way the
/// pose faces, and for a level that begins out on the road, the vehicle parked beside the player and what only the
/// garage start needs (the phone on the HUD, the barrier on the apron) put away, as the journey is under way.
/// </summary>
public class LevelStart : Component
{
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
    }
}
