using System.Diagnostics;

namespace Roadworthy.Window.Tests;

/// <summary>Presses keys and buttons on a virtual screen through xdotool, as a player would.</summary>
internal static class XTool
{
    public static bool Available => VirtualScreen.FindOnPath("xdotool") != null;

    /// <summary>Lets a test that presses keys go on; without xdotool it fails where a screen is expected, else it is skipped.</summary>
    public static void Require()
    {
        if (Available) return;
        if (VirtualScreen.MustHaveOne) Assert.Fail("xdotool is not installed, though the window tests are expected to run here");
        Skip.If(true, "xdotool is not installed");
    }

    /// <summary>Runs one xdotool command on that display and returns what it printed.</summary>
    public static string Run(string display, params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        // Read while waiting, so a search for a window that never comes times out instead of hanging the run.
        var printed = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30_000))
        {
            p.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', arguments) + " did not finish");
        }
        return printed.Result;
    }

    /// <summary>
    /// Holds for a few frames, so the game's once-a-frame sampling sees it down: a press and release that fall in one
    /// frame are never seen, and a frame of a busy machine takes a good part of a second.
    /// </summary>
    public static void Press(string display, string downCommand, string upCommand, string what)
    {
        Run(display, downCommand, what);
        Thread.Sleep(100 * GameProcess.BusyMachine);
        Run(display, upCommand, what);
    }
}
