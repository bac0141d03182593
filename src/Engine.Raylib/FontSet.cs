using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The game's two faces, regular and bold, loaded from the TTF files shipped in assets/fonts, each at two sizes: the
/// text of panels and the HUD from glyphs of 32 pixels, and the few big titles from glyphs of 64, so that they are not
/// blown up (and blurred) from the small ones.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Glyph sizes in the atlases; text is scaled from the one that suits it, bilinearly.</summary>
    public const int AtlasSize = 32, LargeAtlasSize = 64;
    /// <summary>Text larger than this on the screen, in pixels, is drawn from the large glyphs.</summary>
    public const float LargeFrom = AtlasSize * 1.2f;
    const int GlyphPadding = 1;
    /// <summary>The shipped faces take under 1 MB each; a file many times that is no font of ours.</summary>
    const int MaxFontBytes = 16 * 1024 * 1024;
    public const string Regular = "DejaVuSans.ttf", Bold = "DejaVuSans-Bold.ttf";

    public FontSet(EngineLog log)
    {
        var codepoints = Codepoints();
        (RegularFont, LargeRegularFont) = LoadFace(Regular, codepoints, log);
        (BoldFont, LargeBoldFont) = LoadFace(Bold, codepoints, log);
    }

    public Font RegularFont { get; }
    public Font BoldFont { get; }
    public Font LargeRegularFont { get; }
    public Font LargeBoldFont { get; }

    /// <summary>The size of glyphs text of this many pixels is drawn from.</summary>
    public static int AtlasSizeFor(float pixels) => pixels > LargeFrom ? LargeAtlasSize : AtlasSize;

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>A face at both sizes, its file read once; one error when it cannot be had.</summary>
    static (Font Small, Font Large) LoadFace(string file, int[] codepoints, EngineLog log)
    {
        string path = Path.Combine(Folder, file);
        if (ReadFont(path) is { } ttf && Load(ttf, codepoints, AtlasSize) is { } small)
        {
            if (Load(ttf, codepoints, LargeAtlasSize) is { } large) return (small, large);
            UnloadFont(small);
        }
        log.Error($"Could not load the font {path}; text falls back to raylib's small built-in font");
        return (GetFontDefault(), GetFontDefault());
    }

    static Font? Load(byte[] ttf, int[] codepoints, int size)
    {
        var font = Rasterize(ttf, codepoints, size, out var atlas);
        if (font.Glyphs == null) return null;
        font.Texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        if (!IsFontValid(font))
        {
            UnloadFont(font);
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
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

    /// <summary>A shipped font's file at an atlas size, with every codepoint the game's texts use.</summary>
    public static Font Rasterize(string file, out Raylib_cs.Image atlas, int size = AtlasSize) =>
        Rasterize(File.ReadAllBytes(Path.Combine(Folder, file)), Codepoints(), size, out atlas);

    /// <summary>
    /// What LoadFontEx does, but with glyphs packed 1 pixel apart instead of 4 (every glyph is drawn as a quad with
    /// its padding, so the padding is fill rate spent on nothing), and with the atlas handed back as an image: the
    /// caller uploads it. Needs no window. A font whose data does not load comes back with no glyphs.
    /// </summary>
    public static Font Rasterize(byte[] ttf, int[] codepoints, int size, out Raylib_cs.Image atlas)
    {
        atlas = default;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        Rectangle* recs;
        atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        return new Font
        {
            BaseSize = size,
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
        foreach (var font in (ReadOnlySpan<Font>)[RegularFont, BoldFont, LargeRegularFont, LargeBoldFont])
            if (font.Texture.Id != fallback.Texture.Id) UnloadFont(font);
    }
}
