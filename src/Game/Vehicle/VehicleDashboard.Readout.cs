using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The game's readout on the dashboard while the player drives: the fuel needle, and fuel, engine oil and coolant
/// drained once more per frame by the step's formula, clamped to their capacities and shown on their sliders.
/// A paused game (time scale 0) drains nothing here, as its physics step drains nothing.
/// </summary>
public partial class VehicleDashboard
{
    const float FullScaleDegrees = 270f;

    public Slider? fuelSlider;
    public Slider? engineOilSlider;
    public Slider? coolantSlider;

    partial void GameReadout(VehicleController vehicle)
    {
        if (fuelNeedle == null) return;
        float angle = vehicle.fuelTank / vehicle.fuelTankCapacity * FullScaleDegrees;
        var euler = fuelNeedle.LocalEulerAngles;
        fuelNeedle.LocalEulerAngles = new System.Numerics.Vector3(euler.X, euler.Y, -angle);

        vehicle.fuelTank = Drained(vehicle, vehicle.fuelTank, vehicle.fuelConsumptionRate, vehicle.fuelTankCapacity, fuelSlider);
        vehicle.engineOilsTank = Drained(vehicle, vehicle.engineOilsTank, vehicle.engineOilsConsumtionRate, vehicle.engineOilsCapacity, engineOilSlider);
        vehicle.coolantWaterTank = Drained(vehicle, vehicle.coolantWaterTank, vehicle.coolantWaterConsumtionRate, vehicle.coolantWaterCapacity, coolantSlider);
    }

    /// <summary>A level after this frame's drain, clamped to its capacity and shown on its slider.</summary>
    float Drained(VehicleController vehicle, float level, float rate, float capacity, Slider? slider)
    {
        if (Time.TimeScale > 0f) level += vehicle.StepDrain(rate);
        level = Math.Clamp(level, 0f, capacity);
        if (slider != null) slider.Value = level;
        return level;
    }
}
