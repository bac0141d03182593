/*
 * Compares the engine's text layout with raylib's own numbers: sizes against MeasureTextEx, and a
 * run's rectangles against a pen walked through the font's glyph tables. xunit makes a new
 * instance for each test case, so the constructor rasterises a fresh small font and Dispose frees
 * its native arrays. The cache test plays frames by pairing Get with EndFrame, and the last tests
 * cover the choice between small and large glyphs.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Roadworthy.Tests;

namespace Roadworthy.Engine.Raylib.Tests;

// The game's text is drawn from glyph runs laid out once per string; they must put every glyph where raylib would
// and measure as raylib measures. The font is rasterised without a window, its atlas never uploaded.
public sealed unsafe class GlyphTests : IDisposable
{
    readonly Font font;
    readonly GlyphAtlas atlas;

    public GlyphTests()
    {
        font = FontSet.Rasterize(FontSet.Regular, out var image);
        // Only a texture would need the pixels, so they go at once; the glyph and rectangle arrays
        // stay until Dispose.
        UnloadImage(image);
        atlas = new GlyphAtlas(font);
    }

    [Theory]
    [InlineData("Fuel")]
    [InlineData("Reach the boarder of Avalon.")]
    [InlineData("$1,240 — 21 °C, 9.99 €…")]
    [InlineData("  two spaces first")]
    public void A_line_measures_as_raylib_measures_it(string text)
    {
        var expected = MeasureTextEx(font, text, 24f, 0f);
        var measured = atlas.Measure(text, 24f);
        Assert.Equal(expected.X, measured.X, 3);
        Assert.Equal(expected.Y, measured.Y, 3);
    }

    [Fact]
    public void A_run_places_each_glyph_where_raylib_draws_it_and_skips_the_spaces()
    {
        // Four characters but three rectangles: the space moves the pen and is not drawn, so drawn
        // counts apart from the loop.
        const string text = "A b€";
        var run = new GlyphRun();
        atlas.Lay(text, run);

        Assert.Equal(3, run.Count);
        float pen = 0f;
        int drawn = 0;
        foreach (char c in text)
        {
            int i = GetGlyphIndex(font, c);
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            if (c != ' ')
            {
                // Both rectangles take in the padding on every side: a cell 10 wide with a padding
                // of 4 starts 4 earlier and is 18 wide.
                float pad = font.GlyphPadding;
                Assert.Equal(new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad), run.Sources[drawn]);
                Assert.Equal(new Vector4(pen + glyph.OffsetX - pad, glyph.OffsetY - pad, rec.Width + 2 * pad, rec.Height + 2 * pad), run.Places[drawn]);
                drawn++;
            }
            // A glyph without an advance moves the pen by its cell's width, as when raylib draws
            // it.
            pen += glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        }
        // The run is laid out in base-size pixels, so its width is the bare sum of the advances
        // and matches Measure at BaseSize.
        Assert.Equal(pen, run.Width);
        Assert.Equal(atlas.Measure(text, atlas.BaseSize).X, run.Width, 3);
    }

    [Fact]
    public void A_character_the_font_lacks_is_drawn_and_measured_as_its_question_mark()
    {
        Assert.Equal(atlas.IndexOf('?'), atlas.IndexOf('\u4E2D'));
        Assert.Equal(atlas.Measure("?", 20f), atlas.Measure("\u4E2D", 20f));
        // A character beyond the 16 bits of one char, taken whole rather than as two halves.
        Assert.Equal(atlas.Measure("?", 20f), atlas.Measure("\U0001F697", 20f));
    }

    [Fact]
    public void The_same_string_reuses_its_run_and_a_run_unused_for_a_while_serves_a_new_string_without_allocating()
    {
        var cache = new GlyphRunCache(atlas);
        string steady = "Speed", gone = new string('7', 2);
        var steadyRun = cache.Get(steady);
        var goneRun = cache.Get(gone);
        for (int frame = 0; frame < 3 * GlyphRunCache.KeepFrames; frame++)
        {
            Assert.Same(steadyRun, cache.Get(steady));
            cache.EndFrame();
        }
        // The second string was asked for only before the first frame, so its run has left the
        // count.
        Assert.Equal(1, cache.Count);

        // Round after round a new string takes the run of the one before, once that has gone unused for a while.
        string[] next = [.. Enumerable.Range(0, 10).Select(i => new string((char)('a' + i), 2 + i))];
        // The strings ("aa", "bbb" and so on, up to eleven letters) and this array are made before
        // the metered part, where their own allocations would fail the check.
        var runs = new GlyphRun[next.Length];
        int round = 0;
        Allocations.AssertNoneIn(next.Length, () =>
        {
            runs[round] = cache.Get(next[round]);
            round++;
            for (int frame = 0; frame < 3 * GlyphRunCache.KeepFrames; frame++)
            {
                cache.Get(steady);
                cache.EndFrame();
            }
        }, "rounds");
        // The run given up in the first part passes from string to string; the width below shows
        // it was laid out anew for the last one.
        Assert.All(runs, run => Assert.Same(goneRun, run));
        Assert.Equal(atlas.Measure(next[^1], atlas.BaseSize).X, runs[^1].Width, 3);
    }

    /// <summary>
    /// The cases at 38 and 40 pixels stand on either side of the switch to the large glyphs.
    /// </summary>
    [Theory]
    [InlineData(18f, FontSet.AtlasSize)]
    [InlineData(32f, FontSet.AtlasSize)]
    [InlineData(38f, FontSet.AtlasSize)]
    [InlineData(40f, FontSet.LargeAtlasSize)]
    [InlineData(64f, FontSet.LargeAtlasSize)]
    [InlineData(96f, FontSet.LargeAtlasSize)]
    public void Big_text_is_drawn_from_the_large_glyphs_and_the_rest_from_the_small(float pixels, int atlasSize)
    {
        Assert.Equal(atlasSize, FontSet.AtlasSizeFor(pixels));
    }

    [Fact]
    public void The_large_glyphs_are_rasterised_at_their_own_size_and_lay_a_title_out_as_raylib_measures_it()
    {
        // This second font belongs to the test alone, so the finally block frees it; Dispose knows
        // only the small one.
        var large = FontSet.Rasterize(FontSet.Regular, out var image, FontSet.LargeAtlasSize);
        try
        {
            var big = new GlyphAtlas(large);
            Assert.Equal(FontSet.LargeAtlasSize, big.BaseSize);
            // Drawn at 64 pixels, a glyph comes from a cell of its own size: not the small one blown up twice.
            int o = GetGlyphIndex(large, 'O'), small = GetGlyphIndex(font, 'O');
            Assert.InRange(large.Recs[o].Height, 1.8f * font.Recs[small].Height, 2.2f * font.Recs[small].Height);
            var expected = MeasureTextEx(large, "ROADWORTHY", 64f, 0f);
            Assert.Equal(expected.X, big.Measure("ROADWORTHY", 64f).X, 3);
        }
        finally
        {
            UnloadImage(image);
            UnloadFontData(large.Glyphs, large.GlyphCount);
            MemFree(large.Recs);
        }
    }

    public void Dispose()
    {
        // The arrays are freed one by one because UnloadFont would also unload a texture, and none
        // was uploaded.
        UnloadFontData(font.Glyphs, font.GlyphCount);
        MemFree(font.Recs);
    }
}
