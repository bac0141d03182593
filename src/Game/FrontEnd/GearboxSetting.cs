using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The player's choice of gearbox (stored "ManualGearbox") on the vehicle the journey drives: taken when the vehicle
/// starts, and again when the settings panel switches it.
/// </summary>
public sealed class GearboxSetting : Component
{
    public static bool IsManual(StoredSettings settings) => settings.Get(StoredKeys.ManualGearbox) == 1;

    protected override void Start() => Apply();

    public void Apply()
    {
        var vehicle = GetComponent<VehicleController>();
        if (vehicle != null) vehicle.manualGearbox = IsManual(Settings);
    }
}
