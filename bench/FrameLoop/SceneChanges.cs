using System.Diagnostics;
using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;

namespace Roadworthy.Bench;

/// <summary>
/// What a player sees of a level's change: the journey's scene loaded again as the game does it at "Next" (the next
/// level), at a restart (the same level) and on the way to the menu and back, each timed frame by frame in the window
/// until the new scene has run a second; prints the longest frame of each against the aim of 100 ms.
/// </summary>
internal static class SceneChanges
{
    const double AimMs = 100;
    const int FramesAfter = 60;

    public static void Run(GameWindow window, GameHost host)
    {
        string load = FrameBudget.LoadAverage();
        double next = Change(window, host, () => { LevelManges.Levelindex++; host.Scenes.LoadScene(SceneNames.GamePlay); });
        double restart = Change(window, host, () => host.Scenes.LoadScene(SceneNames.GamePlay));
        double menu = Change(window, host, () => host.Scenes.LoadScene(SceneNames.MainMenu));
        double back = Change(window, host, () => host.Scenes.LoadScene(SceneNames.GamePlay));
        double longest = Math.Max(Math.Max(next, restart), Math.Max(menu, back));
        Console.WriteLine($"Level changes in the window (load average {load} before, {FrameBudget.LoadAverage()} after):");
        Console.WriteLine($"  longest frame: Next {next:0.0} ms, restart {restart:0.0} ms, to the menu {menu:0.0} ms, back to the journey {back:0.0} ms   (aim: <= {AimMs}) {FrameBudget.Verdict(longest <= AimMs)}");
    }

    /// <summary>The longest frame from the one that asks for the change until the new scene has had its frames.</summary>
    static double Change(GameWindow window, GameHost host, Action ask)
    {
        var before = host.Scenes.ActiveScene;
        double longest = 0;
        ask();
        int after = 0;
        for (int i = 0; i < 600 && after < FramesAfter; i++)
        {
            long start = Stopwatch.GetTimestamp();
            window.StepAndDraw(GameHost.HeadlessFrameSeconds);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (host.Scenes.ActiveScene != before) after++;
        }
        return longest;
    }
}
