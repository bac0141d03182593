using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// One of the workshop's upgrades: what it is called and does, the price of each of its levels, the rating bar of
/// the selection's tags it lifts (by one point a level), and what one level changes on the vehicle.
/// </summary>
public sealed record Upgrade(string Name, string Does, int[] Prices, Key Key, string Rating, Action<VehicleController> FitOneLevel)
{
    public int Levels => Prices.Length;

    /// <summary>The price of the level after <paramref name="fitted"/>, or none when every level is fitted.</summary>
    public int? PriceAfter(int fitted) => fitted < Prices.Length ? Prices[fitted] : null;
}

/// <summary>
/// The workshop's upgrades, each fitted to one vehicle of the lineup and kept with the journey: a new journey starts
/// without them. They are the journey's big purchases, priced in levels so that the money earned keeps finding a use.
/// </summary>
public static class Upgrades
{
    public const string Acceleration = "Acceleration", Grip = "Grip", Range = "Range", Cooling = "Cooling";

    public static readonly Upgrade StrongerEngine = new("Stronger engine", "12% more torque a level", Money.Workshop.Engine, Key.Digit1,
        Acceleration, static v => v.maxEngineTorque *= 1.12f);

    public static readonly Upgrade BiggerTank = new("Bigger tank", "a quarter more fuel a level; the pump fills it", Money.Workshop.Tank, Key.Digit2,
        Range, static v => v.fuelTankCapacity *= 1.25f);

    public static readonly Upgrade BetterTyres = new("Better tyres", "4% more grip, a quarter less wear a level", Money.Workshop.Tyres, Key.Digit3,
        Grip, static v =>
        {
            v.tyreconsume *= 0.75f;
            var wheels = new List<VehicleWheel>();
            v.Object.GetComponentsInChildren(wheels, includeInactive: true);
            foreach (var wheel in wheels) wheel.grip *= 1.04f;
        });

    public static readonly Upgrade Cooler = new("Longer-lasting cooler", "coolant lasts 40% longer a level", Money.Workshop.Cooler, Key.Digit4,
        Cooling, static v => v.coolantWaterConsumtionRate /= 1.4f);

    public static IReadOnlyList<Upgrade> All { get; } = [StrongerEngine, BiggerTank, BetterTyres, Cooler];

    /// <summary>How many levels of the upgrade the journey has fitted to the vehicle at that place in the lineup.</summary>
    public static int Fitted(SavedJourney journey, int vehicle, Upgrade upgrade) =>
        Math.Clamp(journey.Store.Get(JourneyKeys.Upgrade(vehicle, upgrade.Name)), 0, upgrade.Levels);

    /// <summary>The points the journey's upgrades add to one of a vehicle's rating bars.</summary>
    public static int RatingBonus(SavedJourney journey, int vehicle, string rating)
    {
        int bonus = 0;
        foreach (var upgrade in All)
            if (upgrade.Rating == rating) bonus += Fitted(journey, vehicle, upgrade);
        return bonus;
    }
}
