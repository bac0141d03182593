/*
 * Writes a settings.json, runs the game on a virtual screen for 20 frames and judges the
 * screenshot it leaves. Shot does the whole run and returns the image; the tests then compare its
 * size, or the ratio of two mean brightnesses. Each shot has a data folder of its own under one
 * parent, which Dispose removes.
 */
namespace Roadworthy.Window.Tests;

/// <summary>The display's settings, stored, are what the window is from its first frames: its size, the full screen's kind, the brightness.</summary>
[Collection(WindowCollection.Name)]
public class DisplayWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-display-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Both ints and floats are JSON members without their braces: "Brightness":0.5 becomes
    /// "floats":{"Brightness":0.5}, and an empty string leaves the section empty.
    /// </summary>
    PngImage Shot(VirtualScreen screen, string name, string ints, string floats = "")
    {
        string data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"ints\":{" + ints + "},\"floats\":{" + floats + "}}");
        string shot = Path.Combine(data, "shot.png");
        var run = GameProcess.Run(screen.Display, "--scene", "Sandbox", "--seed", "3", "--frames", "20", "--screenshot", shot, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Read(shot);
    }

    /// <summary>
    /// The three channels are summed, not averaged; that factor cancels out because only the ratio
    /// of two results is used.
    /// </summary>
    static double MeanBrightness(PngImage image)
    {
        double sum = 0;
        int count = 0;
        // The upper half, the scene's: the panels of the lower corners are drawn over the brightness.
        for (int y = 0; y < image.Height / 2; y += 4)
            for (int x = 0; x < image.Width; x += 4)
            {
                var (r, g, b) = image[x, y];
                sum += r + g + b;
                count++;
            }
        return sum / count;
    }

    [SkippableFact]
    public void The_stored_window_size_is_the_windows_on_a_screen_it_fits()
    {
        using var screen = VirtualScreen.Started("-screen 0 1920x1080x24");
        screen.Require();
        var image = Shot(screen, "size", "\"WindowWidth\":1600,\"WindowHeight\":900");
        Assert.Equal((1600, 900), (image.Width, image.Height));
    }

    [SkippableFact]
    public void The_stored_brightness_darkens_the_scene_and_an_exclusive_full_screen_takes_the_screen()
    {
        using var screen = new VirtualScreen();
        screen.Require();
        double normal = MeanBrightness(Shot(screen, "normal", ""));
        double dim = MeanBrightness(Shot(screen, "dim", "\"Fullscreen\":1,\"ExclusiveFullscreen\":1", "\"Brightness\":0.5"));

        // Half the brightness should give a ratio near 0.5; the band leaves room for the two
        // pictures differing in more than brightness.
        Assert.InRange(dim / normal, 0.35, 0.65);
        // The name must match the second shot's, whose folder holds the log of the full-screen
        // run.
        var log = new GameLog(Path.Combine(folder, "dim"));
        Assert.Equal(1, log.Count("The game takes the whole screen"));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
