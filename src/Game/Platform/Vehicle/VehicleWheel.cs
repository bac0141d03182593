using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// One wheel of a vehicle, on an object under it placed where the wheel's centre is with the suspension fully
/// extended, less <see cref="suspensionDistance"/> lower: its place is the top of the suspension's travel. The
/// vehicle casts a ray down from there each physics step; the object itself shows the tyre, turned by the
/// steering and spun by the road.
/// </summary>
public sealed class VehicleWheel : Component
{
    public float radius = 0.34f;
    /// <summary>Travel of the suspension in metres.</summary>
    public float suspensionDistance = 0.3f;
    /// <summary>Newtons per metre of compression, and per metre per second of compression speed.</summary>
    public float spring = 24500f;
    public float damper = 2600f;
    public bool steers;
    public bool driven;
    /// <summary>Takes the handbrake (and slides when it is on).</summary>
    public bool handbrake;
    /// <summary>Most grip as a share of the load along the tyre (driving and braking) and across it (cornering).</summary>
    public float grip = 1.2f, sideGrip = 0.88f;

    /// <summary>
    /// Where the suspension is mounted, in the vehicle's space; taken when the vehicle first wakes (the object moves
    /// with the suspension after that) and copied to clones.
    /// </summary>
    internal Vector3 Mount;
    internal bool MountTaken;
    [DoNotClone] internal float Compression;
    [DoNotClone] internal bool Grounded;
    /// <summary>Turn of the tyre about its axle, in degrees.</summary>
    [DoNotClone] internal float Spin;
    [DoNotClone] internal float SpinRate;
    /// <summary>This step's push of the suspension and where it acts, and the tyre's grip and where it acts, in the world.</summary>
    [DoNotClone] internal Vector3 Force, ForcePoint, GripForce, GripPoint;

    public bool IsGrounded => Grounded;
    /// <summary>How far the suspension is pushed in, 0 to <see cref="suspensionDistance"/>.</summary>
    public float SuspensionCompression => Compression;
}
