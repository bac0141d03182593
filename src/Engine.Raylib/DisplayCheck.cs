using System.Runtime.InteropServices;

namespace Roadworthy.Engine.Raylib;

/// <summary>What keeps the window from opening, and what the player is told of it.</summary>
public sealed record DisplayProblem(string What, string Message);

/// <summary>
/// Whether a window can be opened. On Linux raylib crashes the process (it cannot be caught) when it finds no
/// display, one it cannot connect to, or one without OpenGL 3.3, so the display is tried first: an X connection
/// opened and a GL context made on it (<see cref="OpenGlCheck"/>). raylib's window system speaks X
/// only; under Wayland it goes through Xwayland's DISPLAY.
/// </summary>
public static class DisplayCheck
{
    /// <summary>A remote display that does not answer in this time is as good as none.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The message for no display to open the window on, with what is wrong.</summary>
    static DisplayProblem NoDisplay(string what) => new(what,
        $"roadworthy: there is no display to open the window on ({LogText.Clean(what)}).\n"
        + "Run it under a virtual screen, for example: xvfb-run -a dotnet run --project src/Roadworthy\n"
        + "or without a window: dotnet run --project src/Roadworthy -- --headless --frames 600");

    /// <summary>The message for a display the window cannot draw on: one line.</summary>
    static DisplayProblem NoOpenGl(string what) => new(what,
        $"roadworthy: the window needs OpenGL 3.3, and {LogText.Clean(what)}; --headless plays without a window.");

    public static bool HasDisplay() => Problem() == null;

    /// <summary>What keeps a window from opening here, or null when one can.</summary>
    public static DisplayProblem? Problem() =>
        OperatingSystem.IsLinux() ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) : null;

    /// <summary>What keeps a window from opening with these DISPLAY and WAYLAND_DISPLAY, or null when one can.</summary>
    public static DisplayProblem? Problem(string? display, string? wayland)
    {
        if (string.IsNullOrEmpty(display))
            return NoDisplay(string.IsNullOrEmpty(wayland)
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "only WAYLAND_DISPLAY is set, and the window needs an X display in DISPLAY, such as Xwayland's");
        var attempt = Task.Run(() => TryConnect(display));
        if (!attempt.Wait(Patience)) return NoDisplay($"the display \"{display}\" in DISPLAY did not answer within {Patience.TotalSeconds:0} s");
        return attempt.Result;
    }

    static DisplayProblem? TryConnect(string display)
    {
        nint connection;
        try
        {
            connection = XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return NoDisplay("libX11.so.6 is not installed (on Debian: apt-get install libx11-6)");
        }
        if (connection == 0) return NoDisplay($"the display \"{display}\" in DISPLAY cannot be opened");
        // The connection stays open: closing it unloads the GL driver the check loaded, which the window would then
        // load again (twice the time, and Mesa's software driver does not always survive being loaded twice).
        return OpenGlCheck.Problem(connection, display) is { } noGl ? NoOpenGl(noGl) : null;
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);
}
