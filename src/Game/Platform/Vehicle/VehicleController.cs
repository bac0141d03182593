using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>The driving component of a vehicle: engine, gearbox, wheels and the supply that keeps the engine turning.</summary>
public partial class VehicleController : Component
{
    /// <summary>Whether the engine's supply runs down as it turns; set per vehicle.</summary>
    public bool useFuelConsumption = false;
    public float fuelTankCapacity = 25f;
    public float fuelTank = 25f;
    public float fuelConsumptionRate = 0.1f;
    /// <summary>Engine speed in revolutions per minute; 0 when stopped.</summary>
    public float engineRPM;
    public bool engineRunning;
    /// <summary>Engine supply: 1 while supplied, 0 when cut.</summary>
    public float fuelInput;
}
