using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>The game's two faces, regular and bold, loaded from the TTF files shipped in assets/fonts.</summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Glyph size in the atlas; text is scaled from it, bilinearly.</summary>
    const int AtlasSize = 32;
    const int GlyphPadding = 1;
    const string Regular = "DejaVuSans.ttf", Bold = "DejaVuSans-Bold.ttf";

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
        var font = File.Exists(path) ? FromTrueType(File.ReadAllBytes(path), codepoints) : default;
        if (IsFontValid(font))
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }
        log.Error($"Could not load the font {path}; text falls back to raylib's small built-in font");
        return GetFontDefault();
    }

    /// <summary>
    /// What LoadFontEx does, but with glyphs packed 1 pixel apart instead of 4: every glyph is drawn as a quad
    /// with its padding, so the padding is fill rate spent on nothing.
    /// </summary>
    static Font FromTrueType(byte[] ttf, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(data, ttf.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        UnloadImage(atlas);
        return font;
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
