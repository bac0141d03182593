using System.Text.RegularExpressions;

namespace Roadworthy.Window.Tests;

/// <summary>The journey restarted again and again in the real window, as a long evening of play does, with the GPU's meshes counted.</summary>
[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public partial class GpuMemoryWindowTests : IDisposable
{
    const int Restarts = 10;
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-gpu-memory-" + Guid.NewGuid().ToString("N"));

    [GeneratedRegex(@"After loading GamePlay: freed (\d+) of (\d+) GPU meshes")]
    private static partial Regex Freed();

    [SkippableFact]
    public void Ten_restarts_of_the_journey_keep_the_meshes_on_the_gpu_to_what_one_journey_draws()
    {
        screen.Require();
        XTool.Require();
        string display = screen.Display!;
        var log = new GameLog(folder);
        // No adverts, so nothing stands between the pause panel's restart and the journey.
        var game = GameProcess.Start(display, "--scene", "GamePlay", "--ads", "nofill", "--data-dir", folder);
        XTool.Run(display, "search", "--sync", "--onlyvisible", "--name", "Roadworthy");
        log.WaitFor("Loaded scene GamePlay", 30);
        for (int i = 1; i <= Restarts; i++)
        {
            Thread.Sleep(1000);
            Key(display, "Escape");
            Key(display, "r");
            log.WaitFor("GPU meshes, which no scene holds any more", 30, times: i);
        }
        // Quit on the pause panel asks first; Enter answers yes.
        Key(display, "Escape");
        Key(display, "q");
        Key(display, "Return");
        var result = game.Finish();
        Assert.True(result.ExitCode == 0, result.Output);

        // Before each free: what the journey before it had uploaded. Were nothing freed, it would grow with every restart.
        var uploaded = Freed().Matches(log.Text).Select(m => int.Parse(m.Groups[2].Value)).ToList();
        var freed = Freed().Matches(log.Text).Select(m => int.Parse(m.Groups[1].Value)).ToList();
        Assert.Equal(Restarts, uploaded.Count);
        Assert.All(freed, n => Assert.True(n > 0));
        // Each journey stands in the garage as long and draws the same; a leak would add a journey's worth each time.
        Assert.All(uploaded.Skip(1), n => Assert.InRange(n, 1, uploaded[1] + freed[1] - 1));
        // The sky each start chooses may add the lamps' glowing faces at dusk or night; a leak would add a whole journey.
        Assert.InRange(uploaded[^1], 1, uploaded[1] + freed[1] / 2);
    }

    static void Key(string display, string key)
    {
        XTool.Press(display, "keydown", "keyup", key);
        Thread.Sleep(400);
    }

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
