using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// Makes the window what the game's display wishes say, in the frame after each change: its size while it is a
/// window, borderless or exclusive over the screen, vertical sync, the frame-rate cap; it reports the monitor's size
/// and whether the window has the focus, and lays the brightness over the scene (darker under 1, lighter over it).
/// </summary>
sealed class WindowDisplay(GameHost host, bool vsyncAllowed)
{
    int applied = -1;
    bool borderless, exclusive;

    public void Follow()
    {
        var wishes = host.Device.Display;
        host.Device.HasFocus = IsWindowFocused();
        int monitor = GetCurrentMonitor();
        wishes.MonitorSize = GetMonitorWidth(monitor) > 0 ? new PixelSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor)) : null;
        if (applied == wishes.Version) return;
        applied = wishes.Version;
        ApplyMode(wishes);
        // A size kept from a larger monitor than this one is cut to this one.
        var (width, height) = (wishes.WindowSize.Width, wishes.WindowSize.Height);
        if (GetMonitorWidth(monitor) > 0 && GetMonitorHeight(monitor) > 0)
            (width, height) = (Math.Min(width, GetMonitorWidth(monitor)), Math.Min(height, GetMonitorHeight(monitor)));
        if (!wishes.Fullscreen && (GetScreenWidth(), GetScreenHeight()) != (width, height)) SetWindowSize(width, height);
        // A run that measures the frame keeps vertical sync off whatever the settings say.
        if (wishes.VSync && vsyncAllowed) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
        SetTargetFPS(wishes.FrameRateCap);
    }

    void ApplyMode(DisplayWishes wishes)
    {
        bool wantBorderless = wishes.Fullscreen && !wishes.Exclusive, wantExclusive = wishes.Fullscreen && wishes.Exclusive;
        if (wantBorderless == borderless && wantExclusive == exclusive) return;
        if (exclusive && !wantExclusive) { ToggleFullscreen(); exclusive = false; }
        if (borderless && !wantBorderless) { ToggleBorderlessWindowed(); borderless = false; }
        if (wantBorderless && !borderless) { ToggleBorderlessWindowed(); borderless = true; }
        if (wantExclusive && !exclusive)
        {
            int monitor = GetCurrentMonitor();
            SetWindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
            ToggleFullscreen();
            exclusive = true;
        }
        host.Log.Info(wantExclusive ? "The game takes the whole screen" : wantBorderless ? "The window fills the screen" : "The game plays in a window");
    }

    /// <summary>Darkens or lightens what is drawn so far (the scene, before the panels) by the brightness wished for.</summary>
    public void DrawBrightness(int width, int height)
    {
        float b = host.Device.Display.Brightness;
        if (b < 1f) DrawRectangle(0, 0, width, height, new Raylib_cs.Color(0, 0, 0, (int)((1f - b) * 255f)));
        else if (b > 1f)
        {
            BeginBlendMode(BlendMode.Additive);
            DrawRectangle(0, 0, width, height, new Raylib_cs.Color(255, 255, 255, (int)((b - 1f) * 0.6f * 255f)));
            EndBlendMode();
        }
    }
}
