using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// How a vehicle's figures of <see cref="CarSelection.CarSpecs"/> tune its controller, on a scale where 5 leaves the
/// controller as it was made: acceleration sets the engine's torque and the top speed, handling the steering's angle
/// and speed, grip the tyres' grip and cornering, and brakes the brakes. Forces that must carry the vehicle's weight
/// (torque, brakes, springs, anti-roll) grow with it, so a heavy vehicle with middling figures still drives.
/// </summary>
public static class Handling
{
    public const int Middle = 5;
    /// <summary>The weight the controller's own figures are made for.</summary>
    public const float ReferenceMass = 1200f;

    public static void Apply(VehicleController vehicle, VehicleModel model)
    {
        var ratings = model.Ratings;
        float weight = model.Mass / ReferenceMass;
        vehicle.Object.GetComponent<Engine.RigidBody>()!.Mass = model.Mass;
        vehicle.maxEngineTorque *= weight * Step(ratings.accel, 0.15f);
        vehicle.maxSpeed *= Step(ratings.accel, 0.04f);
        vehicle.maxSteerAngle *= Step(ratings.handling, 0.06f);
        vehicle.highSpeedSteerAngle *= Step(ratings.handling, 0.06f);
        vehicle.steerSpeed *= Step(ratings.handling, 0.08f);
        vehicle.corneringStiffness *= Step(ratings.grip, 0.05f);
        vehicle.brakeForce *= weight * Step(ratings.brake, 0.08f);
        vehicle.handbrakeForce *= weight;
        vehicle.antiRoll *= weight;
        var wheels = new List<VehicleWheel>();
        vehicle.Object.GetComponentsInChildren(wheels, includeInactive: true);
        foreach (var wheel in wheels)
        {
            wheel.grip *= Step(ratings.grip, 0.05f);
            wheel.spring *= weight;
            wheel.damper *= weight;
        }
    }

    /// <summary>1 at the middle of the scale, <paramref name="perPoint"/> more or less for each point above or below.</summary>
    static float Step(int figure, float perPoint) => 1f + perPoint * (figure - Middle);
}
