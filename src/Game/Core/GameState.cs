using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// What the game keeps for the player on a host, in one object, so that it can be kept and restored as one thing:
/// for now the money (<see cref="Economy"/>); state the game adds goes here rather than into static fields. The
/// process-wide fields that the game's descriptions fix (<c>Global</c>, the level being played, the kill flag, the
/// menu's switches, the registered instances) stay where they are.
/// </summary>
public sealed class GameState
{
    GameState(GameHost host) => Money = new Economy(host.Settings);

    /// <summary>The balances and what they were earned and spent for.</summary>
    public Economy Money { get; }

    /// <summary>The journey's counters for its summary.</summary>
    public JourneyTally Tally { get; } = new();

    /// <summary>How the journey ended, if it has, and what comes after.</summary>
    public JourneyEnding Ending { get; } = new();

    /// <summary>The host's game state, made on first use.</summary>
    public static GameState Of(GameHost host) => host.Services.GetOrAdd(host, static h => new GameState(h));
}
