using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>
/// What the game keeps for the player on a host, in one object, so that it can be kept and restored as one thing:
/// the money (<see cref="Economy"/>), the saved journey and its counts; state the game adds goes here rather than into static fields. The
/// process-wide fields that the game's descriptions fix (<c>Global</c>, the level being played, the kill flag, the
/// menu's switches, the registered instances) stay where they are.
/// </summary>
public sealed class GameState
{
    GameState(GameHost host)
    {
        Money = new Economy(host.Settings);
        Difficulty = new JourneyDifficulty(host);
        Access = new AccessOptions(host);
        Journey = new SavedJourney(host);
        Journey.StartedOver += Road.StartOver;
    }

    /// <summary>The balances and what they were earned and spent for.</summary>
    public Economy Money { get; }

    /// <summary>The journey's difficulty and assists.</summary>
    public JourneyDifficulty Difficulty { get; }

    /// <summary>How the game shows itself to this player: text size, HUD, colours, captions.</summary>
    public AccessOptions Access { get; }

    /// <summary>The journey under way, as saved: the level, the vehicle's levels, the stock, the place on the route.</summary>
    public SavedJourney Journey { get; }

    /// <summary>The journey's counts: stops made, things bought, enemies, distance, time played.</summary>
    public JourneyTally Tally => Journey.Tally;

    /// <summary>The time of day and the weather of the journey.</summary>
    public RoadConditions Road { get; } = new();

    /// <summary>How the journey ended, if it has, and what comes after.</summary>
    public JourneyEnding Ending => Journey.Ending;

    /// <summary>The host's game state, made on first use.</summary>
    public static GameState Of(GameHost host) => host.Services.GetOrAdd(host, static h => new GameState(h));
}
