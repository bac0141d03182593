namespace Roadworthy.Engine;

/// <summary>A size in whole screen pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public override string ToString() => $"{Width} × {Height}";
}

/// <summary>
/// How the game would have the display: the window's size while it is a window, whether it fills the screen and
/// how (borderless over the desktop, or exclusive, taking the monitor's mode), vertical sync, a cap on the frame rate
/// and the brightness of the scene. The window applies each change in its next frame (<see cref="Version"/>), without
/// a restart; it reports the monitor's size, the most a window may be.
/// </summary>
public sealed class DisplayWishes
{
    /// <summary>The smallest window the game lays out for, and the brightness range it offers.</summary>
    public static readonly PixelSize SmallestWindow = new(1280, 720);
    public const float MinBrightness = 0.5f, MaxBrightness = 1.5f;

    PixelSize windowSize = SmallestWindow;
    bool fullscreen, exclusive, vsync = true;
    int frameRateCap;
    float brightness = 1f;

    /// <summary>Goes up with every change, so the window applies only what changed since it last looked.</summary>
    public int Version { get; private set; }

    /// <summary>The size of the monitor the window is on, as the window reports it; null with no window.</summary>
    public PixelSize? MonitorSize { get; set; }

    /// <summary>The window's size while it is a window; kept within the smallest window the game lays out for.</summary>
    public PixelSize WindowSize
    {
        get => windowSize;
        set => Change(ref windowSize, new PixelSize(Math.Max(value.Width, SmallestWindow.Width), Math.Max(value.Height, SmallestWindow.Height)));
    }

    /// <summary>Whether the game fills the screen rather than playing in a window.</summary>
    public bool Fullscreen { get => fullscreen; set => Change(ref fullscreen, value); }

    /// <summary>Whether filling the screen takes the monitor's mode (exclusive) rather than a borderless window over it.</summary>
    public bool Exclusive { get => exclusive; set => Change(ref exclusive, value); }

    /// <summary>Whether each frame waits for the display's refresh.</summary>
    public bool VSync { get => vsync; set => Change(ref vsync, value); }

    /// <summary>The most frames a second the game draws; 0 for no cap.</summary>
    public int FrameRateCap { get => frameRateCap; set => Change(ref frameRateCap, Math.Max(0, value)); }

    /// <summary>How bright the scene is drawn, 1 as it is; kept within <see cref="MinBrightness"/> to <see cref="MaxBrightness"/>.</summary>
    public float Brightness
    {
        get => brightness;
        set => Change(ref brightness, float.IsNaN(value) ? 1f : Math.Clamp(value, MinBrightness, MaxBrightness));
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
