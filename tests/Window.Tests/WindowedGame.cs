namespace Roadworthy.Window.Tests;

/// <summary>The game in a real window on the virtual screen, for a test that presses keys and clicks in it.</summary>
internal static class WindowedGame
{
    /// <summary>Starts a scene that ends with a screenshot in the folder after this many frames, once its window is up.</summary>
    public static (GameProcess.Running Game, string Display) Start(VirtualScreen screen, string folder, string scene, int frames)
    {
        screen.Require();
        XTool.Require();
        string display = screen.Display!;
        var game = GameProcess.Start(display, "--scene", scene, "--frames", frames.ToString(),
            "--screenshot", Path.Combine(folder, "shot.png"), "--data-dir", folder);
        string window = XTool.Run(display, "search", "--sync", "--onlyvisible", "--name", "Roadworthy").Trim();
        Assert.NotEqual("", window);
        // The window opens while the game is still loading its scene; keys pressed before its first frame are lost.
        WaitForFirstFrame(folder);
        Thread.Sleep(300);
        return (game, display);
    }

    /// <summary>Waits until the game in the data folder has drawn its first frame.</summary>
    public static void WaitForFirstFrame(string folder)
    {
        string log = Path.Combine(folder, Roadworthy.Engine.FileLogSink.FileName);
        var until = DateTime.UtcNow.AddSeconds(6 * GameProcess.BusyMachine);
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(log))
            {
                using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                if (reader.ReadToEnd().Contains("First frame shown", StringComparison.Ordinal)) return;
            }
            Thread.Sleep(50);
        }
        Assert.Fail($"the game drew no first frame within {6 * GameProcess.BusyMachine} s");
    }
}
