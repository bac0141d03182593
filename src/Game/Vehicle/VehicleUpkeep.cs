using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// What one kind of vehicle carries of the five consumables: the capacity of each and how much of it the vehicle uses
/// for a kilometre at a cruise beside the hatchback (1), set on its controller when the vehicle is built, every level
/// starting full. The rate is the hatchback's own (<see cref="BaseRate"/>) times the journey's pacing
/// (<see cref="UpkeepPacing"/>) times that use, turned from a use per kilometre into one per engine revolution by the
/// vehicle's revs at a 90 km/h cruise, since the drains run by engine speed.
/// <para>A pour fills fuel, oil or coolant to <see cref="RefillLevels.Full"/> and says the tank is full, so every
/// vehicle's three tanks are that many of the gauge's units, whatever they hold: a vehicle that drinks more empties
/// its tank sooner.</para>
/// <para>Fuel, engine oil and coolant drain 1 + 1.2 times the physics step's share a second while the dashboard reads
/// them out (once a step, and once a frame scaled to a frame of 1/60 s), rest and tread once.</para>
/// </summary>
public sealed class VehicleUpkeep
{
    /// <summary>How much of one consumable the vehicle holds, and how much it uses a kilometre beside the hatchback.</summary>
    public readonly record struct Tank(Consumable Of, float Capacity, float Use);

    /// <summary>The revs at a 90 km/h cruise that a use of 1 is reckoned at.</summary>
    public const float ReferenceCruiseRpm = 2500f;

    readonly Tank[] tanks;

    /// <summary>
    /// The hatchback's rate of each supply, per second at 10,000 rpm, cruising at <see cref="ReferenceCruiseRpm"/>:
    /// a kilometre costs what it cost the car at its old cruise of about 5,000 rpm.
    /// </summary>
    public static float BaseRate(Consumable supply) =>
        supply == Consumable.Fuel ? 0.068f
        : supply == Consumable.EngineOil ? 0.028f
        : supply == Consumable.Coolant ? 0.046f
        : supply == Consumable.Rest ? 0.1f
        : 0.11f;

    public VehicleUpkeep(params Tank[] tanks) => this.tanks = tanks;

    // The lineup's rows, in the selection's order. The pickup and the camper, heavy and square, drink most; the
    // roadster's soft tyres and eager engine wear faster than the hatchback's, which uses least of everything.
    public static readonly VehicleUpkeep Hatchback = Row(fuel: 1f, oil: 1f, coolant: 1f, rest: 1f, tyre: 1f);
    public static readonly VehicleUpkeep Pickup = Row(fuel: 1.45f, oil: 1.3f, coolant: 1.3f, rest: 1f, tyre: 1.2f);
    public static readonly VehicleUpkeep CamperVan = Row(fuel: 1.55f, oil: 1.4f, coolant: 1.4f, rest: 0.9f, tyre: 1.35f);
    public static readonly VehicleUpkeep Roadster = Row(fuel: 1.15f, oil: 1.2f, coolant: 1.1f, rest: 1.1f, tyre: 1.3f);

    /// <summary>The plain car of the prefab and the yards: the hatchback's row.</summary>
    public static VehicleUpkeep Standard => Hatchback;

    static VehicleUpkeep Row(float fuel, float oil, float coolant, float rest, float tyre) => new(
        new(Consumable.Fuel, RefillLevels.Full, fuel),
        new(Consumable.EngineOil, RefillLevels.Full, oil),
        new(Consumable.Coolant, RefillLevels.Full, coolant),
        new(Consumable.Rest, 18f, rest),
        new(Consumable.Tyre, 30f, tyre));

    /// <summary>What it uses of a supply a kilometre beside the hatchback.</summary>
    public float UseOf(Consumable supply)
    {
        foreach (var tank in tanks) if (tank.Of == supply) return tank.Use;
        return 1f;
    }

    /// <summary>The selection's "Economy" figure, 0 to 10: 8 for the hatchback's fuel, less the more a kilometre takes.</summary>
    public int Economy => Math.Clamp((int)MathF.Round(8f - 10f * (UseOf(Consumable.Fuel) - 1f), MidpointRounding.AwayFromZero), 0, 10);

    /// <summary>
    /// Sets the capacities and rates on the controller and fills every level; <paramref name="cruiseRpm"/> is the
    /// vehicle's revs at a 90 km/h cruise in top gear.
    /// </summary>
    public void ApplyTo(VehicleController vehicle, float cruiseRpm = ReferenceCruiseRpm)
    {
        foreach (var tank in tanks)
        {
            tank.Of.Capacity(vehicle) = tank.Of.Level(vehicle) = tank.Capacity;
            tank.Of.Rate(vehicle) = BaseRate(tank.Of) * UpkeepPacing.Of(tank.Of) * tank.Use * (ReferenceCruiseRpm / cruiseRpm);
        }
    }
}
