using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// What one kind of vehicle carries of the five consumables: the capacity and the rate of each, set on its controller
/// when the vehicle is built, every level starting full. A vehicle of another kind takes <see cref="Standard"/>
/// <c>with { … }</c> what differs.
/// <para>A rate is drained per second at 10,000 rpm; fuel, engine oil and coolant drain about 2.2 times that while the
/// dashboard reads them out at 60 frames a second, rest and tread once. The pours fill fuel, oil and coolant to 15,
/// so 15 is their capacity: a pour fills the tank and the gauge reads full.</para>
/// </summary>
public sealed record VehicleUpkeep(
    float FuelCapacity, float FuelRate,
    float EngineOilCapacity, float EngineOilRate,
    float CoolantCapacity, float CoolantRate,
    float RestCapacity, float RestRate,
    float TyreCapacity, float TyreRate)
{
    /// <summary>
    /// The car's: at a cruise of about 5,000 rpm the fuel warns after some four and a half minutes, the coolant after
    /// seven, the driver tires after ten, the oil after thirteen and the tyre after sixteen, so the stops come one at a
    /// time, a few minutes apart.
    /// </summary>
    public static readonly VehicleUpkeep Standard = new(
        FuelCapacity: 15f, FuelRate: 0.04f,
        EngineOilCapacity: 15f, EngineOilRate: 0.014f,
        CoolantCapacity: 15f, CoolantRate: 0.026f,
        RestCapacity: 18f, RestRate: 0.05f,
        TyreCapacity: 30f, TyreRate: 0.056f);

    /// <summary>Sets the capacities and rates on the controller and fills every level.</summary>
    public void ApplyTo(VehicleController vehicle)
    {
        vehicle.fuelTankCapacity = vehicle.fuelTank = FuelCapacity;
        vehicle.fuelConsumptionRate = FuelRate;
        vehicle.engineOilsCapacity = vehicle.engineOilsTank = EngineOilCapacity;
        vehicle.engineOilsConsumtionRate = EngineOilRate;
        vehicle.coolantWaterCapacity = vehicle.coolantWaterTank = CoolantCapacity;
        vehicle.coolantWaterConsumtionRate = CoolantRate;
        vehicle.tenttimecapacity = vehicle.tenttime = RestCapacity;
        vehicle.tenttimeconsume = RestRate;
        vehicle.tyrecapacity = vehicle.tyrefullchange = TyreCapacity;
        vehicle.tyreconsume = TyreRate;
    }
}
