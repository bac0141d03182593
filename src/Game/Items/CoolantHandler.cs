using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>A carryable coolant bottle whose kind is fixed: carrying it raises <see cref="Global.coolantPicked"/>.</summary>
public class CoolantHandler : Component
{
    static CoolantHandler? coolantInstance;
    public PlayerWeapons? PlayerWeaponsComponent;
    public SceneObject coolantObjects = null!;
    public SceneObject? getIntiatePosition;
    RigidBody? coolantRigidBody;
    BoxCollider? coolantBoxCollider;
    public AudioClip? pickablePickSound;
    public AudioClip? pickableDropSound;
    public AudioSource? soundSource;

    /// <summary>The first live CoolantHandler found, cached; none when there is none.</summary>
    public static CoolantHandler? CoolantInstance(GameHost host) => Singleton.Find(host, ref coolantInstance);

    /// <summary>Forgets the cached instance, as a new process starts.</summary>
    internal static void ResetInstance() => coolantInstance = null;

    protected override void Start()
    {
        soundSource = GetComponent<AudioSource>();
        coolantRigidBody = GetComponent<RigidBody>();
        coolantBoxCollider = GetComponent<BoxCollider>();
        PlayerWeaponsComponent = Host.FindObjectOfType<PlayerWeapons>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!Drop()) return;
        CarryHold.Carry(coolantObjects, coolantRigidBody, coolantBoxCollider, getIntiatePosition!);
        Global.coolantPicked = true;
    }

    /// <summary>Drops whatever the hold point holds and puts the weapon away.</summary>
    public void RemovePickup() => Drop();

    bool Drop() => CarryHold.Drop(this, PlayerWeaponsComponent, getIntiatePosition, coolantRigidBody);

    /// <summary>Carries a copy of the carried object, made where the object is.</summary>
    public void CreatePickables()
    {
        var copy = Host.Instantiate(coolantObjects, coolantObjects.Position, coolantObjects.Rotation);
        coolantObjects = copy;
        coolantRigidBody = copy.GetComponent<RigidBody>();
        coolantBoxCollider = copy.GetComponent<BoxCollider>();
        PickUpItem();
        if (coolantRigidBody != null) coolantRigidBody.IsKinematic = true;
        if (coolantBoxCollider != null) coolantBoxCollider.Enabled = false;
    }
}
