using System.Text.Json;

namespace Roadworthy.Window.Tests;

/// <summary>The front end played in the real window from a fresh data folder, with key presses and clicks as a player makes them.</summary>
[Collection(WindowCollection.Name)]
public class FrontEndWindowTests : IDisposable
{
    readonly VirtualScreen screen = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "roadworthy-front-end-" + Guid.NewGuid().ToString("N"));

    // Where the buttons are on a 1280×720 window: the menu's column, the selection's drive button, the exit dialog's yes.
    static readonly (int X, int Y) Play = (230, 267), Exit = (230, 571), Yes = (520, 441), Drive = (1116, 660);

    [SkippableFact]
    public void From_the_loading_bar_through_the_menu_and_the_selection_to_the_road_back_to_the_menu_and_out()
    {
        screen.Require();
        XTool.Require();
        string display = screen.Display!;
        var log = new GameLog(folder);
        var game = GameProcess.Start(display, "--data-dir", folder, "--seed", "3");
        XTool.Run(display, "search", "--sync", "--onlyvisible", "--name", "Roadworthy");

        log.WaitFor("Loaded scene MainMenu", 40);
        CloseAdvertIfShown(display, log);
        // The settings from the menu: Tab to the Sound page, its master volume two steps down, stored as it changes.
        Key(display, "s");
        Key(display, "Tab");
        Key(display, "Left");
        Key(display, "Left");
        Key(display, "Escape");
        Click(display, Play);
        log.WaitFor("Loaded scene CarSelection", 30);

        Key(display, "Right");
        Key(display, "Left");
        Click(display, Drive);
        log.WaitFor("Loaded scene GamePlay", 10);
        log.WaitFor("The journey takes the hatchback", 5);
        CloseAdvertIfShown(display, log);

        Key(display, "Escape");
        CloseAdvertIfShown(display, log);
        Key(display, "h");
        log.WaitFor("Loaded scene MainMenu", 10, times: 2);
        Thread.Sleep(500);
        Key(display, "Return");
        log.WaitFor("Loaded scene CarSelection", 3, times: 2);
        Key(display, "Escape");
        log.WaitFor("Loaded scene MainMenu", 10, times: 3);
        Thread.Sleep(500);

        Click(display, Exit);
        Thread.Sleep(400);
        Click(display, Yes);
        var result = game.Finish();

        Assert.True(result.ExitCode == 0, result.Output);
        var floats = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json"))).RootElement.GetProperty("floats");
        Assert.Equal(0.9, floats.GetProperty("MasterVol").GetDouble(), 3);
    }

    /// <summary>If a full-screen advert is up, or comes within a moment (the app-open ad or an interstitial), waits out its count and closes it with Esc.</summary>
    static void CloseAdvertIfShown(string display, GameLog log)
    {
        Thread.Sleep(1500);
        int closed = Closed(log);
        if (Opened(log) == closed) return;
        // Esc closes it only once its count has run out, which a busy machine takes longer to reach.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Closed(log) == closed && clock.Elapsed.TotalSeconds < 10 * GameProcess.BusyMachine)
        {
            Key(display, "Escape");
            // Its close reaches the log a moment later; one Esc more after it would reach the game itself.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (Closed(log) == closed && waited.Elapsed.TotalSeconds < 5) Thread.Sleep(100);
        }
        Assert.True(Closed(log) > closed, "the advert did not close:\n" + log.Text);
        Thread.Sleep(300);
    }

    static int Opened(GameLog log) => log.Count(AppOpenShown) + log.Count(InterstitialShown);
    static int Closed(GameLog log) => log.Count(AppOpenClosed) + log.Count(InterstitialClosed);

    const string AppOpenShown = "Displayed app open ad", AppOpenClosed = "Closed app open ad";
    const string InterstitialShown = "HandleAdOpened event received", InterstitialClosed = "HandleAdClosed event received";

    static void Key(string display, string key)
    {
        XTool.Press(display, "keydown", "keyup", key);
        Thread.Sleep(250);
    }

    static void Click(string display, (int X, int Y) at)
    {
        XTool.Run(display, "mousemove", at.X.ToString(), at.Y.ToString());
        Thread.Sleep(150);
        XTool.Press(display, "mousedown", "mouseup", "1");
        Thread.Sleep(250);
    }

    public void Dispose()
    {
        screen.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
