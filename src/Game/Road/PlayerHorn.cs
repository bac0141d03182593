using Roadworthy.Engine;
using Roadworthy.Game.Platform;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Road;

/// <summary>The player's horn: the horn button sounds it while the player drives.</summary>
public class PlayerHorn : Component
{
    public VehicleController vehicle = null!;
    public AudioSource source = null!;

    protected override void Update()
    {
        if (vehicle.canControl && Input.GetButtonDown(InputButtons.Horn)) source.PlayOneShot(RoadSounds.Horn);
    }
}
