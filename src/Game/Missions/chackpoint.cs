using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>
/// On the walking player: a checkpoint volume it enters records where it stood and is used up; a player who falls
/// below -<see cref="dead"/> is put back there, or at the origin before the first checkpoint.
/// </summary>
public class chackpoint : Component
{
    public SceneObject player = null!;
    /// <summary>Declared for the scenes; the checkpoints are known by their <see cref="CheckpointVolume"/>.</summary>
    public List<SceneObject> checkPoint = new();
    /// <summary>The last safe position.</summary>
    public Vector3 vectorPoints;
    /// <summary>How far below 0 the player may fall before it is put back.</summary>
    public float dead;

    // Both sides of a trigger pair hear of it, so the player also meets the volumes of pouring spots, story triggers
    // and managers; only checkpoints may be taken away.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetComponent<CheckpointVolume>() == null) return;
        vectorPoints = player.Position;
        Host.Destroy(other.Object);
    }

    protected override void Update()
    {
        if (player.Position.Y < -dead) player.Position = vectorPoints;
    }
}
