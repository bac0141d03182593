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
        "F11 fullscreen · Esc pause · {P} plays a sound",
    ];

    /// <summary>The caption's panel on a 1280 × 720 screen.</summary>
    public static readonly Rect Panel = new(16f, 16f, 600f, 124f);
    /// <summary>The sound button on a 1280 × 720 screen.</summary>
    public static readonly Rect SoundButton = new(1264f - 220f, 16f + 180f, 220f, 56f);

    public static void Build(Scene scene)
    {
        var canvas = Canvas(scene, "SandboxCanvas", 0).Object;
        var caption = UiKit.Panel(canvas, "Caption", style: UiStyles.Hud, anchor: TopLeft, position: new(Panel.X, Panel.Y),
            size: new(Panel.Width, Panel.Height));
        // The window tests look for the title's white glyphs along the top of the panel.
        Label(caption, "Title", "<b>" + Title + "</b>", style: UiStyles.Title.Left with { Color = Color.White, Wrap = false },
            anchor: TopLeft, position: new(14, 8), size: new(560, 40));
        for (int i = 0; i < Lines.Length; i++)
            Label(caption, "Line", Lines[i], style: UiStyles.Caption.Left, anchor: TopLeft, position: new(14, 50 + i * 22), size: new(580, 22));

        var widgets = UiKit.Panel(canvas, "Widgets", style: UiStyles.Hud, anchor: TopRight, position: new(-16, 16), size: new(240, 250));
        Label(widgets, "Caption", "Widgets", style: UiStyles.Caption with { Size = 20f, Color = UiStyles.Accent }, anchor: Top,
            position: new(0, 8), size: new(220, 28));
        var slider = Box(widgets, "Slider", TopLeft, new Vector2(10, 48), new Vector2(220, 24)).AddComponent<Slider>();
        slider.Min = 0f;
        slider.Max = 100f;
        slider.Value = 60f;
        var gauge = Box(widgets, "Gauge", TopLeft, new Vector2(10, 84), new Vector2(84, 84)).AddComponent<Image>();
        gauge.FillMethod = FillMethod.Radial;
        gauge.FillAmount = 0.7f;
        gauge.Color = UiStyles.Accent;
        var bar = Box(widgets, "Bar", TopLeft, new Vector2(106, 110), new Vector2(124, 30)).AddComponent<Image>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.4f;
        bar.Color = Color.FromBytes(70, 200, 90);

        var speaker = scene.Create("Speaker").AddComponent<SandboxSpeaker>();
        speaker.Object.AddComponent<AudioSource>();
        Button(widgets, "PlaySound", "Play a sound", Key.P, style: UiStyles.DialogButton, anchor: TopLeft, position: new(10, 180),
                size: new(220, 56))
            .Bind(speaker, nameof(SandboxSpeaker.PlayClick));
    }
}
