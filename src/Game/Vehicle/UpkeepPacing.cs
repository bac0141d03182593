using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// How fast the game as a whole uses each supply: the rate, per second at 10,000 rpm, of a vehicle whose row in
/// <see cref="VehicleUpkeep"/> is 1 and which cruises at <see cref="VehicleUpkeep.ReferenceCruiseRpm"/>. A vehicle's
/// rate is this times its row, so the journey's stops can be set here for every vehicle at once: fuel comes round
/// most often, then coolant, the driver's rest, oil and the tyre, a few minutes apart: for the hatchback at a
/// 90 km/h cruise the fuel warns after some five minutes, the coolant after seven and a half, the driver tires after
/// nine and a half, the oil after twelve and the tyre after fifteen.
/// </summary>
public static class UpkeepPacing
{
    public static float Of(Consumable supply) =>
        supply == Consumable.Fuel ? 0.068f
        : supply == Consumable.EngineOil ? 0.028f
        : supply == Consumable.Coolant ? 0.046f
        : supply == Consumable.Rest ? 0.1f
        : 0.11f;
}
