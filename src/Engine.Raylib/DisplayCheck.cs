using System.Runtime.InteropServices;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Whether a window can be opened. On Linux raylib crashes the process (it cannot be caught) when it finds no
/// display, or one it cannot connect to, so the display is tried first: an X connection opened and closed again.
/// raylib's window system speaks X only; under Wayland it goes through Xwayland's DISPLAY.
/// </summary>
public static class DisplayCheck
{
    /// <summary>A remote display that does not answer in this time is as good as none.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The message for a display that cannot be used, with what is wrong with it.</summary>
    public static string NoDisplayMessage(string problem) =>
        $"roadworthy: there is no display to open the window on ({LogText.Clean(problem)}).\n"
        + "Run it under a virtual screen, for example: xvfb-run -a dotnet run --project src/Roadworthy\n"
        + "or without a window: dotnet run --project src/Roadworthy -- --headless --frames 600";

    public static bool HasDisplay() => Problem() == null;

    /// <summary>What keeps a window from opening here, or null when one can.</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) : null;

    /// <summary>What keeps a window from opening with these DISPLAY and WAYLAND_DISPLAY, or null when one can.</summary>
    public static string? Problem(string? display, string? wayland)
    {
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(wayland)
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "only WAYLAND_DISPLAY is set, and the window needs an X display in DISPLAY, such as Xwayland's";
        var attempt = Task.Run(() => TryConnect(display));
        if (!attempt.Wait(Patience)) return $"the display \"{display}\" in DISPLAY did not answer within {Patience.TotalSeconds:0} s";
        return attempt.Result;
    }

    static string? TryConnect(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return $"the display \"{display}\" in DISPLAY cannot be opened";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "libX11.so.6 is not installed (on Debian: apt-get install libx11-6)";
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
