using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The game's readout on the dashboard while the player drives: the fuel needle, and fuel, engine oil and coolant
/// drained once more by the step's formula, clamped to their capacities and shown on their sliders. That drain is
/// scaled by the frame's game time against a frame of 1/60 s: at 60 frames a second it is the step's share once a
/// frame, and a kilometre costs the same at 30 or 144 frames a second. A paused game (time scale 0) drains nothing
/// here, as its physics step drains nothing.
/// </summary>
public partial class VehicleDashboard
{
    const float FullScaleDegrees = 270f;
    /// <summary>The frame the readout's drain is reckoned for: one step's share for each 1/60 s of game time.</summary>
    const float ReferenceFrameSeconds = 1f / 60f;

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
        level += vehicle.StepDrain(consumable.Rate(vehicle)) * (Time.FrameDeltaTime / ReferenceFrameSeconds);
        level = Math.Clamp(level, 0f, consumable.Capacity(vehicle));
        if (slider != null) slider.Value = level;
    }
}
