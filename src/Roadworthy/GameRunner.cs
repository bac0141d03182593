using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Roadworthy.Engine;
using Roadworthy.Engine.Raylib;
using Roadworthy.Engine.Samples;
using Roadworthy.Game;
using Roadworthy.Game.Autopilot;
using Roadworthy.Game.Core;
using Roadworthy.Game.Platform.Ads;
using Roadworthy.Game.Platform.Analytics;
using Roadworthy.Game.Scenes;

namespace Roadworthy;

/// <summary>Sets up a host for the command line's options and plays it.</summary>
public static class GameRunner
{
    public static int Run(LaunchOptions options)
    {
        if (options.ScreenshotPath != null && RegularFile.ReplaceProblem(options.ScreenshotPath) is { } unwritable)
        {
            Console.Error.WriteLine(LogText.Clean($"roadworthy: cannot write the screenshot to {options.ScreenshotPath}: {unwritable}"));
            return 1;
        }
        // Raylib crashes when it opens a window or a sound device without a usable display: look first.
        if (!options.Headless && DisplayCheck.Problem() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow.Message);
            return 1;
        }
        var autopilotInput = options.Autopilot ? new AutopilotInput() : null;
        var windowOptions = WindowOptionsFor(options);
        GameHost host;
        try
        {
            // The window takes the larger part of the start-up to open: the host is made meanwhile.
            host = options.Headless ? MakeHost(options, autopilotInput)
                : GameWindow.OpenWhile(windowOptions.VSync, LoadingScene.Backdrop, () => MakeHost(options, autopilotInput));
        }
        catch (DataFolderInUseException)
        {
            GameWindow.CloseUnused();
            Console.Error.WriteLine(LogText.Clean($"roadworthy: the data folder {options.DataFolder} is in use by another copy of the game; close that one first, or give this one its own --data-dir."));
            return 1;
        }
        catch (DataFolderUnlockableException e)
        {
            GameWindow.CloseUnused();
            Console.Error.WriteLine(LogText.Clean($"roadworthy: the data folder {options.DataFolder} cannot be locked ({e.Reason}), so a second copy of the game could save over this one's progress; give this one its own --data-dir."));
            return 1;
        }

        // Disposed after the host, whose last frames may still send events.
        using var analytics = new FileAnalyticsSink(options.DataFolder, Console.Error);
        using (host)
        {
            // A request to end (SIGTERM: a logout, a shutdown, a kill) ends the loop at its next frame, so the host's end
            // saves the journey and the settings as a close of the window does.
            using var endRequest = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                host.Device.Quit();
            });
            try
            {
                if (!Prepare(host, options, autopilotInput, analytics)) return 2;
                if (!options.Headless) return GameWindow.Play(host, windowOptions);
                if (options.GameMinutes is int minutes) return PlayGameMinutes(host, minutes);
                int frames = options.Frames ?? 600;
                for (int i = 0; i < frames && !host.Device.QuitRequested; i++) host.RunFrame(GameHost.HeadlessFrameSeconds);
                return 0;
            }
            catch (Exception e)
            {
                host.Log.Error($"Stopped by an error: {e}");
                Console.Error.WriteLine(LogText.Clean($"roadworthy: stopped by an error: {e.Message} (details in {Path.Combine(options.DataFolder, FileLogSink.FileName)})"));
                return 1;
            }
            finally
            {
                // While the log is still open: what reached the collector goes in it.
                (host.Services.Get<Analytics>()?.Export as OtlpPlayEventExport)?.Close(host.Log);
            }
        }
    }

    static GameHost MakeHost(LaunchOptions options, AutopilotInput? autopilotInput) => new(new HostOptions
    {
        InputSource = autopilotInput,
        DataFolder = options.DataFolder,
        FirstLogLine = FirstLogLine,
        Seed = options.Seed,
        MemoryMegabytes = options.MemoryMegabytes,
        // Links open in the desktop's browser only when a person is at the window.
        UseDesktopUrlOpener = !options.Headless,
        // The window plays sound (or says once that it cannot); a headless run records it silently.
        AudioOutput = options.Headless ? null : new RaylibAudioOutput(),
    });

    /// <summary>What runs: the game's version, the system it was built for, and how it was compiled.</summary>
    static string FirstLogLine =>
        $"{GameVersion.Named} for {RuntimeInformation.RuntimeIdentifier} on .NET {Environment.Version}"
        + (RuntimeFeature.IsDynamicCodeSupported ? "" : ", compiled ahead of time");

    /// <summary>
    /// What every run adds to its host before the first frame: the game, its services, the scene asked for and the
    /// autopilot when it plays. False (and one line on standard error) when no scene has the name asked for.
    /// </summary>
    public static bool Prepare(GameHost host, LaunchOptions options, AutopilotInput? autopilot, IAnalyticsSink analytics)
    {
        GameSetup.Configure(host);
        host.Services.Add(new Analytics(analytics, PlayEventExport(host)));
        host.Services.Add(AdNetworkSettings.For(options.Ads) with { Seed = options.Seed });
        string? scene = ChooseScene(host, options.Scene);
        if (scene == null) return false;
        host.Scenes.LoadNow(scene);
        if (autopilot != null)
        {
            var pilot = host.CreateObject("Autopilot").AddComponent<Autopilot>();
            pilot.input = autopilot;
            pilot.likeAPerson = options.AutopilotLikeAPerson;
        }
        return true;
    }

    /// <summary>The exporter to the collector the environment or the publisher names; none when neither does.</summary>
    static OtlpPlayEventExport? PlayEventExport(GameHost host) =>
        AnalyticsCollector.Find(Environment.GetEnvironmentVariable, host.Services.Get<PublisherSettings>()?.AnalyticsEndpoint ?? "", host.Log)
            is { } collector ? new OtlpPlayEventExport(collector, GameVersion.Text) : null;

    /// <summary>
    /// Runs headless frames (<see cref="GameHost.HeadlessFrameSeconds"/>) until that much game time has passed; reports the pace against real time and
    /// the managed memory after the first game minutes and at the end, so a soak run shows whether memory stays flat.
    /// </summary>
    static int PlayGameMinutes(GameHost host, int minutes)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double until = minutes * 60.0, settled = Math.Min(5.0, minutes) * 60.0;
        long settledBytes = -1;
        var report = new JourneyReport(host);
        double nextReport = ReportEverySeconds;
        while (host.Clock.GameTime < until && !host.Device.QuitRequested)
        {
            host.RunFrame(GameHost.HeadlessFrameSeconds);
            if (settledBytes < 0 && host.Clock.GameTime >= settled) settledBytes = GC.GetTotalMemory(forceFullCollection: true);
            report.Watch();
            if (host.Clock.GameTime < nextReport) continue;
            Report(host, report.Line(nextReport / 60.0));
            if (nextReport % 3600.0 == 0) Report(host, report.HourLine((int)(nextReport / 3600.0)));
            nextReport += ReportEverySeconds;
        }
        double wall = clock.Elapsed.TotalSeconds;
        long endBytes = GC.GetTotalMemory(forceFullCollection: true);
        string pace = $"Played {host.Clock.GameTime / 60.0:0.0} game minutes in {wall:0.0} s of real time ({host.Clock.GameTime / wall:0}x); "
            + $"managed memory {settledBytes / 1048576.0:0.0} MB at minute {settled / 60.0:0}, {endBytes / 1048576.0:0.0} MB at the end";
        host.Log.Info(pace);
        Console.WriteLine(pace);
        return 0;
    }

    /// <summary>How often a soak run says how the journey's money, stops and purchases go.</summary>
    const double ReportEverySeconds = 600.0;

    static void Report(GameHost host, string line)
    {
        host.Log.Info(line);
        Console.WriteLine(line);
    }

    /// <summary>A screenshot draws 30 frames unless told otherwise; plain play runs until the window closes.</summary>
    static WindowOptions WindowOptionsFor(LaunchOptions options) => new()
    {
        ScreenshotPath = options.ScreenshotPath,
        Frames = options.ScreenshotPath != null ? options.Frames ?? DefaultScreenshotFrames : options.Frames,
        KeepInputSource = options.Autopilot,
    };

    const int DefaultScreenshotFrames = 30;

    /// <summary>The scene to start in, or null (and one line on standard error) when no scene has that name.</summary>
    static string? ChooseScene(GameHost host, string? asked)
    {
        if (!host.Scenes.Definitions.Any()) host.Scenes.Register(IdleScene.Definition);
        string name = asked ?? GameSetup.DefaultScene ?? host.Scenes.Definitions.First().Name;
        if (host.Scenes.Has(name)) return name;
        Console.Error.WriteLine(LogText.Clean($"roadworthy: there is no scene named \"{name}\"; scenes: {string.Join(", ", host.Scenes.Definitions.Select(d => d.Name))}"));
        return null;
    }
}
