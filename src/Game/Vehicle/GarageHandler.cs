using Roadworthy.Engine;
using Roadworthy.Game.Core;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The garage gate the journey starts behind. The use action ("PickUpItem") opens it with its sound and tells the
/// player to get the vehicle, or closes it with its sound and tells the player how to open it again.
/// </summary>
public class GarageHandler : Component
{
    /// <summary>Drives the gate through the bools "Open" and "Close"; set in the scene.</summary>
    public AnimationController? animator;
    /// <summary>Played once as the gate opens.</summary>
    public AudioClip? doorOpenSound;
    /// <summary>Played once as the gate closes.</summary>
    public AudioClip? doorCloseSound;
    /// <summary>Taken from this object when the component wakes.</summary>
    public AudioSource? source;
    /// <summary>The gate is open; the gate starts closed.</summary>
    public bool garageDoorStatus;

    protected override void Awake()
    {
        source = Object.GetComponent<AudioSource>();
        garageDoorStatus = false;
    }

    /// <summary>The use action: closes an open gate and opens a closed one.</summary>
    public void PickUpItem()
    {
        if (garageDoorStatus)
        {
            animator?.SetBool("Close", true);
            animator?.SetBool("Open", false);
            source?.PlayOneShot(doorCloseSound);
            garageDoorStatus = false;
            MessageHandler.MessageInstance(Host)?.ShowInfo(InfoLines.OpenGateAgain);
        }
        else
        {
            animator?.SetBool("Close", false);
            animator?.SetBool("Open", true);
            source?.PlayOneShot(doorOpenSound);
            garageDoorStatus = true;
            MessageHandler.MessageInstance(Host)?.ShowInfo(InfoLines.GetIn);
        }
    }
}
