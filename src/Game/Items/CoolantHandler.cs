using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Items;

/// <summary>A carryable coolant bottle whose kind is fixed: carrying it raises <see cref="Global.coolantPicked"/>.</summary>
public class CoolantHandler : CarryableItem
{
    public SceneObject coolantObjects = null!;
    RigidBody? coolantRigidBody;
    BoxCollider? coolantBoxCollider;

    /// <summary>The first live CoolantHandler found, cached; none when there is none.</summary>
    public static CoolantHandler? CoolantInstance(GameHost host) => CachedInstance.Find<CoolantHandler>(host);

    protected override ref SceneObject Carried => ref coolantObjects;
    protected override ref RigidBody? OwnBody => ref coolantRigidBody;
    protected override ref BoxCollider? OwnCollider => ref coolantBoxCollider;

    protected override void MarkKind() => Global.coolantPicked = true;
}
