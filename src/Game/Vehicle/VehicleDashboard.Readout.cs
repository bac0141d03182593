using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The game's readout on the dashboard while the player drives: the fuel needle, and fuel, engine oil and coolant
/// drained once more per frame by the step's formula, clamped to their capacities and shown on their sliders.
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

        vehicle.fuelTank = Math.Clamp(vehicle.fuelTank + vehicle.StepDrain(vehicle.fuelConsumptionRate), 0f, vehicle.fuelTankCapacity);
        if (fuelSlider != null) fuelSlider.Value = vehicle.fuelTank;
        vehicle.engineOilsTank = Math.Clamp(vehicle.engineOilsTank + vehicle.StepDrain(vehicle.engineOilsConsumtionRate), 0f, vehicle.engineOilsCapacity);
        if (engineOilSlider != null) engineOilSlider.Value = vehicle.engineOilsTank;
        vehicle.coolantWaterTank = Math.Clamp(vehicle.coolantWaterTank + vehicle.StepDrain(vehicle.coolantWaterConsumtionRate), 0f, vehicle.coolantWaterCapacity);
        if (coolantSlider != null) coolantSlider.Value = vehicle.coolantWaterTank;
    }
}
