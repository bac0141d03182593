using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>The info line's messages that a supply is low or out, and the vehicle's level each one is about.</summary>
public static class SupplyMessages
{
    public enum Supply { None, Fuel, EngineOil, Coolant, Rest, Tyre }

    static readonly Dictionary<string, Supply> SupplyOfMessage = new(StringComparer.Ordinal)
    {
        [InfoLines.FuelLow] = Supply.Fuel,
        [InfoLines.FuelEmpty] = Supply.Fuel,
        [InfoLines.EngineOilLow] = Supply.EngineOil,
        [InfoLines.EngineOilEmpty] = Supply.EngineOil,
        [InfoLines.CoolantLow] = Supply.Coolant,
        [InfoLines.CoolantEmpty] = Supply.Coolant,
        [InfoLines.Tired] = Supply.Rest,
        [InfoLines.Sleep] = Supply.Rest,
        [InfoLines.TyreWorn] = Supply.Tyre,
        [InfoLines.TyreFlat] = Supply.Tyre,
    };

    /// <summary>The supply a message is about; none for any other message.</summary>
    public static Supply Of(string message) => SupplyOfMessage.TryGetValue(message, out var supply) ? supply : Supply.None;

    /// <summary>Whether the vehicle's level of a supply is back at or above the warning.</summary>
    public static bool SeenTo(Supply supply, VehicleController vehicle) => supply switch
    {
        Supply.Fuel => vehicle.fuelTank,
        Supply.EngineOil => vehicle.engineOilsTank,
        Supply.Coolant => vehicle.coolantWaterTank,
        Supply.Rest => vehicle.tenttime,
        Supply.Tyre => vehicle.tyrefullchange,
        _ => 0f,
    } >= VehicleController.WarnBelow;
}
