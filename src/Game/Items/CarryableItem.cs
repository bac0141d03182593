using System.Numerics;
using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>
/// What the carryable-item handlers share: the use action's "PickUpItem" carries the item at the hold point (first
/// dropping what is in hand and putting the weapon away), <see cref="RemovePickup"/> lets go of everything the hold
/// point holds, and <see cref="CreatePickables"/> carries a copy. Each handler names its own carried object, body
/// and collider, and raises the carry flags of its kind.
/// </summary>
public abstract class CarryableItem : Component
{
    const float DroppedAngularDrag = 0.4f;

    public PlayerWeapons? PlayerWeaponsComponent;
    /// <summary>The hold point: every item of a scene shares the one under the walking player's eye.</summary>
    public SceneObject? getIntiatePosition;
    public AudioClip? pickablePickSound;
    public AudioClip? pickableDropSound;
    public AudioSource? soundSource;

    /// <summary>The object moved to the hold point when the item is picked up.</summary>
    protected abstract ref SceneObject Carried { get; }
    /// <summary>This handler's own body and box, cached when it starts (the copy's after <see cref="CreatePickables"/>).</summary>
    protected abstract ref RigidBody? OwnBody { get; }
    protected abstract ref BoxCollider? OwnCollider { get; }

    /// <summary>Raises the kind flags of what is now in hand.</summary>
    protected abstract void MarkKind();

    /// <summary>A handler's own step at pick-up, after the drop and before the item is taken in hand.</summary>
    protected virtual void BeforeCarry() { }

    protected override void Start()
    {
        soundSource = GetComponent<AudioSource>();
        OwnBody = GetComponent<RigidBody>();
        OwnCollider = GetComponent<BoxCollider>();
        PlayerWeaponsComponent = Host.FindObjectOfType<PlayerWeapons>();
    }

    // Reached only through the use action's "PickUpItem" message.
    void PickUpItem()
    {
        if (!Drop()) return;
        BeforeCarry();
        Global.haveItemPicked = true;
        if (OwnBody != null) OwnBody.IsKinematic = true;
        if (OwnCollider != null) OwnCollider.Enabled = false;
        var hold = getIntiatePosition!;
        var item = Carried;
        item.SetParent(hold, keepWorldPose: true);
        item.Position = hold.Position;
        item.LocalRotation = Quaternion.Identity;
        MarkKind();
    }

    /// <summary>Drops whatever the hold point holds and puts the weapon away.</summary>
    public void RemovePickup() => Drop();

    /// <summary>Carries a copy of the carried object, made where the object is.</summary>
    public void CreatePickables()
    {
        var original = Carried;
        var copy = Host.Instantiate(original, original.Position, original.Rotation);
        Carried = copy;
        OwnBody = copy.GetComponent<RigidBody>();
        OwnCollider = copy.GetComponent<BoxCollider>();
        PickUpItem();
        if (OwnBody != null) OwnBody.IsKinematic = true;
        if (OwnCollider != null) OwnCollider.Enabled = false;
    }

    /// <summary>
    /// Puts the weapon away (a switch to slot 0, run by this handler) and drops every child of the hold point under
    /// physics. False when the weapons or the hold point are missing, so that a pick-up goes no further.
    /// </summary>
    bool Drop()
    {
        var weapons = PlayerWeaponsComponent;
        if (weapons == null) return false;
        if (weapons.currentWeapon != 0) StartRoutine(weapons.SelectWeapon(0));
        var hold = getIntiatePosition;
        if (hold == null) return false;
        // Letting go of a child shifts the ones after it, so the pass is repeated until none is left.
        while (hold.ChildCount > 0)
        {
            for (int i = 0; i < hold.ChildCount; i++)
            {
                var child = hold.GetChild(i);
                Global.haveItemPicked = false;
                Global.fuelPicked = false;
                Global.coolantPicked = false;
                Global.engineOilPicked = false;
                child.SetParent(null, keepWorldPose: true);
                var body = child.GetComponent<RigidBody>();
                if (body != null) body.IsKinematic = false;
                var collider = child.GetComponent<BoxCollider>();
                if (collider != null) collider.Enabled = true;
                if (OwnBody != null) OwnBody.AngularDrag = DroppedAngularDrag;
            }
        }
        return true;
    }
}
