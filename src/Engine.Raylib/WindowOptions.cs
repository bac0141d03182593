namespace Roadworthy.Engine.Raylib;

/// <summary>How the window plays: until closed, or a number of frames ending in a screenshot.</summary>
public sealed record WindowOptions
{
    /// <summary>Where to write a PNG of the last frame; the window then closes after <see cref="Frames"/> frames.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames to play before closing; null plays until the window is closed or the game quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Wait for the display's refresh; off for measuring.</summary>
    public bool VSync { get; init; } = true;
    /// <summary>Leave the host's input source as it is (an autopilot plays) instead of reading the keyboard and mouse.</summary>
    public bool KeepInputSource { get; init; }
}
