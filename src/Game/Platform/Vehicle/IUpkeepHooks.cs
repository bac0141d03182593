namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// What the game does when a consumable of the vehicle controller warns or runs dry: it writes a line to its info
/// line and opens its gameplay manager's panels. The composition root binds one per host; without one the drain steps
/// go on and show nothing, as they do while the game has no info line or manager.
/// </summary>
public interface IUpkeepHooks
{
    /// <summary>How much faster than its rate each consumable drains, for the journey's difficulty; 1 as the rows give it.</summary>
    float DrainFactor { get; }
    void ShowInfo(string info);
    void LowFuelMessage();
    void LowEngineOilMessage();
    void LowCoolantMessage();
    void tenton();
    void changetyre();
}
