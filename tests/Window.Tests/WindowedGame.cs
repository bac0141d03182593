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
        Thread.Sleep(500);
        return (game, display);
    }
}
