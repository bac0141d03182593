using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// What one kind of vehicle carries of the five consumables: the capacity and the rate of each, set on its controller
/// when the vehicle is built, every level starting full.
/// <para>A rate is drained per second at 10,000 rpm; fuel, engine oil and coolant drain about 2.2 times that while the
/// dashboard reads them out at 60 frames a second, rest and tread once. The pours fill fuel, oil and coolant to 15,
/// so 15 is their capacity: a pour fills the tank and the gauge reads full.</para>
/// </summary>
public sealed class VehicleUpkeep
{
    /// <summary>How much of one consumable the vehicle holds, and how fast it uses it.</summary>
    public readonly record struct Tank(Consumable Of, float Capacity, float Rate);

    readonly Tank[] tanks;

    public VehicleUpkeep(params Tank[] tanks) => this.tanks = tanks;

    /// <summary>
    /// The car's: at a cruise of about 5,000 rpm the fuel warns after some four and a half minutes, the coolant after
    /// seven, the driver tires after ten, the oil after thirteen and the tyre after sixteen, so the stops come one at a
    /// time, a few minutes apart.
    /// </summary>
    public static readonly VehicleUpkeep Standard = new(
        new(Consumable.Fuel, Capacity: 15f, Rate: 0.04f),
        new(Consumable.EngineOil, Capacity: 15f, Rate: 0.014f),
        new(Consumable.Coolant, Capacity: 15f, Rate: 0.026f),
        new(Consumable.Rest, Capacity: 18f, Rate: 0.05f),
        new(Consumable.Tyre, Capacity: 30f, Rate: 0.056f));

    /// <summary>Sets the capacities and rates (the game's pacing applied) on the controller and fills every level.</summary>
    public void ApplyTo(VehicleController vehicle)
    {
        foreach (var tank in tanks)
        {
            tank.Of.Capacity(vehicle) = tank.Of.Level(vehicle) = tank.Capacity;
            tank.Of.Rate(vehicle) = tank.Rate * UpkeepPacing.Of(tank.Of);
        }
    }
}
