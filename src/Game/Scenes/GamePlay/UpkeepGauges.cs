/*
 * Builds the upkeep panel under the dashboard's gauges and hands its three sliders to the
 * dashboard through its fields. Each row takes its caption and range from a Consumable, and its
 * LowLevelTint gets both the slider and the "LOW" mark to work on.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Game.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>Three labelled sliders for fuel, engine oil and coolant on the driving dashboard, red and marked "LOW" while low.</summary>
public static class UpkeepGauges
{
    public static void Build(VehicleDashboard dashboard, VehicleController vehicle)
    {
        // The dashboard's gauges object must be set before this call, as the panel is parented to
        // it.
        var gauges = dashboard.gauges!;
        var panel = Panel(gauges, "Upkeep", style: Hud, anchor: TopRight, position: new(0, -78), size: new(220, 72));
        dashboard.fuelSlider = Row(panel, 0, Consumable.Fuel, vehicle);
        dashboard.engineOilSlider = Row(panel, 1, Consumable.EngineOil, vehicle);
        dashboard.coolantSlider = Row(panel, 2, Consumable.Coolant, vehicle);
    }

    /// <summary>A gauge: the consumable's name and a slider up to its capacity.</summary>
    static Slider Row(SceneObject panel, int row, Consumable consumable, VehicleController vehicle)
    {
        // Rows are 21 apart: 0, 1, 2 give y = 5, 26 and 47. The last label ends at 67 within the
        // panel's 72, so a fourth row needs a taller panel.
        float y = 5 + row * 21;
        string caption = consumable.Name;
        float capacity = consumable.Capacity(vehicle);
        Label(panel, caption, caption, style: Caption.Left with { Size = 15f }, anchor: TopLeft, position: new(10, y), size: new(86, 20));
        var o = Box(panel, caption + " Slider", TopLeft, new Vector2(96, y + 5), new Vector2(76, 10));
        var slider = o.AddComponent<Slider>();
        slider.Min = 0f;
        slider.Max = capacity;
        // Starts full, whatever the vehicle holds, until the value is next set.
        slider.Value = capacity;
        slider.Interactable = false;
        slider.ShowHandle = false;
        var tint = o.AddComponent<LowLevelTint>();
        tint.slider = slider;
        tint.lowMark = Label(panel, caption + " Low", "LOW", style: Warning.Left with { Size = 13f, Wrap = false }, anchor: TopLeft,
            position: new(176, y), size: new(40, 20)).Object;
        tint.lowMark.SetActive(false);
        return slider;
    }
}
