using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>A spawn pose: the world position and rotation of a marker object.</summary>
public class PlayerPositions
{
    public SceneObject p_transform = null!;
}
