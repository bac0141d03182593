using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;

namespace Roadworthy.Game.Scenes;

/// <summary>
/// The driving HUD: a canvas with the dashboard (speedometer with the speed in km/h, tachometer with the gear,
/// the fuel gauge) in the bottom right corner, and the enter/exit manager's hint line at the top.
/// </summary>
public static class DrivingHudPrefab
{
    static readonly Color LabelColor = new(0.85f, 0.9f, 0.95f);

    public static (VehicleDashboard Dashboard, Text HintLine) Create(Scene scene)
    {
        var canvasObject = scene.Create("Driving HUD");
        canvasObject.AddComponent<Canvas>().SortOrder = 10;
        var dashboard = canvasObject.AddComponent<VehicleDashboard>();

        var gauges = scene.Create("Gauges", canvasObject);
        gauges.AddComponent<RectTransform>().Place(new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(470f, 200f));
        var back = gauges.AddComponent<Panel>();
        back.Color = new Color(0.04f, 0.05f, 0.07f, 0.55f);
        dashboard.gauges = gauges;

        dashboard.speedNeedle = Gauge(scene, gauges, "Speedometer", new Vector2(10f, 10f), 180f);
        dashboard.speedText = Label(scene, gauges, "Speed", new Vector2(10f, 128f), new Vector2(180f, 36f), "0", 34f, Color.White);
        Label(scene, gauges, "Speed Unit", new Vector2(10f, 164f), new Vector2(180f, 24f), "km/h", 18f, LabelColor);

        dashboard.rpmNeedle = Gauge(scene, gauges, "Tachometer", new Vector2(200f, 10f), 180f);
        dashboard.rpmNeedle.WarningFrom = 7000f / 7500f;
        dashboard.gearText = Label(scene, gauges, "Gear", new Vector2(200f, 128f), new Vector2(180f, 36f), "1", 34f, new Color(1f, 0.8f, 0.25f));
        Label(scene, gauges, "Revs Unit", new Vector2(200f, 164f), new Vector2(180f, 24f), "rpm x1000", 18f, LabelColor);

        var fuel = Gauge(scene, gauges, "Fuel Needle", new Vector2(392f, 50f), 68f);
        fuel.WarningFrom = 2f;
        fuel.Show(1f);
        dashboard.fuelNeedle = fuel.Object;
        Label(scene, gauges, "Fuel Label", new Vector2(382f, 124f), new Vector2(88f, 24f), "FUEL", 18f, LabelColor);

        var hintObject = scene.Create("Vehicle Hint", canvasObject);
        hintObject.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(1000f, 40f));
        var hint = hintObject.AddComponent<Text>();
        hint.Size = 26f;
        hint.HorizontalAlignment = HorizontalAlignment.Center;
        return (dashboard, hint);
    }

    static GaugeNeedle Gauge(Scene scene, SceneObject parent, string name, Vector2 at, float size)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, at, new Vector2(size, size));
        return o.AddComponent<GaugeNeedle>();
    }

    static Text Label(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, string value, float fontSize, Color color)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, at, size);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Size = fontSize;
        text.Color = color;
        text.HorizontalAlignment = HorizontalAlignment.Center;
        return text;
    }
}
