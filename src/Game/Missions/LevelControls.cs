using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>The keys of the level-complete panel's buttons, named once for the panel and for whoever presses them.</summary>
public static class LevelControls
{
    public const Key Next = Key.Enter, Rate = Key.T;
}
