/*
 * Reads character widths out of a TrueType file so that the interface can be laid out and measured
 * without a window. MeasuringPainter passes each measurement to the regular or bold FontMetrics,
 * which is loaded and parsed on first use and then kept. Parsing finds the tables, takes the glyph
 * widths and maps characters to them, and Measure only adds up the result.
 */
using System.Buffers.Binary;
using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.Game.Tests.Access;

/// <summary>
/// The advance widths of the game's own fonts, read from their files (the tables a TrueType font keeps them in), so
/// that a layout measured without a window measures as the window's text does.
/// </summary>
internal sealed class FontMetrics
{
    /// <summary>
    /// Keyed by UTF-16 code unit, with widths as fractions of the font size, so one table serves
    /// every size.
    /// </summary>
    readonly Dictionary<int, float> advance = new();
    readonly float missing;

    FontMetrics(byte[] ttf)
    {
        var tables = new Dictionary<string, int>();
        int count = U16(ttf, 4);
        for (int i = 0; i < count; i++)
        {
            // The table directory follows a 12-byte header in entries of 16 bytes, each with its
            // tag at byte 0 and the table's offset at byte 8.
            int at = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(ttf, at, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(at + 8));
        }
        float unitsPerEm = U16(ttf, tables["head"] + 18);
        int metrics = U16(ttf, tables["hhea"] + 34);
        int hmtx = tables["hmtx"];
        // Only the first glyphs have a 4-byte entry of their own, and later ones share the last
        // advance. With 3 entries, glyph 10 reads entry 2.
        float Advance(int glyph) => U16(ttf, hmtx + 4 * Math.Min(glyph, metrics - 1)) / unitsPerEm;
        missing = Advance(0);
        int cmap = tables["cmap"];
        for (int i = 0, n = U16(ttf, cmap + 2); i < n; i++)
        {
            int record = cmap + 4 + i * 8;
            // Takes only the Windows Unicode mapping, and below only in format 4, the segmented
            // layout the following lines can read.
            if (U16(ttf, record) != 3 || U16(ttf, record + 2) != 1) continue;
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(ttf.AsSpan(record + 4));
            if (U16(ttf, sub) != 4) continue;
            int segments = U16(ttf, sub + 6) / 2;
            // Four parallel arrays follow each other, with two padding bytes after the first. For
            // 3 segments they start at sub + 14, 22, 28 and 34.
            int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(ttf, ends + 2 * s), start = U16(ttf, starts + 2 * s);
                short delta = (short)U16(ttf, deltas + 2 * s);
                int rangeOffset = U16(ttf, offsets + 2 * s);
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    // A range offset counts in bytes from its own place in the array. Glyph 0
                    // found that way means no glyph, so the delta is not added to it.
                    int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF
                        : U16(ttf, offsets + 2 * s + rangeOffset + 2 * (c - start)) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                    advance[c] = Advance(glyph);
                }
            }
            break;
        }
    }

    static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));

    public static readonly Lazy<FontMetrics> Regular = new(() => Load("DejaVuSans.ttf"));
    public static readonly Lazy<FontMetrics> Bold = new(() => Load("DejaVuSans-Bold.ttf"));

    static FontMetrics Load(string file)
    {
        // Climbs from the test's output folder until a parent holds the font. If none does, dir
        // ends as null and the load throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "assets", "fonts", file))) dir = dir.Parent;
        return new FontMetrics(File.ReadAllBytes(Path.Combine(dir!.FullName, "assets", "fonts", file)));
    }

    /// <summary>
    /// Gives the widest line and one size of height per line, so an empty text is zero wide but
    /// still one line high.
    /// </summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0f, widest = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n') { widest = MathF.Max(widest, width); width = 0f; lines++; continue; }
            width += advance.TryGetValue(c, out var a) ? a : missing;
        }
        // The last line has no newline after it, so it is compared with the widest here.
        return new Vector2(MathF.Max(widest, width) * size, size * lines);
    }
}

/// <summary>Draws nothing and measures text as the window does, in the game's fonts.</summary>
internal sealed class MeasuringPainter(Vector2 screen) : IUiPainter
{
    public Vector2 ScreenSize => screen;
    public void FillRect(Rect rect, Color color) { }
    public void DrawRectOutline(Rect rect, float thickness, Color color) { }
    public void FillRadial(Vector2 center, float radius, float fraction, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color, bool bold) { }
    public Vector2 MeasureText(ReadOnlySpan<char> text, float size, bool bold) =>
        (bold ? FontMetrics.Bold : FontMetrics.Regular).Value.Measure(text, size);
}
