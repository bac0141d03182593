using Roadworthy.Engine;

namespace Roadworthy.Game.Platform;

/// <summary>
/// The named buttons of the game's input: those the composition root defines (with their keys), which the packages
/// and the game read, and the two the engine defines itself. The axes are the engine's (<see cref="InputNames"/>).
/// </summary>
public static class InputButtons
{
    /// <summary>The walking player's use action.</summary>
    public const string Use = "Use";
    /// <summary>Getting in and out of a vehicle.</summary>
    public const string Enter = "Enter";
    public const string Drop = "Drop";
    public const string Shop = "Shop";
    public const string Pause = "Pause";
    public const string Run = "Run";
    /// <summary>The vehicle's horn.</summary>
    public const string Horn = "Horn";
    public const string Jump = InputNames.Jump;
    public const string Fire = InputNames.Fire1;
    /// <summary>The manual gearbox's shift up and down.</summary>
    public const string GearUp = "Gear Up", GearDown = "Gear Down";
}
