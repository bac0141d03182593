/*
 * Runs the game with both display variables removed from its environment and checks that it exits
 * with 1 and prints a command that works without a screen.
 */
namespace Roadworthy.Window.Tests;

public class NoDisplayTests
{
    // raylib would crash the process; the game must say how to run it instead.
    [SkippableFact]
    public void Without_a_display_the_game_explains_how_to_run_it_and_exits_with_1()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux needs a display variable");
        string data = Path.Combine(Path.GetTempPath(), "roadworthy-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = GameProcess.Run(null, "--scene", "Sandbox", "--data-dir", data);
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("xvfb-run -a dotnet run --project src/Roadworthy", run.Output);
        }
        finally
        {
            // The game may exit before it creates the folder, and deleting a missing one would
            // throw.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
