using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadworthy.Engine;

/// <summary>
/// Makes its object (and the colliders on it and its children) a body of the physics world.
/// A dynamic body is moved by gravity, forces and collisions and moves its object after every physics step;
/// setting the object's pose from code teleports the body there. A kinematic body (<see cref="IsKinematic"/>)
/// follows its object's pose, pushes dynamic bodies and is pushed by nothing. The centre of mass is the
/// object's origin. Forces are meant to be added in FixedUpdate; they act on the coming physics step.
/// </summary>
public sealed class RigidBody : Component
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    float friction = 0.5f;
    float restitution;
    RigidBodyConstraints constraints;
    Vector3 velocity;
    Vector3 angularVelocity;

    [DoNotClone] internal JBody? Body;
    // The body kept in the world, static and shapeless, while this one sleeps (hidden, a carcass not yet shown, the
    // player in the car), so that waking makes nothing.
    [DoNotClone] internal JBody? ParkedBody;
    /// <summary>The object's pose as last written or seen by the physics world, to notice moves made by code.</summary>
    [DoNotClone] internal Vector3 SyncedPosition;
    [DoNotClone] internal Quaternion SyncedRotation;

    /// <summary>Mass in kilograms (positive).</summary>
    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(value, 1e-4f); if (Body != null) Host.Physics.RefreshMass(this); }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set { if (isKinematic != value) { isKinematic = value; ApplySettings(); } }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; ApplySettings(); }
    }

    /// <summary>Linear drag per second (0 = none), like air resistance.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(value, 0f); ApplySettings(); }
    }

    /// <summary>Angular drag per second; slows spinning.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(value, 0f); ApplySettings(); }
    }

    /// <summary>Friction of the body's surfaces (0 = ice); 0.5 suits cars and crates.</summary>
    public float Friction
    {
        get => friction;
        set { friction = MathF.Max(value, 0f); ApplySettings(); }
    }

    /// <summary>Bounciness from 0 (none) to 1.</summary>
    public float Restitution
    {
        get => restitution;
        set { restitution = Math.Clamp(value, 0f, 1f); ApplySettings(); }
    }

    /// <summary>Axes the body may not move along or turn about; FreezeRotation keeps a walking capsule upright.</summary>
    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; ApplySettings(); }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidBodyConstraints.FreezeRotation) == RigidBodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | RigidBodyConstraints.FreezeRotation : constraints & ~RigidBodyConstraints.FreezeRotation;
    }

    /// <summary>World velocity in metres per second; for a kinematic body, the speed at which it follows its object (setting it does nothing then).</summary>
    public Vector3 Velocity
    {
        get => Body != null ? JitterMath.ToNumerics(Body.Velocity) : isKinematic ? Vector3.Zero : velocity;
        set
        {
            velocity = value;
            if (Body != null && !isKinematic) Body.Velocity = JitterMath.ToJitter(value);
        }
    }

    /// <summary>World angular velocity in radians per second about each axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? JitterMath.ToNumerics(Body.AngularVelocity) : isKinematic ? Vector3.Zero : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null && !isKinematic) Body.AngularVelocity = JitterMath.ToJitter(value);
        }
    }

    /// <summary>True while the physics world lets the body sleep because it has come to rest.</summary>
    public bool IsSleeping => Body != null && !Body.IsActive;

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Pushes the body through its centre of mass. Ignored by kinematic bodies.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        var impulse = JitterMath.ToJitter(LinearImpulse(force, mode));
        Body!.ApplyImpulse(impulse);
    }

    /// <summary>Pushes the body at a world point, which also turns it (a wheel's grip, a hit on a limb).</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        var impulse = JitterMath.ToJitter(LinearImpulse(force, mode));
        var at = JitterMath.ToJitter(position);
        Body!.ApplyImpulse(impulse, at);
    }

    /// <summary>Turns the body about a world axis; the length of the vector is the torque.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed()) return;
        float dt = Clock.FixedDeltaTime;
        Vector3 change = mode switch
        {
            ForceMode.Force => InverseInertiaTimes(torque * dt),
            ForceMode.Impulse => InverseInertiaTimes(torque),
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        Body!.AngularVelocity = JitterMath.ToJitter(JitterMath.ToNumerics(Body.AngularVelocity) + change);
    }

    /// <summary>The velocity of a point fixed to the body, in world space (for tyre slip).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Object.Position);

    bool CanBePushed() => Body != null && !isKinematic;

    Vector3 LinearImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Clock.FixedDeltaTime,
        ForceMode.Acceleration => force * (Clock.FixedDeltaTime * mass),
        ForceMode.Impulse => force,
        _ => force * mass,
    };

    Vector3 InverseInertiaTimes(Vector3 v)
    {
        ref var data = ref Body!.Data;
        var m = (JMatrix)data.InverseInertiaWorld;
        return new Vector3(
            m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
            m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z,
            m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z);
    }

    /// <summary>Copies the settings onto the Jitter body; at creation and whenever one changes.</summary>
    internal void ApplySettings()
    {
        if (Body == null) return;
        var type = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType != type)
        {
            Body.MotionType = type;
            if (isKinematic)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            Body.SetActivationState(true);
        }
        Body.AffectedByGravity = useGravity;
        Body.Damping = (PerStep(drag), PerStep(angularDrag));
        Body.Friction = friction;
        Body.Restitution = restitution;
        Body.AllowedMotion = AllowedMotion(constraints);
    }

    /// <summary>Sets the fresh body's state from what was set before it existed.</summary>
    internal void InitialiseBody()
    {
        ApplySettings();
        Host.Physics.RefreshMass(this);
        if (!isKinematic)
        {
            Body!.Velocity = JitterMath.ToJitter(velocity);
            Body.AngularVelocity = JitterMath.ToJitter(angularVelocity);
        }
    }

    // Jitter damps by a factor per step; this matches drag applied as v /= 1 + drag * dt.
    static float PerStep(float dragPerSecond)
    {
        float k = dragPerSecond * Clock.FixedDeltaTime;
        return Math.Clamp(k / (1f + k), 0f, 1f);
    }

    static MotionAxes AllowedMotion(RigidBodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    protected internal override void OnEnable() => Host.Physics.Add(this);
    protected internal override void OnDisable() => Host.Physics.Remove(this);
    protected internal override void OnDestroy() => Host.Physics.Forget(this);
}
