using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Core;

/// <summary>
/// A supply's warning stays on the info line as long as the line keeps any message, long after the supply is poured
/// (or the driver has slept, or the tyre is changed): the vehicle's drain repeats it only while the level is low. Once
/// the level is back up, the warning gives way to the step that is true: getting back in on foot, the road at the wheel.
/// </summary>
public class WarningGivesWay : Component
{
    public MessageHandler handler = null!;
    /// <summary>The vehicle last driven, whose levels the warnings are about.</summary>
    VehicleController? vehicle;

    protected override void Update()
    {
        vehicle = ActivePlayerVehicle.In(Host) ?? vehicle;
        var line = handler.text;
        if (vehicle == null || line == null || !line.Enabled) return;
        var supply = SupplyMessages.Of(line.Value);
        if (supply == null || !SupplyMessages.SeenTo(supply, vehicle)) return;
        handler.ShowInfo(ActivePlayerVehicle.In(Host) == null ? InfoLines.GetIn : InfoLines.Drive);
    }
}
