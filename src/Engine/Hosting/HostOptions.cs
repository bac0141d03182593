namespace Roadworthy.Engine;

/// <summary>How a host is set up: where its data lives and which outside services it talks to.</summary>
public sealed class HostOptions
{
    /// <summary>The data folder for stored settings and the log; null keeps both in memory (tests).</summary>
    public string? DataFolder { get; init; }
    public IInputSource? InputSource { get; init; }
    public IUrlOpener? UrlOpener { get; init; }
    /// <summary>Open links with the desktop's opener (unless <see cref="UrlOpener"/> is given).</summary>
    public bool UseDesktopUrlOpener { get; init; }
    /// <summary>Where sound goes; null records it silently.</summary>
    public IAudioOutput? AudioOutput { get; init; }
    public int? Seed { get; init; }
    public int? MemoryMegabytes { get; init; }
    public string ApplicationId { get; init; } = "com.roadworthy.game";
    /// <summary>Frames a background scene load takes before it replaces the scene.</summary>
    public int BackgroundLoadFrames { get; init; } = 3;
    /// <summary>Where the host tells a person at the terminal what goes wrong with its files; standard error when null.</summary>
    public TextWriter? Terminal { get; init; }
    /// <summary>Where the stored settings are written, off the frame; the thread pool when null.</summary>
    public TaskScheduler? SettingsWrites { get; init; }
    /// <summary>The line the log opens with (what runs, and which version of it); none when null.</summary>
    public string? FirstLogLine { get; init; }
    /// <summary>Also write the log to standard error.</summary>
    public bool LogToStandardError { get; init; }
}
