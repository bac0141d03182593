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

    /// <summary>
    /// An empty root at the safe position. When a long drive moves the world back towards the origin, every root moves
    /// with it, while the player, inactive in the vehicle, hears nothing: the safe position is read back from here.
    /// </summary>
    [DoNotClone] SceneObject? anchor;

    protected override void Awake()
    {
        anchor = Object.Scene.Create("Checkpoint Anchor");
        anchor.Position = vectorPoints;
    }

    protected override void OnEnable()
    {
        if (anchor != null && !anchor.IsDestroyed) vectorPoints = anchor.Position;
    }

    // Both sides of a trigger pair hear of it, so the player also meets the volumes of pouring spots, story triggers
    // and managers; only checkpoints may be taken away.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetComponent<CheckpointVolume>() == null) return;
        vectorPoints = player.Position;
        if (anchor != null) anchor.Position = vectorPoints;
        Host.Destroy(other.Object);
    }

    protected override void Update()
    {
        if (player.Position.Y < -dead) player.Position = vectorPoints;
    }

    protected override void OnOriginShifted(Vector3 offset)
    {
        if (anchor != null) vectorPoints = anchor.Position;
    }
}
