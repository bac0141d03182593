/*
 * Judges the rendered sandbox scene by the colours of its pixels. The class fixture runs the game
 * once, and the tests share that one 1280 by 720 picture and the data folder of its run. Each test
 * fetches the picture first, then checks fixed points, counts white pixels in a rectangle, or
 * averages the x of pixels of one colour.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Yards;
using Xunit.Abstractions;

namespace Roadworthy.Window.Tests;

[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public class SandboxWindowTests(SandboxScreenshot shot, ITestOutputHelper output) : IClassFixture<SandboxScreenshot>
{
    /// <summary>
    /// Called in each test, not once in the constructor, so that a missing screen or a failed run
    /// is reported by the test itself, with the game's output.
    /// </summary>
    PngImage Picture() => shot.Picture(output);

    [SkippableFact]
    public void The_picture_shows_the_sky_at_the_top_and_the_ground_lower_down()
    {
        var image = Picture();
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 4)
            for (int x = 0; x < image.Width; x += 4) colours.Add(image[x, y]);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the frame looks blank");

        // Stays right of the caption panel. The bytes add up as ints, so r + 80 cannot wrap: a sky
        // with r = 100 needs b of at least 181.
        for (int x = 660; x < 1280; x += 20)
        {
            var (r, g, b) = image[x, 6];
            Assert.True(b > r + 80 && b > g + 40, $"sky at ({x}, 6) is ({r}, {g}, {b})");
        }
        foreach (var (x, y) in new[] { (20, 700), (60, 600), (1260, 700), (1220, 600) })
        {
            var (r, g, b) = image[x, y];
            Assert.True(g > r + 40 && g > b + 40, $"ground at ({x}, {y}) is ({r}, {g}, {b})");
        }
    }

    [SkippableFact]
    public void The_caption_is_written_in_its_panel_in_the_top_left_corner()
    {
        var image = Picture();
        var panel = SandboxHud.Panel;
        // The bold title runs along the top of the panel: many white glyph pixels there, none right of it.
        int titleWhite = CountWhite(image, (int)panel.X + 14, (int)panel.Y + 10, 320, 34);
        // The title's strip ends at panel.X + 334; this one covers the same rows from + 400 to +
        // 580.
        int beyondTitle = CountWhite(image, (int)panel.X + 400, (int)panel.Y + 10, 180, 34);
        Assert.True(titleWhite > 400, $"{titleWhite} white pixels where the title should be");
        Assert.Equal(0, beyondTitle);
        var (r, g, b) = image[(int)panel.Right - 10, (int)panel.Bottom - 10];
        Assert.True(r < 60 && g < 60 && b < 80, $"the panel's corner is ({r}, {g}, {b}), not its dark fill");
        // Fallback text could be white too, so the pixel counts alone would not show a font that
        // failed to load.
        Assert.DoesNotContain("Could not load the font", File.ReadAllText(Path.Combine(shot.DataFolder, FileLogSink.FileName)));
    }

    [SkippableFact]
    public void An_object_right_of_the_camera_shows_on_the_right_and_one_left_of_it_on_the_left()
    {
        var image = Picture();
        // Limits relative to the main channel allow for shading: r = 200 needs g and b below 60.
        double red = MeanX(image, (r, g, b) => r > 120 && g < r * 0.3 && b < r * 0.3);
        double blue = MeanX(image, (r, g, b) => b > 120 && r < b * 0.3 && g < b * 0.48);
        Assert.True(red > 740, $"the red box is drawn around x = {red:0}");
        Assert.True(blue < 540, $"the blue sphere is drawn around x = {blue:0}");
    }

    static int CountWhite(PngImage image, int x0, int y0, int width, int height)
    {
        int n = 0;
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 220 && g > 220 && b > 220) n++;
            }
        return n;
    }

    // Below the caption, so only the scene counts.
    static double MeanX(PngImage image, Func<byte, byte, byte, bool> match)
    {
        long sum = 0, count = 0;
        for (int y = 160; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (!match(r, g, b)) continue;
                sum += x;
                count++;
            }
        // Stops a few stray pixels from setting the mean, and a count of zero from giving NaN.
        Assert.True(count > 500, $"only {count} pixels of that colour");
        return (double)sum / count;
    }
}
