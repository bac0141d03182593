namespace Roadworthy.Window.Tests;

/// <summary>The built game run as a soak run is, headless with the autopilot, from a data folder it has never seen.</summary>
[Trait("Category", "Window")]
public sealed class SoakRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-soak-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(2048)]
    [InlineData(1024)]
    public void Ten_game_minutes_go_from_the_loading_screen_through_the_menu_and_the_selection_onto_the_road(int memory)
    {
        var run = GameProcess.Run(null, "--headless", "--autopilot", "--game-minutes", "10", "--memory-mb", memory.ToString(),
            "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.Output);
        var log = new GameLog(folder);
        var loads = log.Text.Split('\n').Where(l => l.Contains("] Loaded scene ")).Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..].TrimEnd('\r'));
        Assert.Equal(["Loaded scene Loading", "Loaded scene MainMenu", "Loaded scene CarSelection", "Loaded scene GamePlay"], loads.Take(4));
        Assert.True(log.Count("Autopilot: opening the garage gate") > 0, log.Text);
        Assert.True(log.Text.Split('\n').Count(l => l.Contains("Autopilot: in the vehicle, driving on")) > 1, log.Text);
        Assert.DoesNotContain("[error]", log.Text);
        // The tier's start-up: the larger device requests both standard banners (each hidden at once) and the app-open ad.
        Assert.Equal((memory > 1024 ? 2 : 1, memory > 1024 ? 1 : 0), (log.Count("HideBanner"), log.Count("AppOpenLoading")));
        Assert.Contains("Played 10.0 game minutes", run.Output);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
