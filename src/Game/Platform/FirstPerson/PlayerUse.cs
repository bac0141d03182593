using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.FirstPerson;

/// <summary>
/// The walking player's use action. Every frame a ray goes from the camera as far as the reach, through the
/// layers of the ray mask. Pressing use while it rests on a collider tagged "Usable" and releasing within
/// <see cref="useTimeLimit"/> seconds while it still rests on that collider sends "PickUpItem" upward from the
/// collider, with the player's object as argument, then "ActivateObject" without one. No ray is cast while the
/// weapons switch or reload.
/// </summary>
public sealed class PlayerUse : Component
{
    public const string UsableTag = "Usable";
    public const string PickUpMessage = "PickUpItem";
    public const string ActivateMessage = "ActivateObject";

    public FPSPlayer? player;
    public PlayerWeapons? weapons;
    public InputControl? input;
    /// <summary>Metres from the camera within which things can be used.</summary>
    public float reachDistance = 2.5f;
    public int rayMask = FirstPersonLayers.AllButPlayer;
    public float useTimeLimit = 0.4f;

    Collider? target;
    Collider? pressedOn;
    double pressedAt;

    /// <summary>The usable collider under the ray this frame, if any; the crosshair shows while there is one.</summary>
    public Collider? Target => target;
    public bool RayBlocked => weapons != null && (weapons.IsSwitching || weapons.IsReloading);

    protected override void OnDisable()
    {
        target = null;
        pressedOn = null;
    }

    protected override void Update()
    {
        target = CastRay();
        if (input == null) return;
        if (input.UsePressed)
        {
            pressedOn = target;
            pressedAt = Time.GameTime;
        }
        if (!input.UseReleased) return;
        var used = pressedOn;
        pressedOn = null;
        // A hair of slack so that a release exactly at the limit, counted in frames, still counts.
        if (used != null && used == target && Time.GameTime - pressedAt <= useTimeLimit + 1e-6)
        {
            used.Object.SendMessageUpwards(PickUpMessage, Object);
            used.Object.SendMessageUpwards(ActivateMessage);
        }
    }

    Collider? CastRay()
    {
        var eye = player?.cameraObject;
        if (eye == null || RayBlocked) return null;
        if (!Host.Physics.Raycast(eye.Position, eye.Forward, out var hit, reachDistance, rayMask)) return null;
        return hit.Collider.Object.CompareTag(UsableTag) ? hit.Collider : null;
    }
}
