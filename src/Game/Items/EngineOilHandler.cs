using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>A carryable engine-oil bottle whose kind is fixed: carrying it raises <see cref="Global.engineOilPicked"/>.</summary>
public class EngineOilHandler : Component
{
    static EngineOilHandler? engineOilInstance;
    public PlayerWeapons? PlayerWeaponsComponent;
    public SceneObject engineOilObjects = null!;
    public SceneObject? getIntiatePosition;
    RigidBody? engineOilRigidBody;
    BoxCollider? engineOilBoxCollider;
    public AudioClip? pickablePickSound;
    public AudioClip? pickableDropSound;
    public AudioSource? soundSource;

    /// <summary>The first live EngineOilHandler found, cached; none when there is none.</summary>
    public static EngineOilHandler? EngineOilInstance(GameHost host) => Singleton.Find(host, ref engineOilInstance);

    /// <summary>Forgets the cached instance, as a new process starts.</summary>
    internal static void ResetInstance() => engineOilInstance = null;

    protected override void Start()
    {
        soundSource = GetComponent<AudioSource>();
        engineOilRigidBody = GetComponent<RigidBody>();
        engineOilBoxCollider = GetComponent<BoxCollider>();
        PlayerWeaponsComponent = Host.FindObjectOfType<PlayerWeapons>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!Drop()) return;
        CarryHold.Carry(engineOilObjects, engineOilRigidBody, engineOilBoxCollider, getIntiatePosition!);
        Global.engineOilPicked = true;
    }

    /// <summary>Drops whatever the hold point holds and puts the weapon away.</summary>
    public void RemovePickup() => Drop();

    bool Drop() => CarryHold.Drop(this, PlayerWeaponsComponent, getIntiatePosition, engineOilRigidBody);

    /// <summary>Carries a copy of the carried object, made where the object is.</summary>
    public void CreatePickables()
    {
        var copy = Host.Instantiate(engineOilObjects, engineOilObjects.Position, engineOilObjects.Rotation);
        engineOilObjects = copy;
        engineOilRigidBody = copy.GetComponent<RigidBody>();
        engineOilBoxCollider = copy.GetComponent<BoxCollider>();
        PickUpItem();
        if (engineOilRigidBody != null) engineOilRigidBody.IsKinematic = true;
        if (engineOilBoxCollider != null) engineOilBoxCollider.Enabled = false;
    }
}
