using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>The game's two faces, regular and bold, loaded from the TTF files shipped in assets/fonts.</summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Glyph size in the atlas; text is scaled from it, bilinearly.</summary>
    const int AtlasSize = 32;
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
        Font font = File.Exists(path) ? LoadFontEx(path, AtlasSize, codepoints, codepoints.Length) : default;
        if (File.Exists(path) && IsFontValid(font) && font.GlyphCount == codepoints.Length)
        {
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            log.Info($"Loaded the font {file} with {font.GlyphCount} glyphs");
            return font;
        }
        if (File.Exists(path) && IsFontValid(font)) UnloadFont(font);
        log.Error($"Could not load the font {path}; text falls back to raylib's small built-in font");
        return GetFontDefault();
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
