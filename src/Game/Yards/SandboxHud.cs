using System.Numerics;
using Roadworthy.Engine;

using static Roadworthy.Game.Scenes.UiKit;
using Roadworthy.Game.Scenes;

namespace Roadworthy.Game.Yards;

/// <summary>
/// The sandbox's canvas: a caption in the top left corner and one of every widget on the right, with a button
/// that plays a sound. The window tests look for the caption and click the button.
/// </summary>
public static class SandboxHud
{
    public const string Title = "Roadworthy sandbox";
    public const string ClickedLine = "Sandbox button clicked";
    static readonly string[] Lines =
    [
        "Box, cylinder, cone, sphere and plane; a car merged into one mesh",
        "Sun from the upper left, fog from 30 m to 140 m — 21 °C, 9.99 € …",
        "F11 fullscreen · Esc pause · P plays a sound",
    ];

    /// <summary>The caption's panel on a 1280 × 720 screen.</summary>
    public static readonly Rect Panel = new(16f, 16f, 600f, 124f);
    /// <summary>The sound button on a 1280 × 720 screen.</summary>
    public static readonly Rect SoundButton = new(1264f - 220f, 16f + 180f, 220f, 56f);

    public static void Build(Scene scene)
    {
        var canvas = Canvas(scene, "SandboxCanvas", 0, "Untagged").Object;
        var caption = Box(canvas, "Caption", TopLeft, new Vector2(Panel.X, Panel.Y), new Vector2(Panel.Width, Panel.Height));
        var panel = caption.AddComponent<Panel>();
        panel.Color = new Color(0.06f, 0.08f, 0.12f, 0.82f);
        panel.OutlineThickness = 2f;
        panel.OutlineColor = new Color(1f, 0.8f, 0.2f);
        var title = Label(caption, "Title", "<b>" + Title + "</b>", 32, TopLeft, new Vector2(14, 8), new Vector2(560, 40), HorizontalAlignment.Left);
        title.Wrap = false;
        for (int i = 0; i < Lines.Length; i++)
            Label(caption, "Line", Lines[i], 18, TopLeft, new Vector2(14, 50 + i * 22), new Vector2(580, 22), HorizontalAlignment.Left,
                new Color(0.85f, 0.9f, 0.95f));

        var widgets = UiKit.Panel(canvas, "Widgets", TopRight, new Vector2(-16, 16), new Vector2(240, 250), dialog: false);
        Label(widgets, "Caption", "Widgets", 20, Top, new Vector2(0, 8), new Vector2(220, 28), color: Accent);
        var slider = Box(widgets, "Slider", TopLeft, new Vector2(10, 48), new Vector2(220, 24)).AddComponent<Slider>();
        slider.Min = 0f;
        slider.Max = 100f;
        slider.Value = 60f;
        var gauge = Box(widgets, "Gauge", TopLeft, new Vector2(10, 84), new Vector2(84, 84)).AddComponent<Image>();
        gauge.FillMethod = FillMethod.Radial;
        gauge.FillAmount = 0.7f;
        gauge.Color = Accent;
        var bar = Box(widgets, "Bar", TopLeft, new Vector2(106, 110), new Vector2(124, 30)).AddComponent<Image>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.4f;
        bar.Color = Color.FromBytes(70, 200, 90);

        var speaker = scene.Create("Speaker").AddComponent<SandboxSpeaker>();
        speaker.Object.AddComponent<AudioSource>();
        Button(widgets, "PlaySound", "Play a sound", Key.P, TopLeft, new Vector2(10, 180), new Vector2(220, 56))
            .Bind(speaker, nameof(SandboxSpeaker.PlayClick));
    }
}
