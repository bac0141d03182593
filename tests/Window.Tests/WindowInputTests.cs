using Roadworthy.Engine;
using Roadworthy.Game.Yards;

namespace Roadworthy.Window.Tests;

[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public class WindowInputTests : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-input-" + Guid.NewGuid().ToString("N"));

    // Real X events through raylib into the game's input: the sandbox logs each key press and click.
    [SkippableFact]
    public void A_key_pressed_and_a_click_in_the_window_reach_the_game()
    {
        var (game, display) = StartSandbox();
        XTool.Run(display, "mousemove", "900", "300");
        XTool.Press(display, "mousedown", "mouseup", "1");
        XTool.Press(display, "keydown", "keyup", "e");

        var result = game.Finish();
        Assert.Equal(0, result.ExitCode);
        string log = File.ReadAllText(Path.Combine(folder, FileLogSink.FileName));
        Assert.Contains("Clicked at 900, 300", log);
        Assert.Contains("Pressed E", log);
    }

    // A click at the button's place on the screen runs what the button is bound to.
    [SkippableFact]
    public void A_click_on_a_button_calls_its_binding()
    {
        var (game, display) = StartSandbox();
        var centre = SandboxHud.SoundButton.Center;
        XTool.Run(display, "mousemove", ((int)centre.X).ToString(), ((int)centre.Y).ToString());
        Thread.Sleep(100);
        XTool.Press(display, "mousedown", "mouseup", "1");

        var result = game.Finish();
        Assert.Equal(0, result.ExitCode);
        Assert.Contains(SandboxHud.ClickedLine, File.ReadAllText(Path.Combine(folder, FileLogSink.FileName)));
    }

    // A click as quick as a touchpad's tap, and a key as quick: press and release reach the game between two frames.
    [SkippableFact]
    public void A_quick_click_on_a_button_calls_its_binding_and_a_quick_key_reaches_the_game()
    {
        var (game, display) = StartSandbox();
        var centre = SandboxHud.SoundButton.Center;
        XTool.Run(display, "mousemove", ((int)centre.X).ToString(), ((int)centre.Y).ToString());
        Thread.Sleep(100);
        XTool.Run(display, "click", "1");
        XTool.Run(display, "key", "q");

        var result = game.Finish();
        Assert.Equal(0, result.ExitCode);
        string log = File.ReadAllText(Path.Combine(folder, FileLogSink.FileName));
        Assert.Contains(SandboxHud.ClickedLine, log);
        Assert.Contains("Pressed Q", log);
    }

    // Pausing sends an analytics event; with a folder where its file goes, the event is dropped and play goes on.
    [SkippableFact]
    public void Pausing_with_a_folder_in_place_of_the_analytics_file_plays_on()
    {
        Directory.CreateDirectory(Path.Combine(folder, "analytics.log", "inside"));
        var (game, display) = Start("GamePlay");
        XTool.Press(display, "keydown", "keyup", "Escape");

        var result = game.Finish();
        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Single(result.Output.Split('\n'), l => l.StartsWith($"roadworthy: cannot write analytics to {Path.Combine(folder, "analytics.log")} (", StringComparison.Ordinal));
        Assert.Contains("roadworthy: 1 writes to analytics", result.Output);
    }

    (GameProcess.Running Game, string Display) StartSandbox() => Start("Sandbox");

    /// <summary>A scene in a real window on the virtual screen, once its window is up.</summary>
    (GameProcess.Running Game, string Display) Start(string scene) => WindowedGame.Start(screen, folder, scene, frames: 900);

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
