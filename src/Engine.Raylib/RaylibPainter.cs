using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Draws canvases through raylib, with the shipped fonts; each string's glyphs are laid out once and kept. Big text
/// is drawn from the fonts' large glyphs (<see cref="FontSet.LargeFrom"/>), the rest from the small ones.
/// </summary>
internal sealed class RaylibPainter : IUiPainter, IDisposable
{
    readonly FontSet fonts;
    readonly GlyphRunCache regular, bold, largeRegular, largeBold;

    public RaylibPainter(EngineLog log)
    {
        fonts = new FontSet(log);
        regular = new GlyphRunCache(new GlyphAtlas(fonts.RegularFont));
        bold = new GlyphRunCache(new GlyphAtlas(fonts.BoldFont));
        largeRegular = new GlyphRunCache(new GlyphAtlas(fonts.LargeRegularFont));
        largeBold = new GlyphRunCache(new GlyphAtlas(fonts.LargeBoldFont));
    }

    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    internal Font Font(bool isBold) => isBold ? fonts.BoldFont : fonts.RegularFont;
    /// <summary>The runs of the small glyphs, which the panels' and the HUD's text is drawn from.</summary>
    internal GlyphRunCache Runs(bool isBold) => isBold ? bold : regular;

    GlyphRunCache Runs(bool isBold, float size) =>
        FontSet.AtlasSizeFor(size) == FontSet.AtlasSize ? Runs(isBold) : isBold ? largeBold : largeRegular;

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
    public void DrawText(string text, Vector2 position, float size, Color color, bool isBold)
    {
        if (text.Length == 0) return;
        var cache = Runs(isBold, size);
        cache.Atlas.Draw(cache.Get(text), position, size, RaylibColors.From(color));
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool isBold) => Runs(isBold, size).Atlas.Measure(text, size);

    /// <summary>Call once a frame, after the canvases.</summary>
    public void EndFrame()
    {
        regular.EndFrame();
        bold.EndFrame();
        largeRegular.EndFrame();
        largeBold.EndFrame();
    }

    public void Dispose() => fonts.Dispose();
}
