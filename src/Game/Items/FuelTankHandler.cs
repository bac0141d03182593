using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Items;

/// <summary>A carryable fuel can whose kind is fixed: carrying it raises <see cref="Global.fuelPicked"/>. Every pick-up also shows <see cref="cube"/>.</summary>
public class FuelTankHandler : CarryableItem
{
    public SceneObject fuelTankObjects = null!;
    RigidBody? fuelTankRigidBody;
    BoxCollider? fuelTankBoxCollider;
    /// <summary>Shown at every pick-up; nothing here hides it again.</summary>
    public SceneObject? cube;

    /// <summary>The first live FuelTankHandler found, cached; none when there is none.</summary>
    public static FuelTankHandler? FuelTankInstance(GameHost host) => CachedInstance.Find<FuelTankHandler>(host);

    protected override ref SceneObject Carried => ref fuelTankObjects;
    protected override ref RigidBody? OwnBody => ref fuelTankRigidBody;
    protected override ref BoxCollider? OwnCollider => ref fuelTankBoxCollider;

    protected override void BeforeCarry() => cube?.SetActive(true);
    protected override void MarkKind() => Global.fuelPicked = true;
}
