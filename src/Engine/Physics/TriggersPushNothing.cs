using Jitter2.Collision;

namespace Roadworthy.Engine;

/// <summary>Keeps Jitter from making contacts with trigger shapes; their overlaps are tracked by <see cref="TriggerTracker"/>.</summary>
internal sealed class TriggersPushNothing(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !physics.IsTriggerShape(proxyA) && !physics.IsTriggerShape(proxyB);
}
