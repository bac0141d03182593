using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>A carryable fuel can whose kind is fixed: carrying it raises <see cref="Global.fuelPicked"/>. Every pick-up also shows <see cref="cube"/>.</summary>
public class FuelTankHandler : Component
{
    static FuelTankHandler? fuelTankInstance;
    public PlayerWeapons? PlayerWeaponsComponent;
    public SceneObject fuelTankObjects = null!;
    public SceneObject? getIntiatePosition;
    RigidBody? fuelTankRigidBody;
    BoxCollider? fuelTankBoxCollider;
    /// <summary>Shown at every pick-up; nothing here hides it again.</summary>
    public SceneObject? cube;
    public AudioClip? pickablePickSound;
    public AudioClip? pickableDropSound;
    public AudioSource? soundSource;

    /// <summary>The first live FuelTankHandler found, cached; none when there is none.</summary>
    public static FuelTankHandler? FuelTankInstance(GameHost host) => Singleton.Find(host, ref fuelTankInstance);

    /// <summary>Forgets the cached instance, as a new process starts.</summary>
    internal static void ResetInstance() => fuelTankInstance = null;

    protected override void Start()
    {
        soundSource = GetComponent<AudioSource>();
        fuelTankRigidBody = GetComponent<RigidBody>();
        fuelTankBoxCollider = GetComponent<BoxCollider>();
        PlayerWeaponsComponent = Host.FindObjectOfType<PlayerWeapons>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!Drop()) return;
        cube?.SetActive(true);
        CarryHold.Carry(fuelTankObjects, fuelTankRigidBody, fuelTankBoxCollider, getIntiatePosition!);
        Global.fuelPicked = true;
    }

    /// <summary>Drops whatever the hold point holds and puts the weapon away.</summary>
    public void RemovePickup() => Drop();

    bool Drop() => CarryHold.Drop(this, PlayerWeaponsComponent, getIntiatePosition, fuelTankRigidBody);

    /// <summary>Carries a copy of the carried object, made where the object is.</summary>
    public void CreatePickables()
    {
        var copy = Host.Instantiate(fuelTankObjects, fuelTankObjects.Position, fuelTankObjects.Rotation);
        fuelTankObjects = copy;
        fuelTankRigidBody = copy.GetComponent<RigidBody>();
        fuelTankBoxCollider = copy.GetComponent<BoxCollider>();
        PickUpItem();
        if (fuelTankRigidBody != null) fuelTankRigidBody.IsKinematic = true;
        if (fuelTankBoxCollider != null) fuelTankBoxCollider.Enabled = false;
    }
}
