/*
 * Builds three display-only bars under the dashboard's gauges object and stores each in the
 * dashboard's matching slider field, scaled from zero to the capacity the vehicle holds at the
 * time of the call.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>Three labelled sliders for fuel, engine oil and coolant on the driving dashboard, red while low.</summary>
public static class UpkeepGauges
{
    public static void Build(VehicleDashboard dashboard, VehicleController vehicle)
    {
        // The dashboard's gauges must be assigned before this call, because the null-forgiving
        // operator checks nothing at run time.
        var gauges = dashboard.gauges!;
        var panel = Panel(gauges, "Upkeep", style: Hud, anchor: TopRight, position: new(0, -126), size: new(300, 116));
        dashboard.fuelSlider = Row(panel, 0, "Fuel", vehicle.fuelTankCapacity);
        dashboard.engineOilSlider = Row(panel, 1, "Engine oil", vehicle.engineOilsCapacity);
        dashboard.coolantSlider = Row(panel, 2, "Coolant", vehicle.coolantWaterCapacity);
    }

    static Slider Row(SceneObject panel, int row, string caption, float capacity)
    {
        // Rows 0, 1 and 2 get offsets 10, 44 and 78, so the last 28-unit caption ends at 106,
        // within the panel's 116.
        float y = 10 + row * 34;
        Label(panel, caption, caption, style: Caption.Left, anchor: TopLeft, position: new(12, y), size: new(100, 28));
        // The extra 6 centres the 16-unit bar on its 28-unit caption.
        var o = Box(panel, caption + " Slider", TopLeft, new Vector2(116, y + 6), new Vector2(170, 16));
        var slider = o.AddComponent<Slider>();
        slider.Min = 0f;
        slider.Max = capacity;
        slider.Value = capacity;
        slider.Interactable = false;
        slider.ShowHandle = false;
        o.AddComponent<LowLevelTint>().slider = slider;
        return slider;
    }
}
