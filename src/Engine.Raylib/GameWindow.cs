using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Roadworthy.Engine.Raylib;

/// <summary>
/// The game's window: it steps the host once a frame with the real frame time and draws the sky, the scene
/// from the main camera and then every canvas. It fills the screen (borderless) while the host's device asks for it;
/// F11 flips that, F3 the frame-time readout. Esc is left to the game.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int Width = 1280, Height = 720;
    public const string Title = "Roadworthy";

    readonly GameHost host;
    readonly RaylibInput input = new();
    readonly SceneView view = new();
    readonly NoticeBanner notice;
    readonly FrameTimeReadout readout = new();
    long lastFrameStart;
    bool firstFrameShown;
    bool wasMinimized;
    bool screenshotSaved;
    bool filling;

    GameWindow(GameHost host, bool vsync, bool keepInputSource)
    {
        this.host = host;
        notice = new NoticeBanner(host.Notices);
        if (!IsWindowReady())
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            OpenNative(vsync);
        }
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(640, 360);
        if (!keepInputSource) host.Input.Source = input;
        Renderer = new SceneRenderer();
        Painter = new RaylibPainter(host.Log);
    }

    static void OpenNative(bool vsync)
    {
        SetConfigFlags(vsync ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        InitWindow(Width, Height, Title);
        WindowIcon.Apply();
    }

    /// <summary>
    /// Opens the native window on this thread while <paramref name="work"/> runs on another (making the host, which
    /// may open the sound device but must not draw), and returns what it made once both are done; the window made
    /// for a host afterwards takes over the open one. Should the work throw, the window stays open for
    /// <see cref="CloseUnused"/>.
    /// </summary>
    public static T OpenWhile<T>(bool vsync, Func<T> work)
    {
        // Before the sound device opens, so that it too says only what went wrong.
        SetTraceLogLevel(TraceLogLevel.Warning);
        var working = Task.Run(work);
        OpenNative(vsync);
        return working.GetAwaiter().GetResult();
    }

    /// <summary>Closes a window opened by <see cref="OpenWhile"/> that no host came to play in.</summary>
    public static void CloseUnused()
    {
        if (IsWindowReady()) CloseWindow();
    }

    internal SceneRenderer Renderer { get; }
    internal RaylibPainter Painter { get; }
    internal SceneView View => view;
    /// <summary>How long the host took to step the last frame, drawing aside.</summary>
    internal TimeSpan StepTime { get; private set; }

    /// <summary>Opens the window, or returns null when there is no display to open it on.</summary>
    public static GameWindow? Open(GameHost host, bool vsync = true, bool keepInputSource = false) =>
        DisplayCheck.HasDisplay() ? new GameWindow(host, vsync, keepInputSource) : null;

    /// <summary>Plays until the window closes, the game quits or the frames run out; the exit code.</summary>
    public static int Play(GameHost host, WindowOptions options)
    {
        // A window opened beforehand (OpenWhile) was checked before it opened.
        if (!IsWindowReady() && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
        using var window = new GameWindow(host, options.VSync, options.KeepInputSource);
        return window.Loop(options);
    }

    int Loop(WindowOptions options)
    {
        // A screenshot's frames step exactly 1/60 s, so the picture is the same on every machine.
        bool fixedStep = options.ScreenshotPath != null;
        int frames = options.Frames ?? int.MaxValue;
        for (int frame = 1; frame <= frames; frame++)
        {
            if (WindowShouldClose() || host.Device.QuitRequested) break;
            if (WindowKeyPressed(KeyboardKey.F11, Key.F11)) host.Device.Fullscreen = !host.Device.Fullscreen;
            FollowFullscreen();
            StepAndDraw(fixedStep ? GameHost.HeadlessFrameSeconds : GetFrameTime(), frame == frames ? options.ScreenshotPath : null);
        }
        return options.ScreenshotPath == null || screenshotSaved ? 0 : 1;
    }

    /// <summary>
    /// A key of the window's own: from what the game's input saw pressed, quick taps too, while it reads the window's
    /// devices; from raylib's state while another source feeds the game.
    /// </summary>
    bool WindowKeyPressed(KeyboardKey key, Key same) => host.Input.Source == input ? input.WentDown(same) : IsKeyPressed(key);

    /// <summary>Goes borderless over the whole screen, or back into the window, when the device's wish changes.</summary>
    void FollowFullscreen()
    {
        if (filling == host.Device.Fullscreen) return;
        filling = host.Device.Fullscreen;
        ToggleBorderlessWindowed();
        host.Log.Info(filling ? "The window fills the screen" : "The game plays in a window");
    }

    /// <summary>One frame: step the host, draw it and show it; with a path, also writes the frame there as a PNG.</summary>
    public void StepAndDraw(double realSeconds, string? screenshotPath = null)
    {
        long start = Stopwatch.GetTimestamp();
        if (lastFrameStart != 0) readout.AddFrame(Stopwatch.GetElapsedTime(lastFrameStart, start).TotalSeconds);
        lastFrameStart = start;
        // A minimised window stops the loop until it is restored: that wait is no game time.
        if (wasMinimized) realSeconds = Math.Min(realSeconds, GameHost.HeadlessFrameSeconds);
        host.RunFrame(realSeconds);
        StepTime = Stopwatch.GetElapsedTime(start);
        // F3 shows the frame time, unless a button on screen has F3 for its key (the shop's).
        if (WindowKeyPressed(KeyboardKey.F3, Key.F3) && !host.Ui.TookKey(Key.F3)) ToggleReadout();
        input.FollowPointerCapture(host.Input.PointerCaptured);
        BeginDrawing();
        Draw();
        if (screenshotPath != null) SaveScreenshot(screenshotPath);
        EndDrawing();
        if (!firstFrameShown) LogFirstFrame();
        wasMinimized = IsWindowMinimized();
    }

    /// <summary>Draws the current state of the host into the frame begun.</summary>
    public void Draw()
    {
        int width = GetScreenWidth(), height = GetScreenHeight();
        Renderer.Meshes.FreeAfterLoad(host);
        view.Collect(host);
        if (height > 0) view.Cull(width / (float)height);
        // The sky clears colour and depth in one go: the depth of the last frame must go, or moving things leave holes.
        Renderer.DrawSky(view, width, height);
        Renderer.DrawMeshes(view, width, height);
        host.Ui.Paint(Painter);
        readout.Draw(Painter, host.Ui);
        notice.Draw(Painter, GetTime());
        Painter.EndFrame();
    }

    /// <summary>How long the player waited for a picture: from the process's start to the first frame shown.</summary>
    void LogFirstFrame()
    {
        firstFrameShown = true;
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        host.Log.Info($"First frame shown {(DateTime.UtcNow - started).TotalMilliseconds:0} ms after the process started");
    }

    void ToggleReadout()
    {
        readout.Toggle();
        host.Log.Info(readout.Shown ? "Frame-time readout shown (F3 hides it)" : "Frame-time readout hidden");
    }

    void SaveScreenshot(string path)
    {
        // Read the back buffer before it is shown: what it holds after the swap is undefined.
        Rlgl.DrawRenderBatchActive();
        string? failure = WritePng(path);
        screenshotSaved = failure == null;
        if (failure == null) host.Log.Info($"Wrote a screenshot to {path}");
        else
        {
            host.Log.Error($"Could not write the screenshot {path}: {failure}");
            Console.Error.WriteLine(LogText.Clean($"roadworthy: the screenshot could not be written to {path} ({failure})."));
        }
    }

    /// <summary>
    /// Writes the frame as a PNG in place of whatever is at the path, whole or not at all (a full disk leaves no cut-off
    /// picture behind); why it could not, or null.
    /// </summary>
    static unsafe string? WritePng(string path)
    {
        var image = LoadImageFromScreen();
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &size);
        UnloadImage(image);
        if (png == null) return "the picture could not be made into a PNG";
        try
        {
            RegularFile.Replace(path, new ReadOnlySpan<byte>(png, size));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            MemFree(png);
        }
    }

    public void Dispose()
    {
        Painter.Dispose();
        Renderer.Dispose();
        input.Dispose();
        CloseWindow();
    }
}
