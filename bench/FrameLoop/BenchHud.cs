/*
 * Builds a fixed HUD and keeps its layout as static data, so that a plain redraw can use the same
 * panels, strings and positions. Build creates the objects under one canvas, while RawFrame reads
 * Lines, Panels, PanelColor and LinePosition directly. The bold rule and the text size are written
 * out in both places, so a change to either here has to be repeated there.
 */
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Bench;

/// <summary>A HUD as full as the game's: four panels and 40 lines of text that do not change, on a canvas.</summary>
internal static class BenchHud
{
    public const int LineCount = 40;

    public static readonly string[] Lines = MakeLines();
    public static readonly Rect[] Panels =
    [
        new(10f, 10f, 300f, 430f),
        new(970f, 10f, 300f, 430f),
        new(10f, 600f, 600f, 110f),
        new(670f, 600f, 600f, 110f),
    ];
    public static readonly Color PanelColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>18 lines down each side panel, two in each bottom one.</summary>
    public static Vector2 LinePosition(int i) =>
        i < 18 ? new(20f, 18f + i * 23f)
        : i < 36 ? new(980f, 18f + (i - 18) * 23f)
        : new(20f + (i - 36) % 2 * 660f, 615f + (i - 36) / 2 * 45f);

    public static void Build(Scene scene)
    {
        var canvas = scene.Create("HUD");
        canvas.AddComponent<Canvas>();
        foreach (var r in Panels)
        {
            var panel = scene.Create("Panel", canvas);
            panel.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height));
            panel.AddComponent<Panel>().Color = PanelColor;
        }
        for (int i = 0; i < Lines.Length; i++)
        {
            var line = scene.Create("Line", canvas);
            line.AddComponent<RectTransform>().Place(Vector2.Zero, LinePosition(i), new Vector2(600f, 22f));
            var text = line.AddComponent<Text>();
            text.Value = i % 5 == 0 ? "<b>" + Lines[i] + "</b>" : Lines[i];
            text.Size = 18f;
            text.Wrap = false;
        }
    }

    static string[] MakeLines()
    {
        var lines = new string[LineCount];
        for (int i = 0; i < LineCount; i++) lines[i] = $"Line {i + 1}: fuel 73 %, 88 km/h, $1,240 — 21 °C";
        return lines;
    }
}
