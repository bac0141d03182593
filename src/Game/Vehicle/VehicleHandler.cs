using GlobalConstant;
using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// A vehicle's door that the walking player opens and closes with the use action ("PickUpItem"). Once the player
/// has left a vehicle for the first time every door is driven closed on every frame, so an open request lasts at
/// most until the next frame.
/// </summary>
public class VehicleHandler : Component
{
    /// <summary>The door's controller with the bools "Open" and "Close", taken from this object when it starts.</summary>
    public AnimationController? animator;
    /// <summary>The door is open.</summary>
    public bool openstatus = false;
    /// <summary>Set in the scene; the door itself plays no sound.</summary>
    public AudioClip? doorOpenSound, doorCloseSound;
    /// <summary>Taken from this object when it starts.</summary>
    public AudioSource? source;

    /// <summary>The live door of the loaded scenes, cached; none when there is none.</summary>
    public static VehicleHandler? VehicleInstance(GameHost host) => CachedInstance.Find<VehicleHandler>(host);

    protected override void Start()
    {
        animator = Object.GetComponent<AnimationController>();
        source = Object.GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (Global.isPlayerActive) VehicleDoorClose();
    }

    /// <summary>The use action: closes an open door and opens a closed one.</summary>
    public void PickUpItem()
    {
        if (openstatus) VehicleDoorClose();
        else VehicleDoorOpen();
    }

    public void VehicleDoorOpen()
    {
        animator?.SetBool("Close", false);
        animator?.SetBool("Open", true);
        openstatus = true;
    }

    public void VehicleDoorClose()
    {
        animator?.SetBool("Close", true);
        animator?.SetBool("Open", false);
        openstatus = false;
    }

    // Receivers for the door animation's events, called by name; the door swings without a sound of its own.
    void PlayOpenDoorSound() { }

    void PlayCloseDoorSound() { }
}
