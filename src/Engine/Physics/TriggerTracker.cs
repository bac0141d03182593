using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Roadworthy.Engine;

/// <summary>
/// Finds which colliders overlap a trigger after each physics step and tells both objects of every pair that
/// began (OnTriggerEnter) or ended (OnTriggerExit), each with the other collider. A pair counts when at least one
/// of the two colliders is carried by a rigid body, kinematic or dynamic, as players of such games expect: a
/// static trigger zone does not report the static road it sits on. Colliders of one body never pair.
/// Overlaps are tested shape against shape for every live trigger each step, so sleeping or static colliders
/// are found as well as moving ones; a static trigger can only pair with a collider a body carries, so it is tested
/// against those few alone instead of through the whole tree. A collider that is disabled, deactivated or destroyed ends its pairs, and
/// the exit goes out at the next report. Exits come before enters; both in the order of the colliders' ids.
/// Components are told when they are live: the side that was deactivated or destroyed hears nothing.
/// </summary>
internal sealed class TriggerTracker
{
    readonly PhysicsWorld physics;
    readonly List<IDynamicTreeProxy> candidates = new(PairsAtOnce);
    readonly List<Collider> others = new(PairsAtOnce);
    readonly List<Collider> triggers = new(PairsAtOnce);
    readonly List<Collider> carried = new(PairsAtOnce);
    int shapesVersion = -1;
    // Sorting through a Comparison (not an IComparer, which is wrapped in a new delegate per sort) allocates nothing.
    static readonly Comparison<Collider> ById = static (a, b) => a.Id.CompareTo(b.Id);
    // Sized for every trigger pair a busy level has at once (a camp's fight, ragdoll parts in the animals' volumes),
    // so that a fight's first frames grow nothing.
    const int PairsAtOnce = 256;
    List<Pair> current = new(PairsAtOnce);
    List<Pair> previous = new(PairsAtOnce);
    HashSet<long> currentKeys = new(PairsAtOnce);
    HashSet<long> previousKeys = new(PairsAtOnce);

    readonly record struct Pair(long Key, Collider A, Collider B);

    public TriggerTracker(PhysicsWorld physics) => this.physics = physics;

    public void Update()
    {
        FindOverlaps();
        for (int i = 0; i < previous.Count; i++)
            if (!currentKeys.Contains(previous[i].Key)) Tell(previous[i], entered: false);
        for (int i = 0; i < current.Count; i++)
            if (!previousKeys.Contains(current[i].Key)) Tell(current[i], entered: true);
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
    }

    void FindOverlaps()
    {
        current.Clear();
        currentKeys.Clear();
        SortColliders();
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var box = trigger.Shape!.WorldBoundingBox;
            others.Clear();
            if (trigger.Owner == null)
            {
                for (int k = 0; k < carried.Count; k++)
                    if (!JBoundingBox.Disjoint(box, carried[k].Shape!.WorldBoundingBox) && CanPair(trigger, carried[k])) others.Add(carried[k]);
            }
            else
            {
                candidates.Clear();
                var sink = new ProxySink(candidates);
                physics.Jitter!.DynamicTree.Query(ref sink, in box);
                for (int k = 0; k < candidates.Count; k++)
                    if (physics.TryGetCollider(candidates[k], out var other) && CanPair(trigger, other)) others.Add(other);
            }
            others.Sort(ById);
            for (int k = 0; k < others.Count; k++)
            {
                var other = others[k];
                long key = Key(trigger, other);
                if (currentKeys.Contains(key) || !Overlap(trigger, other)) continue;
                currentKeys.Add(key);
                current.Add(trigger.Id < other.Id ? new Pair(key, trigger, other) : new Pair(key, other, trigger));
            }
        }
    }

    /// <summary>The triggers and the colliders bodies carry, drawn again only when shapes were built or taken down.</summary>
    void SortColliders()
    {
        if (shapesVersion == physics.ShapesVersion) return;
        shapesVersion = physics.ShapesVersion;
        triggers.Clear();
        carried.Clear();
        var all = physics.Colliders;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.Shape == null) continue;
            if (c.IsTrigger) triggers.Add(c);
            if (c.Owner != null) carried.Add(c);
        }
    }

    static bool CanPair(Collider trigger, Collider other) =>
        other != trigger
        && other.Shape != null
        && other.Body != trigger.Body
        && (trigger.Owner != null || other.Owner != null);

    static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    static bool Overlap(Collider a, Collider b)
    {
        RigidBodyShape shapeA = a.Shape!, shapeB = b.Shape!;
        JQuaternion orientationA = a.Body!.Orientation, orientationB = b.Body!.Orientation;
        JVector positionA = a.Body.Position, positionB = b.Body.Position;
        return NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB);
    }

    static void Tell(in Pair pair, bool entered)
    {
        TellObject(pair.A, pair.B, entered);
        TellObject(pair.B, pair.A, entered);
    }

    // The collider's own object hears of it, and so does its rigid body's object when that is an ancestor.
    static void TellObject(Collider self, Collider other, bool entered)
    {
        TellComponents(self.Object, other, entered);
        var owner = self.Owner ?? self.Object.GetComponentInParent<RigidBody>();
        if (owner != null && owner.Object != self.Object) TellComponents(owner.Object, other, entered);
    }

    static void TellComponents(SceneObject o, Collider other, bool entered)
    {
        var components = o.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive) continue;
            if (entered) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }
}
