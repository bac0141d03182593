using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Core;
using Roadworthy.Game.FrontEnd;
using Roadworthy.Game.Platform.Vehicle;
using static Roadworthy.Game.Scenes.UiKit;
using static Roadworthy.Game.Scenes.UiStyles;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The driving HUD: a canvas with the dashboard (speedometer with the speed in km/h, tachometer with the gear and the
/// revs, the fuel gauge, and a line on the gearbox with the manual's keys) in the bottom right corner, and the enter/exit manager's hint line at the top.
/// </summary>
public static class DrivingHudPrefab
{
    static readonly Color GearColor = new(1f, 0.8f, 0.25f);

    public static DrivingHudParts Create(Scene scene)
    {
        var canvasObject = scene.Create("Driving HUD");
        canvasObject.AddComponent<Canvas>().SortOrder = 10;
        canvasObject.AddComponent<HudLook>();
        canvasObject.AddComponent<PaletteFollower>();
        var dashboard = canvasObject.AddComponent<VehicleDashboard>();

        // Small, in the bottom right corner: the road ahead and the camps beside it stay in view.
        var gauges = GrowsWithText(Panel(canvasObject, "Gauges", style: Backing, anchor: BottomRight, position: new(-16, -16), size: new(270, 140)));
        dashboard.gauges = gauges;

        dashboard.speedNeedle = Gauge(gauges, "Speedometer", new Vector2(6f, 4f), 84f);
        dashboard.speedText = Label(gauges, "Speed", "0", style: Figure.Right with { Size = 24f }, anchor: TopLeft,
            position: new(2, 88), size: new(52, 26));
        Label(gauges, "Speed Unit", "km/h", style: Caption.Left with { Size = 13f }, anchor: TopLeft, position: new(56, 92), size: new(40, 20));

        dashboard.rpmNeedle = Gauge(gauges, "Tachometer", new Vector2(100f, 4f), 84f);
        dashboard.rpmNeedle.WarningFrom = 7000f / 7500f;
        dashboard.gearText = Label(gauges, "Gear", "1", style: Figure.Right with { Color = GearColor, Size = 24f }, anchor: TopLeft,
            position: new(96, 88), size: new(30, 26));
        Label(gauges, "Revs Unit", "rpm x1000", style: Caption.Left with { Size = 13f }, anchor: TopLeft, position: new(130, 92), size: new(64, 20));

        dashboard.rpmText = Label(gauges, "Revs", "0 rpm", style: Caption.Left with { Size = 15f }, anchor: TopLeft,
            position: new(10, 114), size: new(90, 22));
        var gearbox = canvasObject.AddComponent<GearboxHint>();
        gearbox.line = Label(gauges, "Gearbox", GearboxHint.Automatic, style: Caption.Right with { Size = 15f }, anchor: TopLeft,
            position: new(96, 114), size: new(166, 22));

        var fuel = Gauge(gauges, "Fuel Needle", new Vector2(202f, 20f), 56f);
        fuel.WarningFrom = 2f;
        fuel.Show(1f);
        dashboard.fuelNeedle = fuel.Object;
        Label(gauges, "Fuel Label", "FUEL", style: Caption with { Size = 13f }, anchor: TopLeft, position: new(194, 80), size: new(72, 20));

        // Under the game's info line, as narrow, so that it keeps clear of the banners in the top corners.
        var hint = Label(canvasObject, "Vehicle Hint", "", style: Info, anchor: Top, position: new(0, 64), size: new(620, 40));
        return new DrivingHudParts(dashboard, hint);
    }

    static GaugeNeedle Gauge(SceneObject parent, string name, Vector2 at, float size) =>
        Box(parent, name, TopLeft, at, new Vector2(size, size)).AddComponent<GaugeNeedle>();
}
