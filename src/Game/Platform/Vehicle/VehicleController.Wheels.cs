using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>
/// The wheels: a ray per wheel finds the ground, the suspension pushes the body up at the wheel's mount, and the
/// tyre pushes along and across its own direction within its grip (a friction circle), so the vehicle drives,
/// brakes, corners and, with the handbrake's rear wheels loosened, drifts. An anti-roll bar ties each axle's pair.
/// </summary>
public partial class VehicleController
{
    /// <summary>
    /// Brake force of all wheels together, in newtons, with the vehicle's weight on its wheels; each wheel brakes by its
    /// share of the load, as a balanced system does, so the brakes (not the tyres) set how short a stop is.
    /// </summary>
    public float brakeForce = 11000f;
    public float handbrakeForce = 6000f;
    /// <summary>Share of the rear wheels' side grip left with the handbrake on.</summary>
    public float handbrakeGrip = 0.45f;
    /// <summary>Side force per newton of load per metre per second of sideways slip.</summary>
    public float corneringStiffness = 3f;
    public float rollingResistance = 0.0015f;
    /// <summary>
    /// Off the throttle, the engine holds the car back through the driven wheels by this share of their load; on a
    /// rear-driven car that lift-off shifts the weight forward and asks more of the rear tyres, so the line tightens.
    /// </summary>
    public float engineBraking = 0.1f;
    /// <summary>Newtons per metre of difference in compression between the two wheels of an axle.</summary>
    public float antiRoll = 3000f;
    /// <summary>
    /// How far below the body's centre of mass the tyres' grip acts, in metres: the lever by which cornering rolls the
    /// body and braking dips the nose (a high centre of mass over a low roll centre has a long one).
    /// </summary>
    public float rollArm = 0.5f;
    /// <summary>The layers the wheels stand on.</summary>
    public int groundLayers = PhysicsWorld.AllLayers;

    [DoNotClone] VehicleWheel[] wheels = [];
    [DoNotClone] int[] axlePartner = [];
    [DoNotClone] int groundedWheels;

    public IReadOnlyList<VehicleWheel> Wheels => wheels;
    /// <summary>From the front wheels to the rear ones, in metres.</summary>
    public float Wheelbase { get; private set; } = 2.6f;
    public int GroundedWheels => groundedWheels;

    void FindWheels()
    {
        var found = new List<VehicleWheel>();
        Object.GetComponentsInChildren(found, includeInactive: true);
        wheels = found.ToArray();
        axlePartner = new int[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheels[i].MountTaken) continue;
            wheels[i].Mount = Object.InverseTransformPoint(wheels[i].Object.Position);
            wheels[i].MountTaken = true;
        }
        if (wheels.Length > 1)
        {
            float front = float.MinValue, rear = float.MaxValue;
            foreach (var w in wheels) { front = MathF.Max(front, w.Mount.Z); rear = MathF.Min(rear, w.Mount.Z); }
            if (front > rear) Wheelbase = front - rear;
        }
        for (int i = 0; i < wheels.Length; i++)
        {
            axlePartner[i] = -1;
            float best = float.MaxValue;
            for (int j = 0; j < wheels.Length; j++)
            {
                if (j == i || MathF.Sign(wheels[j].Mount.X) == MathF.Sign(wheels[i].Mount.X)) continue;
                float dz = MathF.Abs(wheels[j].Mount.Z - wheels[i].Mount.Z);
                if (dz < best) { best = dz; axlePartner[i] = j; }
            }
        }
    }

    void UpdateWheels(float dt)
    {
        var rb = body!;
        Vector3 up = Object.Up, forward = Object.Forward, right = Object.Right;
        int drivenCount = 0;
        for (int i = 0; i < wheels.Length; i++) if (wheels[i].driven) drivenCount++;
        float drive = wheels.Length > 0 && drivenCount > 0 ? DriveForce(wheels[0].radius) / drivenCount : 0f;
        bool holding = throttleInput <= 0f && brakeInput <= 0f;
        bool coasting = throttleInput <= 0f;
        float brakePerLoad = brakeInput * brakeForce / (rb.Mass * Gravity);

        groundedWheels = 0;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            Vector3 mount = Object.TransformPoint(w.Mount);
            float reach = w.suspensionDistance + w.radius;
            if (!Host.Physics.Raycast(mount, -up, out var hit, reach, groundLayers))
            {
                w.Grounded = false;
                w.Compression = 0f;
                w.SpinRate *= 0.98f;
                w.Spin += w.SpinRate * dt;
                continue;
            }
            groundedWheels++;
            float compression = Math.Clamp(reach - hit.Distance, 0f, w.suspensionDistance);
            float compressionSpeed = w.Grounded ? (compression - w.Compression) / dt : 0f;
            w.Grounded = true;
            w.Compression = compression;
            float load = MathF.Max(0f, w.spring * compression + w.damper * compressionSpeed);

            float steer = w.steers ? SteerAngle * Angles.DegToRad : 0f;
            Quaternion turn = Quaternion.CreateFromAxisAngle(up, steer);
            Vector3 tyreForward = Vector3.Transform(forward, turn);
            Vector3 tyreSide = Vector3.Transform(right, turn);
            Vector3 v = rb.GetPointVelocity(mount);
            float along = Vector3.Dot(v, tyreForward);
            float across = Vector3.Dot(v, tyreSide);
            w.SpinRate = along / w.radius * Angles.RadToDeg;
            w.Spin = Angles.Wrap(w.Spin + w.SpinRate * dt);

            bool sliding = w.handbrake && handbrakeInput > 0f;
            float longitudinal = w.driven ? drive : 0f;
            longitudinal += Resist(along, load, brakePerLoad * load);
            if (sliding) longitudinal += Resist(along, load, handbrakeForce / 2f);
            if (holding && MathF.Abs(along) < 0.8f) longitudinal += Resist(along, load, load * 0.3f);
            if (coasting && w.driven) longitudinal += Resist(along, load, load * engineBraking);
            longitudinal -= along * load * rollingResistance;

            // The friction ellipse: what the tyre gives along it leaves less across it, and the other way round.
            float alongLimit = MathF.Max(w.grip * load, 1e-3f);
            float sideLimit = MathF.Max(w.sideGrip * load * (sliding ? handbrakeGrip : 1f), 1e-3f);
            float lateral = Math.Clamp(-across * load * corneringStiffness, -sideLimit, sideLimit);
            float used = MathF.Sqrt(Square(longitudinal / alongLimit) + Square(lateral / sideLimit));
            if (used > 1f)
            {
                longitudinal /= used;
                lateral /= used;
            }
            w.Force = up * load;
            w.ForcePoint = mount;
            w.GripForce = tyreForward * longitudinal + tyreSide * lateral;
            w.GripPoint = Object.TransformPoint(new Vector3(w.Mount.X, -rollArm, w.Mount.Z));
        }
        // Every tyre reads the body's motion before any of them pushes it, so no wheel goes first.
        for (int i = 0; i < wheels.Length; i++)
        {
            if (!wheels[i].Grounded) continue;
            rb.AddForceAtPosition(wheels[i].Force, wheels[i].ForcePoint);
            rb.AddForceAtPosition(wheels[i].GripForce, wheels[i].GripPoint);
        }
        ApplyAntiRoll(up);
    }

    const float Gravity = 9.81f;

    static float Square(float x) => x * x;

    /// <summary>A force against rolling along the tyre, up to a limit, that fades out as the tyre stops rather than rocking.</summary>
    static float Resist(float along, float load, float limit) => Math.Clamp(-along * load * 3f, -limit, limit);

    void ApplyAntiRoll(Vector3 up)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            int j = axlePartner[i];
            if (j < i) continue;
            var a = wheels[i];
            var b = wheels[j];
            if (!a.Grounded && !b.Grounded) continue;
            // The bar lifts the body over the wheel pushed further in and pulls it down over the other, against the roll.
            float force = (a.Compression - b.Compression) * antiRoll;
            body!.AddForceAtPosition(up * force, Object.TransformPoint(a.Mount));
            body.AddForceAtPosition(up * -force, Object.TransformPoint(b.Mount));
        }
    }

    /// <summary>Puts each tyre where its suspension holds it, turned by the steering and spun by the road.</summary>
    void PlaceWheelModels()
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            float drop = w.suspensionDistance - w.Compression;
            w.Object.LocalPosition = w.Mount - new Vector3(0f, drop, 0f);
            float steer = w.steers ? SteerAngle * Angles.DegToRad : 0f;
            w.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer)
                * Quaternion.CreateFromAxisAngle(Vector3.UnitX, w.Spin * Angles.DegToRad);
        }
    }
}
