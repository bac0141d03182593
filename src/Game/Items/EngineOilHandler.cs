using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Items;

/// <summary>A carryable engine-oil bottle whose kind is fixed: carrying it raises <see cref="Global.engineOilPicked"/>.</summary>
public class EngineOilHandler : CarryableItem
{
    public SceneObject engineOilObjects = null!;
    RigidBody? engineOilRigidBody;
    BoxCollider? engineOilBoxCollider;

    /// <summary>The first live EngineOilHandler found, cached; none when there is none.</summary>
    public static EngineOilHandler? EngineOilInstance(GameHost host) => CachedInstance.Find<EngineOilHandler>(host);

    protected override ref SceneObject Carried => ref engineOilObjects;
    protected override ref RigidBody? OwnBody => ref engineOilRigidBody;
    protected override ref BoxCollider? OwnCollider => ref engineOilBoxCollider;

    protected override void MarkKind() => Global.engineOilPicked = true;
}
