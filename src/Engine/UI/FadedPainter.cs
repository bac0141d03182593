/*
 * Forwards each drawing call to Inner with its geometry unchanged and its colour passed through
 * Fade, while screen size and text measurements come back unaltered, so fading never shifts a
 * layout.
 */
using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>Paints through another painter with every colour's alpha scaled, for a canvas drawn part see-through.</summary>
internal sealed class FadedPainter : IUiPainter
{
    /// <summary>
    /// Null until assigned, so set it before using any other member but Alpha.
    /// </summary>
    public IUiPainter Inner { get; set; } = null!;
    public float Alpha { get; set; } = 1f;

    public Vector2 ScreenSize => Inner.ScreenSize;
    public void FillRect(Rect rect, Color color) => Inner.FillRect(rect, Fade(color));
    public void DrawRectOutline(Rect rect, float thickness, Color color) => Inner.DrawRectOutline(rect, thickness, Fade(color));
    public void FillRadial(Vector2 center, float radius, float fraction, Color color) => Inner.FillRadial(center, radius, fraction, Fade(color));
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Inner.DrawLine(from, to, thickness, Fade(color));
    public void DrawText(string text, Vector2 position, float size, Color color, bool bold) => Inner.DrawText(text, position, size, Fade(color), bold);
    public Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool bold) => Inner.MeasureText(text, size, bold);

    /// <summary>
    /// Multiplies, so a colour already see-through keeps its proportion: 0.8 at Alpha 0.5 gives
    /// 0.4.
    /// </summary>
    Color Fade(Color c) => c.WithAlpha(c.A * Alpha);
}
