using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// How fast the game as a whole uses each supply, on top of each vehicle's own rates (<see cref="VehicleUpkeep"/>):
/// the rate a vehicle drains at is the hatchback's base rate times this factor times the vehicle's row. Set so that on the journey, where what is in the
/// vehicle carries from level to level, the stops come a few minutes apart and one at a time: at a cruise the car's
/// fuel warns after about five minutes of driving, the coolant after some forty, the driver tires after some
/// forty-five, the oil lasts about an hour and the tyre an hour and a quarter. With the shop's prices that makes fuel
/// the largest running cost, and oil, coolant and tyre come round many tanks apart.
/// </summary>
public static class UpkeepPacing
{
    public const float Fuel = 1f, EngineOil = 0.19f, Coolant = 0.18f, Rest = 0.22f, Tyre = 0.21f;

    /// <summary>The factor for one consumable.</summary>
    public static float Of(Consumable consumable) =>
        consumable == Consumable.Fuel ? Fuel
        : consumable == Consumable.EngineOil ? EngineOil
        : consumable == Consumable.Coolant ? Coolant
        : consumable == Consumable.Rest ? Rest
        : Tyre;
}
