/*
 * Presses F3 in the running game and checks what it does, once while standing in the garage and
 * once with the shop open. StartJourney returns when the window is up, keys go in while the 600
 * frames play, and only after Finish are the log, screenshot and settings read.
 */
using System.Text.Json;
using Roadworthy.Engine;

namespace Roadworthy.Window.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public class FrameTimeReadoutTests : IDisposable
{
    // Where the readout sits on a 1280x720 window: right under the HUD's top right buttons.
    const int Left = 1064, Top = 84, Width = 200, Height = 94;

    /// <summary>
    /// xUnit makes a new instance for each test, so no test shares its screen or folder with
    /// another.
    /// </summary>
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-readout-" + Guid.NewGuid().ToString("N"));

    [SkippableFact]
    public void F3_shows_the_frame_rate_and_times_on_a_dark_backing()
    {
        var (game, display) = StartJourney();
        XTool.Press(display, "keydown", "keyup", "F3");

        var result = game.Finish();
        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Frame-time readout shown (F3 hides it)", Log());
        var image = PngImage.Read(Path.Combine(folder, "shot.png"));
        int dark = 0, light = 0;
        for (int y = Top + 2; y < Top + Height - 2; y++)
            for (int x = Left + 2; x < Left + Width - 2; x++)
            {
                var (r, g, b) = image[x, y];
                int level = r + g + b;
                // The level runs from 0 to 765: under 120 is less than 40 a channel, over 500
                // about 167 or more. Pixels between, such as blended edges of letters, count as
                // neither.
                if (level < 120) dark++;
                else if (level > 500) light++;
            }
        // The area inside the two-pixel margin, 196 × 90 = 17640, so more than 10584 pixels must
        // be dark.
        int all = (Width - 4) * (Height - 4);
        // The backing covers the garage wall behind it; the three lines of figures stand out light on it.
        Assert.True(dark > all * 6 / 10, $"only {dark} of {all} pixels are dark");
        Assert.True(light > 400, $"only {light} light pixels of text");
    }

    [SkippableFact]
    public void With_the_shop_open_F3_buys_fuel_and_leaves_the_readout_off()
    {
        var (game, display) = StartJourney();
        XTool.Press(display, "keydown", "keyup", "b");
        // The shop has to be open before F3 arrives, or the key would show the readout.
        Thread.Sleep(300);
        XTool.Press(display, "keydown", "keyup", "F3");

        var result = game.Finish();
        Assert.True(result.ExitCode == 0, result.Output);
        Assert.DoesNotContain("Frame-time readout", Log());
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")));
        // A game without readable settings starts with 500, so 475 shows that 25 was spent.
        Assert.Equal(475, settings.RootElement.GetProperty("ints").GetProperty("Score").GetInt32());
    }

    string Log() => File.ReadAllText(Path.Combine(folder, FileLogSink.FileName));

    /// <summary>The journey in a real window, standing in the garage, once its window is up.</summary>
    (GameProcess.Running Game, string Display) StartJourney() => WindowedGame.Start(screen, folder, "GamePlay", frames: 600);

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
