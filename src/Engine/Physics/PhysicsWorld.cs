using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Roadworthy.Engine;

/// <summary>
/// The host's physics, on Jitter2. Each fixed step, after the components' FixedUpdate: bodies take the poses that
/// code gave their objects, the world steps 0.02 s, dynamic bodies move their objects, then trigger enters and
/// exits are reported (<see cref="TriggerTracker"/>). Colliders and bodies join when enabled and leave when
/// disabled, deactivated or destroyed; joining takes effect at the next step or query, so the order in which a
/// body and its colliders wake does not matter. The Jitter world is made when the first collider or body appears.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    // Sized for a level's colliders and bodies with its places and characters, so that arrivals and ragdolls grow nothing.
    readonly List<Collider> colliders = new(2048);
    readonly List<RigidBody> bodies = new(256);
    readonly List<Collider> pending = new(1024);
    readonly List<RigidBody> massChanged = new(256);
    readonly Dictionary<IDynamicTreeProxy, Collider> byShape = new(2048, ReferenceEqualityComparer.Instance);
    readonly TriggerTracker triggers;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly List<IDynamicTreeProxy> rayCandidates = new(256);
    World? world;
    int nextId;
    int rayMask;
    bool rayHitsTriggers;
    Vector3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld()
    {
        triggers = new TriggerTracker(this);
        rayPre = AcceptRayCandidate;
        rayPost = AcceptRayHit;
    }

    public Vector3 Gravity
    {
        get => gravity;
        set { gravity = value; if (world != null) world.Gravity = JitterMath.ToJitter(value); }
    }

    internal World? Jitter => world;
    internal IReadOnlyList<Collider> Colliders => colliders;
    /// <summary>Counts every shape built or taken down, so lists drawn from <see cref="Colliders"/> know when to redraw.</summary>
    internal int ShapesVersion { get; private set; }

    World EnsureWorld()
    {
        if (world != null) return world;
        var filter = new TriggersPushNothing(this);
        world = new World
        {
            Gravity = JitterMath.ToJitter(gravity),
            SubstepCount = 2,
            BroadPhaseFilter = filter,
        };
        world.DynamicTree.Filter = filter.KeepsPair;
        SmallPairSet.Apply(world);
        return world;
    }

    // ---------- membership ----------

    internal void Add(Collider c)
    {
        if (c.Registered) return;
        EnsureWorld();
        c.Registered = true;
        c.Id = ++nextId;
        colliders.Add(c);
        MarkPending(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        Detach(c);
        c.Registered = false;
        c.AttachPending = false;
        colliders.Remove(c);
        pending.Remove(c);
    }

    /// <summary>Takes a destroyed rigid body's sleeping body out of the world.</summary>
    internal void Forget(RigidBody rb)
    {
        if (rb.ParkedBody != null && rb.ParkedBody.IsValid && world != null) world.Remove(rb.ParkedBody);
        rb.ParkedBody = null;
    }

    /// <summary>Lets go of what a destroyed collider kept for waking again.</summary>
    internal void Forget(Collider c)
    {
        if (c.ParkedBody != null && c.ParkedBody.IsValid && world != null) world.Remove(c.ParkedBody);
        c.ParkedBody = null;
        c.KeptShape = null;
    }

    internal void MarkPending(Collider c)
    {
        if (c.AttachPending) return;
        c.AttachPending = true;
        pending.Add(c);
    }

    internal void Add(RigidBody rb)
    {
        if (rb.Body != null) return;
        var w = EnsureWorld();
        var body = rb.ParkedBody ?? w.CreateRigidBody();
        rb.ParkedBody = null;
        body.Tag = rb;
        body.Position = JitterMath.ToJitter(rb.Object.Position);
        body.Orientation = JitterMath.ToJitter(rb.Object.Rotation);
        rb.Body = body;
        rb.SyncedPosition = rb.Object.Position;
        rb.SyncedRotation = rb.Object.Rotation;
        rb.InitialiseBody();
        bodies.Add(rb);
        // Colliders that woke first were made static; they belong to this body now.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].Object.IsChildOf(rb.Object)) MarkPending(colliders[i]);
    }

    internal void Remove(RigidBody rb)
    {
        if (rb.Body == null) return;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Owner != rb) continue;
            Detach(c);
            MarkPending(c);
        }
        WakeConnected(rb.Body);
        rb.Body.MotionType = MotionType.Static;
        rb.ParkedBody = rb.Body;
        rb.Body = null;
        bodies.Remove(rb);
        massChanged.Remove(rb);
    }

    /// <summary>Builds the shapes of colliders that joined or changed, on their body or as static geometry.</summary>
    void Flush()
    {
        if (pending.Count == 0) return;
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            c.AttachPending = false;
            Detach(c);
            Attach(c);
        }
        pending.Clear();
        for (int i = 0; i < massChanged.Count; i++) RefreshMass(massChanged[i]);
        massChanged.Clear();
    }

    void Attach(Collider c)
    {
        var owner = FindOwner(c.Object);
        JBody body;
        SceneObject frame;
        if (owner != null)
        {
            body = owner.Body!;
            frame = owner.Object;
            if (!massChanged.Contains(owner)) massChanged.Add(owner);
            if (c.ParkedBody != null) Forget(c);
        }
        else
        {
            body = c.ParkedBody ?? world!.CreateRigidBody();
            c.ParkedBody = null;
            body.MotionType = MotionType.Static;
            body.Tag = c;
            body.Friction = 0.5f;
            body.Position = JitterMath.ToJitter(c.Object.Position);
            body.Orientation = JitterMath.ToJitter(c.Object.Rotation);
            frame = c.Object;
        }

        var o = c.Object;
        var inverse = Quaternion.Inverse(frame.Rotation);
        var offset = Vector3.Transform(o.TransformPoint(c.Center) - frame.Position, inverse);
        var turn = Quaternion.Normalize(inverse * o.Rotation);
        var shape = ShapeFor(c, o.LossyScale, offset, turn);

        c.Shape = shape;
        c.Body = body;
        c.Owner = owner;
        ShapesVersion++;
        byShape[shape] = c;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.SetActivationState(true);
    }

    /// <summary>The collider's kept shape when it was built for the same scale and place on its body, else a new one.</summary>
    static RigidBodyShape ShapeFor(Collider c, Vector3 scale, Vector3 offset, Quaternion turn)
    {
        if (c.KeptShape != null && !c.KeptStale && c.KeptScale == scale && c.KeptOffset == offset && c.KeptTurn == turn)
            return c.KeptShape;
        var shape = c.CreateShape(scale);
        if (offset.LengthSquared() > 1e-10f || MathF.Abs(turn.W) < 0.999999f)
            shape = new TransformedShape(shape, JitterMath.ToJitter(offset), JMatrix.CreateFromQuaternion(JitterMath.ToJitter(turn)));
        c.KeptShape = shape;
        c.KeptScale = scale;
        c.KeptOffset = offset;
        c.KeptTurn = turn;
        c.KeptStale = false;
        return shape;
    }

    /// <summary>Takes the collider's shape off its body; a static collider's own body stays in the world, shapeless, for its waking.</summary>
    void Detach(Collider c)
    {
        if (c.Shape == null || c.Body == null) return;
        byShape.Remove(c.Shape);
        if (c.Body.IsValid)
        {
            WakeConnected(c.Body);
            c.Body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            if (c.Owner == null) c.ParkedBody = c.Body;
            else if (c.Owner.Body != null && !massChanged.Contains(c.Owner)) massChanged.Add(c.Owner);
        }
        c.Shape = null;
        c.Body = null;
        c.Owner = null;
        ShapesVersion++;
    }

    /// <summary>
    /// Spreads the body's mass over its solid shapes, so that a large trigger (a door zone around a car)
    /// does not make it turn sluggishly. The centre of mass stays at the object's origin.
    /// </summary>
    internal void RefreshMass(RigidBody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        JSymmetricMatrix inertia = default;
        float total = 0f;
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            if (!byShape.TryGetValue(shapes[i], out var c) || c.IsTrigger) continue;
            shapes[i].CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            total += shapeMass;
        }
        if (total <= 0f) body.SetMassInertia(rb.Mass);
        else body.SetMassInertia(inertia * (rb.Mass / total), rb.Mass);
    }

    static RigidBody? FindOwner(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var rb = p.GetComponent<RigidBody>();
            if (rb != null && rb.Body != null) return rb;
        }
        return null;
    }

    // Bodies asleep on something that goes away must fall.
    static void WakeConnected(JBody body)
    {
        var connections = body.Connections;
        for (int i = 0; i < connections.Count; i++)
            if (connections[i].MotionType == MotionType.Dynamic) connections[i].SetActivationState(true);
    }

    internal bool TryGetCollider(IDynamicTreeProxy proxy, out Collider collider) => byShape.TryGetValue(proxy, out collider!);

    internal bool IsTriggerShape(IDynamicTreeProxy proxy) => byShape.TryGetValue(proxy, out var c) && c.IsTrigger;

    // ---------- the step ----------

    /// <summary>One physics step: poses in, simulate, poses out.</summary>
    internal void Step(float dt)
    {
        if (world == null) return;
        Flush();
        PoseSync.Push(bodies, colliders, dt);
        world.Step(dt, multiThread: false);
        PoseSync.Pull(bodies);
    }

    /// <summary>Reports the trigger enters and exits of the step just taken.</summary>
    internal void ReportTriggers()
    {
        if (world == null) return;
        Flush();
        triggers.Update();
    }

    /// <summary>
    /// Moves every body and static collider by the offset its object has just been moved by, keeping velocities, so
    /// the next step sees no teleport and the trigger overlaps stay the same.
    /// </summary>
    internal void Shift(Vector3 offset)
    {
        if (world == null) return;
        Flush();
        var by = JitterMath.ToJitter(offset);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            rb.Body!.Position += by;
            rb.SyncedPosition += offset;
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Owner == null && c.Body != null) c.Body.Position += by;
        }
    }

    // ---------- rays ----------

    /// <summary>
    /// Casts a ray and finds the nearest collider it hits within the distance, on a layer of the mask
    /// (bit n = layer n), skipping triggers unless asked. Colliders that contain the origin are not hit,
    /// so a ray cast from inside the caster's own body passes out of it. Allocates nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (world == null || length < 1e-12f || !(maxDistance > 0f)) return false;
        Flush();
        var unit = direction / length;
        rayMask = layerMask;
        rayHitsTriggers = hitTriggers;
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.DynamicTree.RayCast(JitterMath.ToJitter(origin), JitterMath.ToJitter(unit), limit, rayPre, rayPost,
                out var proxy, out var normal, out var lambda))
            return false;
        if (!byShape.TryGetValue(proxy!, out var collider)) return false;
        hit = new RaycastHit(collider, origin + unit * lambda, JitterMath.ToNumerics(normal), lambda);
        return true;
    }

    /// <summary>
    /// Every collider the ray hits within the distance, with the same mask, trigger and inside rules as
    /// <see cref="Raycast"/>, added to the list nearest first; returns how many. Allocates nothing while
    /// the list has room.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> into, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        int start = into.Count;
        float length = direction.Length();
        if (world == null || length < 1e-12f || !(maxDistance > 0f)) return 0;
        Flush();
        var unit = direction / length;
        rayMask = layerMask;
        rayHitsTriggers = hitTriggers;
        JVector from = JitterMath.ToJitter(origin), along = JitterMath.ToJitter(unit);
        rayCandidates.Clear();
        var sink = new ProxySink(rayCandidates);
        world.DynamicTree.Query(ref sink, in from, in along);
        for (int i = 0; i < rayCandidates.Count; i++)
        {
            if (!AcceptRayCandidate(rayCandidates[i]) || rayCandidates[i] is not RigidBodyShape shape) continue;
            if (!shape.RayCast(in from, in along, out var normal, out var lambda) || lambda >= maxDistance) continue;
            if (normal.X == 0f && normal.Y == 0f && normal.Z == 0f) continue;
            into.Add(new RaycastHit(byShape[shape], origin + unit * lambda, JitterMath.ToNumerics(normal), lambda));
        }
        CollectionsMarshal.AsSpan(into)[start..].Sort(NearestFirst);
        return into.Count - start;
    }

    static readonly Comparison<RaycastHit> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    bool AcceptRayCandidate(IDynamicTreeProxy proxy) =>
        byShape.TryGetValue(proxy, out var c)
        && (rayHitsTriggers || !c.IsTrigger)
        && (rayMask & (1 << (c.Object.Layer & 31))) != 0;

    static bool AcceptRayHit(DynamicTree.RayCastResult result) =>
        result.Normal.X != 0f || result.Normal.Y != 0f || result.Normal.Z != 0f;

    public void Dispose()
    {
        world?.Dispose();
        world = null;
    }
}
