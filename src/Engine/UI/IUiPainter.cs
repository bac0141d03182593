using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// What canvases draw with, in screen pixels. The window's painter draws through Raylib; tests can record.
/// Text is handed over as the label's own string, which stays the same object until the label changes,
/// so a painter may cache per string; text is measured from a span, so laying out words takes no substrings.
/// </summary>
public interface IUiPainter
{
    Vector2 ScreenSize { get; }
    void FillRect(Rect rect, Color color);
    void DrawRectOutline(Rect rect, float thickness, Color color);
    /// <summary>A pie slice of a disc from 12 o'clock clockwise, <paramref name="fraction"/> of the full turn.</summary>
    void FillRadial(Vector2 center, float radius, float fraction, Color color);
    /// <summary>A straight line of this thickness with square ends, as a dial's needle.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    void DrawText(string text, Vector2 position, float size, Color color, bool bold);
    Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool bold);
}
