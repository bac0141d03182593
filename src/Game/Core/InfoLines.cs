namespace Roadworthy.Game.Core;

/// <summary>
/// The info line's messages that tell the player what to do next, each written once: the parts of the game that
/// show them and the next-step hint that reads them take them from here.
/// </summary>
public static class InfoLines
{
    public const string OpenGate = "Press Button to Open Garage Gate";
    /// <summary>The same, as the gate says it once it is shut again.</summary>
    public const string OpenGateAgain = "Press Button to Open Garage Gate.";
    public const string GetIn = "Get the vehicle and start your journey.";
    public const string Drive = "Reach the boarder of Avalon.";
    public const string FuelLow = "Please refill vehicle fuel.";
    public const string FuelEmpty = "Fuel Tank is empty. Please Refill.";
    public const string EngineOilLow = "Please refill vehicle engine oil.";
    public const string EngineOilEmpty = "Engine Oil is empty. Please Refill.";
    public const string CoolantLow = "Please refill vehicle coolant.";
    public const string CoolantEmpty = "Coolant Tank is empty. Please Refill.";
    public const string Tired = "Player is tired.";
    public const string Sleep = "Buy camp and sleep.";
    public const string TyreWorn = "Your tyre is not in good condition pucture, replace it.";
    public const string TyreFlat = "Replace Tyre.";
}
