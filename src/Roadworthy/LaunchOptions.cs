using Roadworthy.Game.Platform.Ads;

namespace Roadworthy;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(
    bool Headless,
    int? Frames,
    string? Scene,
    string DataFolder,
    int? Seed,
    int? MemoryMegabytes,
    bool Autopilot,
    int? GameMinutes,
    string? ScreenshotPath,
    AdNetworkMode Ads = AdNetworkMode.Normal,
    bool AutopilotLikeAPerson = false);
