using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;
using Roadworthy.Game.Autopilot;
using Roadworthy.Game.Core;
using Roadworthy.Game.Missions;
using Roadworthy.Game.Platform.Analytics;
using Roadworthy.Game.Road;

namespace Roadworthy.Bench;

/// <summary>
/// The real journey: the game started as a player starts it, from the loading screen through the menu and the vehicle
/// selection (so the ad manager and its banner are there), played by the autopilot with a fixed seed and fixed frame
/// steps, so every run drives the same route: the second level, out on the road from its spawn, past the market and
/// on to its first camp, a fight and an animal or two, all within the level (a level's end loads the scene again,
/// which is not a frame of the journey). Given a sky, the journey is played under it from its first
/// frame on (at night with the headlights on the road), and in the rain if asked. The traffic drives with it.
/// </summary>
internal static class JourneyRun
{
    public const int Seed = 19;
    /// <summary>The level played: the second, whose drive from the spawn to its last camp outlasts the frames measured.</summary>
    const int Level = 1;
    /// <summary>More than the loading bar, the menu's first-play wait and the selection take the autopilot.</summary>
    const int FrontEndFrames = 6000;

    public static void Play(int warmupFrames, int frames, SkyPreset? sky, bool rain = false)
    {
        string folder = Path.Combine(Path.GetTempPath(), "roadworthy-bench-" + Environment.ProcessId);
        var options = new LaunchOptions(Headless: false, Frames: null, Scene: SceneNames.Loading, DataFolder: folder, Seed: Seed,
            MemoryMegabytes: null, Autopilot: true, GameMinutes: null, ScreenshotPath: null);
        var autopilot = new AutopilotInput();
        LevelManges.Levelindex = Level;
        try
        {
            using var analytics = new FileAnalyticsSink(folder);
            using var host = new GameHost(new HostOptions { InputSource = autopilot, DataFolder = folder, Seed = Seed, AudioOutput = new RaylibAudioOutput() });
            if (!GameRunner.Prepare(host, options, autopilot, analytics))
                throw new InvalidOperationException("The game has no scene named " + options.Scene);
            using var window = GameWindow.Open(host, vsync: false, keepInputSource: true)!;
            for (int i = 0; i < FrontEndFrames && host.Scenes.ActiveScene?.Name != SceneNames.GamePlay; i++)
                window.StepAndDraw(GameHost.HeadlessFrameSeconds);
            if (host.Scenes.ActiveScene?.Name != SceneNames.GamePlay)
                throw new InvalidOperationException("The autopilot did not reach the journey through the front end");
            string name = "Journey (GamePlay level " + (Level + 1) + " on the autopilot, seed " + Seed + ")";
            if (sky is { } chosen)
            {
                // The scene chooses its sky in its first frame; this one overrides it.
                window.StepAndDraw(GameHost.HeadlessFrameSeconds);
                host.FindObjectOfType<SceneEnvironment>()!.Sky = chosen;
                name = "Journey (GamePlay level " + (Level + 1) + " on the autopilot, seed " + Seed + ", " + chosen + ")";
            }
            if (rain)
            {
                // Rain from the first frame on, on a soaked road.
                host.FindObjectOfType<WeatherCycle>()!.Settle(WeatherKind.Rain);
                GameState.Of(host).Road.Wetness = 1f;
                name = name[..^1] + ", rain)";
            }
            FrameBudget.Run(name, window, host, warmupFrames, frames, aimMean: 6, aimP99: 12);
            if (sky == null)
            {
                FrameBudget.CompareScales(window, host, Math.Min(frames, 1200));
                SceneChanges.Run(window, host);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
