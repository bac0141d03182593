using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// How a vehicle's figures of <see cref="CarSelection.CarSpecs"/> (0 to 10) and its shape tune its controller, so
/// that each drives like its class: acceleration sets the engine's torque per kilogram and the top speed, handling the
/// steering's angle and speed, grip the tyres' grip across (road tyres, about 0.75 to 1 g), brakes the deceleration the
/// brakes give. Forces that carry the vehicle's weight (springs, anti-roll, handbrake) grow with it; the gearing puts
/// 90 km/h in top gear at the model's cruising revs, whatever its wheels.
/// </summary>
public static class Handling
{
    public const int Middle = 5;
    /// <summary>The weight the controller's own springs and bars are made for.</summary>
    public const float ReferenceMass = 1200f;
    const float Gravity = 9.81f, CruiseKmh = 90f;

    public static void Apply(VehicleController vehicle, VehicleModel model)
    {
        var ratings = model.Ratings;
        float weight = model.Mass / ReferenceMass;
        vehicle.Object.GetComponent<Engine.RigidBody>()!.Mass = model.Mass;
        vehicle.maxEngineTorque = model.Mass * (0.07f + 0.014f * ratings.accel);
        vehicle.maxSpeed = 120f + 10f * ratings.accel;
        vehicle.finalDriveRatio = FinalDrive(vehicle, model);
        vehicle.maxSteerAngle *= Step(ratings.handling, 0.06f);
        vehicle.highSpeedSteerAngle *= Step(ratings.handling, 0.06f);
        vehicle.steerSpeed *= Step(ratings.handling, 0.08f);
        vehicle.brakeForce = model.Mass * (7f + 0.6f * ratings.brake);
        vehicle.handbrakeForce *= weight;
        vehicle.antiRoll *= weight;
        vehicle.rollArm = model.RollArm;
        float sideGrip = SideGrip(ratings.grip);
        // The lock at speed asks a little more than the tyres hold, so the front runs wide before the tail steps out.
        vehicle.corneringLimit = sideGrip * Gravity;
        var wheels = new List<VehicleWheel>();
        vehicle.Object.GetComponentsInChildren(wheels, includeInactive: true);
        foreach (var wheel in wheels)
        {
            wheel.sideGrip = sideGrip;
            wheel.spring *= weight;
            wheel.damper *= weight;
        }
    }

    /// <summary>The tyres' most grip across, as a share of the load, for a grip figure.</summary>
    public static float SideGrip(int figure) => 0.68f + 0.04f * figure;

    /// <summary>The final drive that turns the engine at the model's cruising revs at 90 km/h in top gear.</summary>
    static float FinalDrive(VehicleController vehicle, VehicleModel model)
    {
        float wheelRpm = CruiseKmh / 3.6f / model.WheelRadius * (60f / MathF.Tau);
        return model.CruiseRpm / (wheelRpm * vehicle.gearRatios[^1]);
    }

    /// <summary>1 at the middle of the scale, <paramref name="perPoint"/> more or less for each point above or below.</summary>
    static float Step(int figure, float perPoint) => 1f + perPoint * (figure - Middle);
}
