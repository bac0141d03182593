using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>Holds the level being played, 0 to 9, for the whole process; it is not stored, so every launch begins at 0.</summary>
public class LevelManges : Component
{
    public static int Levelindex;

    /// <summary>Back to how a new process finds it.</summary>
    public static void Reset() => Levelindex = 0;
}
