using Roadworthy.Game.Platform.FirstPerson;

namespace Roadworthy.Game.Vehicle;

/// <summary>The use prompt of a vehicle's door: open it or close it, as it stands.</summary>
public class DoorPrompt : UsePrompt
{
    public VehicleHandler? door;

    public override string Caption => door != null && door.openstatus ? "Close door" : "Open door";
}
