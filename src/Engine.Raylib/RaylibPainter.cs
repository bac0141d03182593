using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>Draws canvases through raylib, with the shipped fonts; text goes through a cached UTF-8 copy.</summary>
internal sealed unsafe class RaylibPainter : IUiPainter, IDisposable
{
    readonly FontSet fonts;
    readonly NativeTextCache texts = new();

    public RaylibPainter(EngineLog log) => fonts = new FontSet(log);

    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    internal Font Font(bool bold) => bold ? fonts.BoldFont : fonts.RegularFont;
    internal NativeTextCache Texts => texts;

    public void FillRect(Rect rect, Color color) =>
        DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), RaylibColors.From(color));

    public void DrawRectOutline(Rect rect, float thickness, Color color) =>
        DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, RaylibColors.From(color));

    public void FillRadial(Vector2 center, float radius, float fraction, Color color)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        if (fraction <= 0f || radius <= 0f) return;
        // raylib measures angles from 3 o'clock, clockwise on screen.
        int segments = Math.Max(4, (int)(fraction * 64f));
        DrawCircleSector(center, radius, -90f, -90f + 360f * fraction, segments, RaylibColors.From(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        DrawLineEx(from, to, thickness, RaylibColors.From(color));

    /// <summary>Text with its top left at <paramref name="position"/>; <paramref name="size"/> is the line height in pixels.</summary>
    public void DrawText(string text, Vector2 position, float size, Color color, bool bold)
    {
        if (text.Length == 0) return;
        DrawTextEx(Font(bold), texts.Get(text), position, size, 0f, RaylibColors.From(color));
    }

    public Vector2 MeasureText(string text, float size, bool bold) =>
        text.Length == 0 ? new Vector2(0f, size) : MeasureTextEx(Font(bold), texts.Get(text), size, 0f);

    /// <summary>Call once a frame, after the canvases.</summary>
    public void EndFrame() => texts.EndFrame();

    public void Dispose()
    {
        texts.Dispose();
        fonts.Dispose();
    }
}
