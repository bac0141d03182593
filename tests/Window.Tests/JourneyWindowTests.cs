using System.Globalization;
using System.Text.Json;
using Roadworthy.Engine;

namespace Roadworthy.Window.Tests;

/// <summary>The journey kept through the window's close: closed on a level, started again, it goes on with what it had.</summary>
[Collection(WindowCollection.Name)]
public sealed class JourneyWindowTests : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-journey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    static JsonElement Saved(string folder, string section, string key) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, section == "Score" ? "settings.json" : "journey.json")))
            .RootElement.GetProperty(section == "Score" ? "ints" : section).GetProperty(section == "Score" ? "Score" : key);

    [SkippableFact]
    public void A_journey_closed_with_the_window_goes_on_at_its_level_with_its_fuel_and_money()
    {
        // A journey on level 3 with a part-used tank, as a run before this one left it.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "journey.json"),
            """{ "version": 1, "ints": { "Level": 2 }, "floats": { "Vehicle1.Fuel": 9.25 } }""");
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "version": 1, "ints": { "Score": 1234, "initReward": 1 } }""");

        screen.Require();
        XTool.Require();
        string display = screen.Display!;
        var game = GameProcess.Start(display, "--scene", "GamePlay", "--data-dir", folder);
        string window = XTool.Run(display, "search", "--sync", "--onlyvisible", "--name", "Roadworthy").Trim().Split('\n')[0];
        WindowedGame.WaitForFirstFrame(folder);
        WindowClose.Request(display, ulong.Parse(window, CultureInfo.InvariantCulture));
        var closed = game.Finish();

        string log = File.ReadAllText(Path.Combine(folder, FileLogSink.FileName));
        Assert.True(closed.ExitCode == 0, log);
        Assert.Contains("2---2", log);
        Assert.Contains("Journey saved as the game ends, on level 3", log);
        // Parked with the engine off, the car uses nothing: the save on closing holds what the journey had.
        Assert.Equal(2, Saved(folder, "ints", "Level").GetInt32());
        Assert.Equal(9.25f, Saved(folder, "floats", "Vehicle1.Fuel").GetSingle());
        Assert.Equal(1234, Saved(folder, "Score", "").GetInt32());
        Assert.True(Saved(folder, "floats", "Distance").GetSingle() > 0f, "the place on the route was saved");

        // Started again: the same level, and still the same fuel and money when it ends.
        var again = GameProcess.Run(display, "--scene", "GamePlay", "--frames", "30", "--data-dir", folder);
        Assert.Equal(0, again.ExitCode);
        Assert.Contains("2---2", File.ReadAllText(Path.Combine(folder, FileLogSink.FileName)));
        Assert.Equal(9.25f, Saved(folder, "floats", "Vehicle1.Fuel").GetSingle());
        Assert.Equal(1234, Saved(folder, "Score", "").GetInt32());
    }
}
