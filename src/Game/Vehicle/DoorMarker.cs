using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Items;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// Marks where to get in while the player on foot is near the vehicle: a pin over the driver's door and the door's
/// outline alight on the body (<see cref="glow"/>), both gone while the vehicle is driven or the player is far off.
/// </summary>
public class DoorMarker : HoverMarker
{
    /// <summary>The name of the outline's object under the vehicle.</summary>
    public const string GlowName = "Door Glow";

    public VehicleController vehicle = null!;
    public SceneObject onFoot = null!;
    /// <summary>The door's outline, under the vehicle, shown with the pin.</summary>
    public SceneObject? glow;
    /// <summary>The point the pin hovers over, in the vehicle's space: the top of the closed driver's door.</summary>
    public Vector3 door;
    /// <summary>How near, in metres on the ground, the player must be to the vehicle's outline for the marks to show.</summary>
    public float showWithin = 10f;

    protected override bool Marks(out Vector3 point)
    {
        point = vehicle.Object.TransformPoint(door);
        bool near = onFoot.ActiveInHierarchy && ActivePlayerVehicle.In(Host) != vehicle
            && vehicle.FlatDistanceSquaredTo(onFoot.Position) <= showWithin * showWithin;
        if (glow != null && glow.ActiveSelf != near) glow.SetActive(near);
        return near;
    }
}
