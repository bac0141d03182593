/*
 * Writes a settings file with Fullscreen set to 1, runs the game for 20 frames on a virtual screen
 * with that folder as its data folder, and judges by the exit code and the log.
 */
namespace Roadworthy.Window.Tests;

[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public class FullscreenWindowTests : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-fullscreen-" + Guid.NewGuid().ToString("N"));

    // The stored setting is at work from the first frame: the window goes over the whole screen at once.
    [SkippableFact]
    public void A_game_stored_full_screen_opens_over_the_whole_screen()
    {
        screen.Require();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{"ints":{"Fullscreen":1}}""");

        var run = GameProcess.Run(screen.Display, "--scene", "Sandbox", "--frames", "20", "--screenshot", Path.Combine(folder, "shot.png"),
            "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.Output);
        var log = new GameLog(folder);
        // Run returns only after the game has exited, so both counts cover the finished log; Count
        // matches the ends of lines.
        Assert.Equal(1, log.Count("The window fills the screen"));
        Assert.Equal(0, log.Count("The game plays in a window"));
    }

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
