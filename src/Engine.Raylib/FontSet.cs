using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>The game's two faces, regular and bold, loaded from the TTF files shipped in assets/fonts.</summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Glyph size in the atlas; text is scaled from it, bilinearly.</summary>
    const int AtlasSize = 32;
    const int GlyphPadding = 1;
    /// <summary>The shipped faces take under 1 MB each; a file many times that is no font of ours.</summary>
    const int MaxFontBytes = 16 * 1024 * 1024;
    public const string Regular = "DejaVuSans.ttf", Bold = "DejaVuSans-Bold.ttf";

    public FontSet(EngineLog log)
    {
        var codepoints = Codepoints();
        RegularFont = Load(Regular, codepoints, log);
        BoldFont = Load(Bold, codepoints, log);
    }

    public Font RegularFont { get; }
    public Font BoldFont { get; }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    static Font Load(string file, int[] codepoints, EngineLog log)
    {
        string path = Path.Combine(Folder, file);
        Raylib_cs.Image atlas = default;
        var font = ReadFont(path) is { } ttf ? Rasterize(ttf, codepoints, out atlas) : default;
        if (font.Glyphs != null)
        {
            font.Texture = LoadTextureFromImage(atlas);
            UnloadImage(atlas);
        }
        if (IsFontValid(font))
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }
        log.Error($"Could not load the font {path}; text falls back to raylib's small built-in font");
        return GetFontDefault();
    }

    /// <summary>The font file's bytes, or null when it is missing, too large or not a regular file (a FIFO would never answer).</summary>
    static byte[]? ReadFont(string path)
    {
        try
        {
            return RegularFile.ReadAtMost(path, MaxFontBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A shipped font's file at the atlas size, with every codepoint the game's texts use.</summary>
    public static Font Rasterize(string file, out Raylib_cs.Image atlas) => Rasterize(File.ReadAllBytes(Path.Combine(Folder, file)), Codepoints(), out atlas);

    /// <summary>
    /// What LoadFontEx does, but with glyphs packed 1 pixel apart instead of 4 (every glyph is drawn as a quad with
    /// its padding, so the padding is fill rate spent on nothing), and with the atlas handed back as an image: the
    /// caller uploads it. Needs no window. A font whose data does not load comes back with no glyphs.
    /// </summary>
    public static Font Rasterize(byte[] ttf, int[] codepoints, out Raylib_cs.Image atlas)
    {
        atlas = default;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(data, ttf.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        Rectangle* recs;
        atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        return new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>ASCII first (raylib looks glyphs up in order), then Latin-1 and the few signs the game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193]);
        return list.ToArray();
    }

    public void Dispose()
    {
        var fallback = GetFontDefault();
        if (RegularFont.Texture.Id != fallback.Texture.Id) UnloadFont(RegularFont);
        if (BoldFont.Texture.Id != fallback.Texture.Id) UnloadFont(BoldFont);
    }
}
