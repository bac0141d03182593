using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Roadworthy.Engine;

/// <summary>
/// Keeps Jitter from making contacts with trigger shapes; their overlaps are tracked by <see cref="TriggerTracker"/>.
/// As the broad phase's pair filter it also keeps out pairs of two static shapes (the road, the verges and the
/// places' walls overlap each other by the hundred) and pairs with a trigger: neither can ever make a contact, and
/// the pair set the broad phase walks every step stays at its small size (<see cref="SmallPairSet"/>).
/// </summary>
internal sealed class TriggersPushNothing(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !physics.IsTriggerShape(proxyA) && !physics.IsTriggerShape(proxyB);

    /// <summary>Whether the broad phase keeps the pair at all (set as the dynamic tree's filter).</summary>
    public bool KeepsPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is RigidBodyShape a && proxyB is RigidBodyShape b
            && a.RigidBody.MotionType == MotionType.Static && b.RigidBody.MotionType == MotionType.Static)
            return false;
        return World.DefaultDynamicTreeFilter(proxyA, proxyB) && Filter(proxyA, proxyB);
    }
}
