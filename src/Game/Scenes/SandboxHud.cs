/*
 * Draws a fixed panel holding a title and a few caption lines, entirely from constants and the
 * painter handed to Paint, so nothing carries over from one call to the next.
 */
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game;

/// <summary>The sandbox's caption in the top-left corner, painted straight through the window's painter.</summary>
public sealed class SandboxHud : Component, IScreenLayer
{
    public const string Title = "Roadworthy sandbox";
    static readonly string[] Lines =
    [
        "Box, cylinder, cone, sphere and plane; a car merged into one mesh",
        "Sun from the upper left, fog from 30 m to 140 m — 21 °C, 9.99 € …",
        "F11 fullscreen · Esc pause",
    ];

    /// <summary>The caption's panel on a 1280 × 720 screen.</summary>
    public static readonly Rect Panel = new(16f, 16f, 600f, 124f);
    static readonly Color PanelColor = new(0.06f, 0.08f, 0.12f, 0.82f);
    static readonly Color TitleColor = Color.White;
    static readonly Color LineColor = new(0.85f, 0.9f, 0.95f);

    public int SortOrder => 0;

    public void Paint(IUiPainter painter)
    {
        // The fill goes first, since painting it later would cover the outline and the text.
        painter.FillRect(Panel, PanelColor);
        painter.DrawRectOutline(Panel, 2f, new Color(1f, 0.8f, 0.2f));
        painter.DrawText(Title, new Vector2(Panel.X + 14f, Panel.Y + 10f), 32f, TitleColor, bold: true);
        // Rows start at y = 68, 90 and 112; a fourth would start at 134, just 6 above the panel's
        // bottom edge at 140, so a longer list needs a taller Panel.
        for (int i = 0; i < Lines.Length; i++)
            painter.DrawText(Lines[i], new Vector2(Panel.X + 14f, Panel.Y + 52f + i * 22f), 18f, LineColor, bold: false);
    }
}
