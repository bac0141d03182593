using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// The info line's messages that tell the player what to do next, each written once: the parts of the game that
/// show them and the next-step hint that reads them take them from here. What is said about the five consumables is
/// in their rows (<see cref="Consumable"/>).
/// </summary>
public static class InfoLines
{
    public const string OpenGate = "Press Button to Open Garage Gate";
    /// <summary>The same, as the gate says it once it is shut again.</summary>
    public const string OpenGateAgain = "Press Button to Open Garage Gate.";
    public const string GetIn = "Get the vehicle and start your journey.";
    public const string Drive = "Reach the boarder of Avalon.";
}
