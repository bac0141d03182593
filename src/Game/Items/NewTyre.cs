using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Items;

/// <summary>
/// The tyre change's last step: the tyre put on is a new one, so the tread is full whatever the vehicle's own refill
/// added (it adds a fixed amount, short of a new tyre's tread).
/// </summary>
public class NewTyre : Component
{
    public VehicleController vehicle = null!;

    public void fit() => vehicle.tyrefullchange = vehicle.tyrecapacity;
}
