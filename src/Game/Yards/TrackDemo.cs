using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// Drives the track for a screenshot or a look: gets in half a second after the start, then laps the loop at a
/// steady speed, steering towards a point ahead on the centre line. It writes the vehicle's inputs after the
/// vehicle has read the keys, so the dashboard reads as for a player.
/// </summary>
public sealed class TrackDemo : Component
{
    public EnterExitManager? manager;
    public float cruiseSpeed = 65f;
    public float lookAhead = 14f;

    [DoNotClone] float clock;
    [DoNotClone] bool gotIn;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (manager == null) return;
        if (!gotIn && clock > 0.5f)
        {
            manager.Interact();
            gotIn = manager.currentVehicle != null;
        }
        var vehicle = manager.currentVehicle;
        if (vehicle == null) return;
        Vector3 at = vehicle.Object.Position;
        Vector3 aim = TrackLoop.PointAt(TrackLoop.DistanceAlong(at) + lookAhead) - at;
        Vector3 local = vehicle.Object.InverseTransformDirection(aim);
        float angle = MathF.Atan2(local.X, local.Z) * Angles.RadToDeg;
        vehicle.steerInput = Math.Clamp(angle / 20f, -1f, 1f);
        float speed = vehicle.ForwardSpeed * 3.6f;
        vehicle.throttleInput = speed < cruiseSpeed ? 1f : 0f;
        vehicle.brakeInput = speed > cruiseSpeed + 15f ? 0.5f : 0f;
        vehicle.handbrakeInput = 0f;
    }
}
