using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// A font's glyphs, looked up once: where each sits in the atlas texture, where it goes relative to the pen and how
/// far it moves the pen, all at the font's base size. raylib finds a glyph by scanning every glyph of the font for
/// each character it draws or measures; here a character is one array or dictionary look-up, and a label's
/// glyphs are laid out once into a <see cref="GlyphRun"/> that is drawn as it is, frame after frame.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    readonly Dictionary<int, int> beyondLatin1 = new();
    readonly int[] latin1 = new int[256];
    readonly Rectangle[] source;
    readonly Vector4[] placement;
    readonly float[] advance;
    readonly int fallback;

    public GlyphAtlas(Font font)
    {
        Texture = font.Texture;
        BaseSize = font.BaseSize;
        int count = font.GlyphCount;
        source = new Rectangle[count];
        placement = new Vector4[count];
        advance = new float[count];
        Array.Fill(latin1, -1);
        float padding = font.GlyphPadding;
        for (int i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            // As raylib draws a glyph: its rectangle grown by the padding on every side.
            source[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
            placement[i] = new Vector4(glyph.OffsetX - padding, glyph.OffsetY - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
            advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            if (glyph.Value is >= 0 and < 256) { if (latin1[glyph.Value] < 0) latin1[glyph.Value] = i; }
            else beyondLatin1.TryAdd(glyph.Value, i);
        }
        // A character the font lacks is drawn as its question mark, as raylib does.
        fallback = Math.Max(0, latin1['?']);
    }

    public Texture2D Texture { get; }
    public int BaseSize { get; }

    /// <summary>The glyph for a character, or the fallback glyph.</summary>
    public int IndexOf(int codepoint)
    {
        if ((uint)codepoint < 256u)
        {
            int i = latin1[codepoint];
            return i >= 0 ? i : fallback;
        }
        return beyondLatin1.TryGetValue(codepoint, out int j) ? j : fallback;
    }

    /// <summary>The size of a line of text at this size, measured as raylib measures it (no spacing).</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0f, widest = 0f;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = Codepoint(text, ref i);
            if (codepoint == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                lines++;
                continue;
            }
            width += advance[IndexOf(codepoint)];
        }
        float scale = size / BaseSize;
        return new Vector2(MathF.Max(widest, width) * scale, text.Length == 0 ? size : size * lines);
    }

    /// <summary>Lays a line of text out into a run, reusing the run's arrays.</summary>
    public void Lay(ReadOnlySpan<char> text, GlyphRun run)
    {
        run.Clear();
        float pen = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = Codepoint(text, ref i);
            int glyph = IndexOf(codepoint);
            // Spaces move the pen and draw nothing; a line break has no place inside one laid-out piece.
            if (codepoint != ' ' && codepoint != '\t' && codepoint != '\n')
            {
                var p = placement[glyph];
                run.Add(source[glyph], new Vector4(pen + p.X, p.Y, p.Z, p.W));
            }
            pen += advance[glyph];
        }
        run.Width = pen;
    }

    /// <summary>Draws a run with its top left at a point, at a size, in a colour.</summary>
    public void Draw(GlyphRun run, Vector2 position, float size, Raylib_cs.Color tint)
    {
        float scale = size / BaseSize;
        var sources = run.Sources;
        var places = run.Places;
        for (int i = 0; i < run.Count; i++)
        {
            var p = places[i];
            var target = new Rectangle(position.X + p.X * scale, position.Y + p.Y * scale, p.Z * scale, p.W * scale);
            DrawTexturePro(Texture, sources[i], target, Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>The character at <paramref name="i"/>, a surrogate pair taken whole (and <paramref name="i"/> moved past it).</summary>
    static int Codepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }
}
