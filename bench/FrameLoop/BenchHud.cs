using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Bench;

/// <summary>A HUD as full as the game's: four panels and 40 lines of text that do not change.</summary>
internal sealed class BenchHud : Component, IScreenLayer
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

    public int SortOrder => 0;

    /// <summary>18 lines down each side panel, two in each bottom one.</summary>
    public static Vector2 LinePosition(int i) =>
        i < 18 ? new(20f, 18f + i * 23f)
        : i < 36 ? new(980f, 18f + (i - 18) * 23f)
        : new(20f + (i - 36) % 2 * 660f, 615f + (i - 36) / 2 * 45f);

    public void Paint(IUiPainter painter)
    {
        for (int i = 0; i < Panels.Length; i++) painter.FillRect(Panels[i], PanelColor);
        for (int i = 0; i < Lines.Length; i++) painter.DrawText(Lines[i], LinePosition(i), 18f, Color.White, i % 5 == 0);
    }

    static string[] MakeLines()
    {
        var lines = new string[LineCount];
        for (int i = 0; i < LineCount; i++) lines[i] = $"Line {i + 1}: fuel 73 %, 88 km/h, $1,240 — 21 °C";
        return lines;
    }
}
