using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>
/// Marks a trigger volume as a checkpoint: the walking player's <see cref="chackpoint"/> records its position there
/// and takes the volume away. Every other volume the player meets is left alone.
/// </summary>
public class CheckpointVolume : Component
{
}
