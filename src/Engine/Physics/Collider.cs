using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadworthy.Engine;

/// <summary>
/// The shape of an object for collisions, rays and trigger volumes. A trigger reports overlaps and pushes nothing.
/// The collider belongs to the nearest live <see cref="RigidBody"/> on its object or an ancestor (several colliders
/// then make one compound body); with none it is static world geometry. Its layer is its object's
/// <see cref="SceneObject.Layer"/>. The object's scale is applied to the shape's size when the shape is built,
/// which happens when the collider is enabled or one of its settings changes; a child collider keeps the offset
/// from its body that it had then.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;

    [DoNotClone] internal RigidBodyShape? Shape;
    [DoNotClone] internal JBody? Body;
    [DoNotClone] internal RigidBody? Owner;
    [DoNotClone] internal bool Registered;
    [DoNotClone] internal bool AttachPending;
    /// <summary>Registration number in the physics world; pairs and reports are ordered by it.</summary>
    [DoNotClone] internal int Id;
    // What the collider keeps while it sleeps (its object hidden, a place out of reach, the player in the car), so
    // that waking costs no allocation: the last shape built, what it was built for, and a static collider's body,
    // which stays in the world with no shape on it. A change of the shape's own figures makes the kept one stale.
    [DoNotClone] internal RigidBodyShape? KeptShape;
    [DoNotClone] internal Vector3 KeptScale, KeptOffset;
    [DoNotClone] internal Quaternion KeptTurn;
    [DoNotClone] internal bool KeptStale;
    [DoNotClone] internal JBody? ParkedBody;

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>The shape's centre in the object's own space (scaled with it).</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; ShapeChanged(); } }
    }

    public int Layer => Object.Layer;

    /// <summary>The rigid body that carries this collider, or null for static world geometry.</summary>
    public RigidBody? AttachedRigidBody => Owner;

    /// <summary>Rebuilds the shape at the next physics step or query, e.g. after a size change.</summary>
    protected void ShapeChanged()
    {
        KeptStale = true;
        if (Registered) Host.Physics.MarkPending(this);
    }

    /// <summary>The Jitter shape in the collider's own frame, with the object's scale applied.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnEnable() => Host.Physics.Add(this);
    protected internal override void OnDisable() => Host.Physics.Remove(this);
    protected internal override void OnDestroy() => Host.Physics.Forget(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
