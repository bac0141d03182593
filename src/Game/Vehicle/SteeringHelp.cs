using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The steering assist: while the player has it on and drives, the vehicle holds its line. It takes out most of a
/// sideways slide and damps a spin that the steering does not ask for, so a late or heavy hand on the keys still
/// brings the vehicle round without losing it.
/// </summary>
public class SteeringHelp : Component
{
    /// <summary>The share of the sideways speed taken out each second.</summary>
    public float slideDamping = 3f;
    /// <summary>The share of an unasked spin taken out each second.</summary>
    public float spinDamping = 2.5f;

    VehicleController? vehicle;

    protected override void Start() => vehicle = GetComponent<VehicleController>();

    protected override void FixedUpdate()
    {
        if (vehicle?.Body is not { IsKinematic: false } body || ActivePlayerVehicle.In(Host) != vehicle) return;
        if (!GameState.Of(Host).Difficulty.SteeringHelp) return;
        float dt = Time.DeltaTime;
        var right = Object.Right;
        float slide = Vector3.Dot(body.Velocity, right);
        body.AddForce(-right * (slide * MathF.Min(1f, slideDamping * dt) * body.Mass / dt));
        // A spin beyond what full steering turns at this speed, or any spin with the wheel straight, is eased.
        var up = Object.Up;
        float yaw = Vector3.Dot(body.AngularVelocity, up);
        float asked = MathF.Abs(vehicle.steerInput);
        float excess = yaw * (1f - asked);
        body.AddTorque(-up * (excess * MathF.Min(1f, spinDamping * dt) * body.Mass / dt * 0.5f));
    }
}
