using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>Holds the level being played, 0 to 9, for the whole process; it is not stored, so every launch begins at 0.</summary>
public class LevelManges : Component
{
    public static int Levelindex;

    static LevelManges() => ProcessStatics.Register(static () => Levelindex = 0);
}
