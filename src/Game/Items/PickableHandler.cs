using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>
/// A supply the walking player picks up with the use action ("PickUpItem"), carries at the hold point and drops.
/// Its kind is set by the three flags; carrying it raises the matching carry flags of <see cref="Global"/>.
/// </summary>
public class PickableHandler : Component
{
    static PickableHandler? handlerInstance;
    public PlayerWeapons? PlayerWeaponsComponent;
    public SceneObject pickableObjects = null!;
    public SceneObject? getIntiatePosition;
    public RigidBody? pickableRigidBody;
    public BoxCollider? pickableBoxCollider;
    public bool engineOil;
    public bool coolant;
    public bool fueltank;
    public AudioClip? pickablePickSound;
    public AudioClip? pickableDropSound;
    public AudioSource? soundSource;

    /// <summary>The first live item found, cached; none when there is none.</summary>
    public static PickableHandler? HandlerInstance(GameHost host) => Singleton.Find(host, ref handlerInstance);

    /// <summary>Forgets the cached instance, as a new process starts.</summary>
    internal static void ResetInstance() => handlerInstance = null;

    protected override void Start()
    {
        Global.fuelPicked = false;
        Global.coolantPicked = false;
        Global.engineOilPicked = false;
        soundSource = GetComponent<AudioSource>();
        pickableRigidBody = GetComponent<RigidBody>();
        pickableBoxCollider = GetComponent<BoxCollider>();
        PlayerWeaponsComponent = Host.FindObjectOfType<PlayerWeapons>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!Drop()) return;
        CarryHold.Carry(pickableObjects, pickableRigidBody, pickableBoxCollider, getIntiatePosition!);
        if (engineOil) Global.engineOilPicked = true;
        if (coolant) Global.coolantPicked = true;
        if (fueltank) Global.fuelPicked = true;
    }

    /// <summary>Drops whatever the hold point holds and puts the weapon away.</summary>
    public void RemovePickup() => Drop();

    bool Drop() => CarryHold.Drop(this, PlayerWeaponsComponent, getIntiatePosition, pickableRigidBody);

    /// <summary>Carries a copy of the carried object, made where the object is.</summary>
    public void CreatePickables()
    {
        var copy = Host.Instantiate(pickableObjects, pickableObjects.Position, pickableObjects.Rotation);
        pickableObjects = copy;
        pickableRigidBody = copy.GetComponent<RigidBody>();
        pickableBoxCollider = copy.GetComponent<BoxCollider>();
        PickUpItem();
        if (pickableRigidBody != null) pickableRigidBody.IsKinematic = true;
        if (pickableBoxCollider != null) pickableBoxCollider.Enabled = false;
    }
}
