using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Items;

/// <summary>
/// What the four carryable-item handlers do alike: put an item in the hand at the hold point, and let go of
/// everything the hold point holds.
/// </summary>
internal static class CarryHold
{
    const float DroppedAngularDrag = 0.4f;

    /// <summary>
    /// Puts the weapon away (a switch to slot 0, run by <paramref name="owner"/>) and drops every child of the
    /// hold point under physics. Returns false when the weapons or the hold point are missing, so that a pick-up
    /// goes no further.
    /// </summary>
    public static bool Drop(Component owner, PlayerWeapons? weapons, SceneObject? holdPoint, RigidBody? ownBody)
    {
        if (weapons == null) return false;
        if (weapons.currentWeapon != 0) owner.StartRoutine(weapons.SelectWeapon(0));
        if (holdPoint == null) return false;
        // Letting go of a child shifts the ones after it, so the pass is repeated until none is left.
        while (holdPoint.ChildCount > 0)
        {
            for (int i = 0; i < holdPoint.ChildCount; i++)
            {
                var child = holdPoint.GetChild(i);
                Global.haveItemPicked = false;
                Global.fuelPicked = false;
                Global.coolantPicked = false;
                Global.engineOilPicked = false;
                child.SetParent(null, keepWorldPose: true);
                var body = child.GetComponent<RigidBody>();
                if (body != null) body.IsKinematic = false;
                var collider = child.GetComponent<BoxCollider>();
                if (collider != null) collider.Enabled = true;
                if (ownBody != null) ownBody.AngularDrag = DroppedAngularDrag;
            }
        }
        return true;
    }

    /// <summary>Moves an item into the hand: its body kinematic, its collider off, held at the hold point.</summary>
    public static void Carry(SceneObject item, RigidBody? body, BoxCollider? collider, SceneObject holdPoint)
    {
        Global.haveItemPicked = true;
        if (body != null) body.IsKinematic = true;
        if (collider != null) collider.Enabled = false;
        item.SetParent(holdPoint, keepWorldPose: true);
        item.Position = holdPoint.Position;
        item.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
