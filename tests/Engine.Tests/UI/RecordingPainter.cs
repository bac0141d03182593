using System.Numerics;

namespace Roadworthy.Engine.Tests.UI;

/// <summary>One drawing call as a painter received it.</summary>
internal sealed record PaintCall(string Op, Rect Rect, string? Text, Vector2 Position, float Size, Color Color, bool Bold, float Fraction);

/// <summary>
/// Records what the canvases draw. Text measures as a monospaced font: each character is half the size
/// wide and the size high.
/// </summary>
internal sealed class RecordingPainter(Vector2 screenSize) : IUiPainter
{
    public List<PaintCall> Calls { get; } = new();
    public Vector2 ScreenSize { get; set; } = screenSize;

    public IEnumerable<PaintCall> Texts => Calls.Where(c => c.Op == "Text");

    public void FillRect(Rect rect, Color color) => Calls.Add(new("Fill", rect, null, default, 0f, color, false, 0f));
    public void DrawRectOutline(Rect rect, float thickness, Color color) => Calls.Add(new("Outline", rect, null, default, thickness, color, false, 0f));
    public void FillRadial(Vector2 center, float radius, float fraction, Color color) =>
        Calls.Add(new("Radial", new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), null, center, radius, color, false, fraction));
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Calls.Add(new("Line", new Rect(from.X, from.Y, to.X - from.X, to.Y - from.Y), null, to, thickness, color, false, 0f));
    public void DrawText(string text, Vector2 position, float size, Color color, bool bold) =>
        Calls.Add(new("Text", default, text, position, size, color, bold, 0f));
    public Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool bold) => new(text.Length * size / 2f, size);
}
