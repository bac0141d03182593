using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Items;

/// <summary>
/// A supply the walking player picks up with the use action ("PickUpItem"), carries at the hold point and drops.
/// Its kind is set by the three flags; carrying it raises the matching carry flags of <see cref="Global"/>. It is
/// the handler the rest of the game reaches, through <see cref="HandlerInstance"/>.
/// </summary>
public class PickableHandler : CarryableItem
{
    public SceneObject pickableObjects = null!;
    public RigidBody? pickableRigidBody;
    public BoxCollider? pickableBoxCollider;
    public bool engineOil;
    public bool coolant;
    public bool fueltank;

    /// <summary>The first live item found, cached; none when there is none.</summary>
    public static PickableHandler? HandlerInstance(GameHost host) => CachedInstance.Find<PickableHandler>(host);

    protected override ref SceneObject Carried => ref pickableObjects;
    protected override ref RigidBody? OwnBody => ref pickableRigidBody;
    protected override ref BoxCollider? OwnCollider => ref pickableBoxCollider;

    /// <summary>Every item that starts clears the three kind flags; what is in hand stays in hand.</summary>
    protected override void Start()
    {
        Global.fuelPicked = false;
        Global.coolantPicked = false;
        Global.engineOilPicked = false;
        base.Start();
    }

    protected override void MarkKind()
    {
        if (engineOil) Global.engineOilPicked = true;
        if (coolant) Global.coolantPicked = true;
        if (fueltank) Global.fuelPicked = true;
    }
}
