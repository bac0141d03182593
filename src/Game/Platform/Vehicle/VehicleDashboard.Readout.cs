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

        Drain(vehicle, Consumable.Fuel, fuelSlider);
        Drain(vehicle, Consumable.EngineOil, engineOilSlider);
        Drain(vehicle, Consumable.Coolant, coolantSlider);
    }

    /// <summary>Drains a level by this frame's share, clamps it to its capacity and shows it on its slider.</summary>
    void Drain(VehicleController vehicle, Consumable consumable, Slider? slider)
    {
        ref float level = ref consumable.Level(vehicle);
        if (Time.TimeScale > 0f) level += vehicle.StepDrain(consumable.Rate(vehicle));
        level = Math.Clamp(level, 0f, consumable.Capacity(vehicle));
        if (slider != null) slider.Value = level;
    }
}
