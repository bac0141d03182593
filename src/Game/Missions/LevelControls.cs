using Roadworthy.Engine;

namespace Roadworthy.Game.Missions;

/// <summary>
/// The keys of the level-complete and level-failed panels' own buttons, named once for the panels and for whoever
/// presses them.
/// </summary>
public static class LevelControls
{
    public const Key Next = Key.Enter, Rate = Key.T, Retry = Key.Enter;
}
