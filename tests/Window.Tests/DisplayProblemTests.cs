/*
 * Starts the real game with each unusable pairing of DISPLAY and WAYLAND_DISPLAY, and expects exit
 * code 1 with a message that names the problem and gives an xvfb-run command.
 */
namespace Roadworthy.Window.Tests;

// raylib would crash the process (exit 139) on each of these; the game must say how to run it instead.
[Trait("Category", "Window")]
public class DisplayProblemTests
{
    [SkippableTheory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":99", null, "the display \":99\" in DISPLAY cannot be opened")]
    [InlineData("not a display", null, "the display \"not a display\" in DISPLAY cannot be opened")]
    [InlineData(null, "wayland-0", "only WAYLAND_DISPLAY is set")]
    public void A_display_that_cannot_be_used_is_explained_and_the_game_exits_with_1(string? display, string? wayland, string problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux needs a display variable");
        string data = Path.Combine(Path.GetTempPath(), "roadworthy-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = GameProcess.StartWith(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland },
                "--scene", "Sandbox", "--frames", "5", "--data-dir", data).Finish();
            Assert.Equal(1, run.ExitCode);
            // The bracket is left open in the expected text, so the message may say more after the
            // problem.
            Assert.Contains($"roadworthy: there is no display to open the window on ({problem}", run.Output);
            Assert.Contains("xvfb-run -a dotnet run --project src/Roadworthy", run.Output);
        }
        finally
        {
            // The test never makes this folder, and deleting a missing one throws, which from here
            // would hide the assertion that failed.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
