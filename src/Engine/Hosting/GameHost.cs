using System.Numerics;

namespace Roadworthy.Engine;

/// <summary>
/// Runs scenes: it owns the clock, the components' lifecycle, scene management, input, the log, stored settings
/// and the device services, and steps one frame at a time in the order listed on <see cref="RunFrame"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>The frames a second wherever frames are stepped evenly rather than by the clock: headless, in tests, in screenshots.</summary>
    public const int HeadlessFramesPerSecond = 60;
    /// <summary>The real time of each of those frames.</summary>
    public const double HeadlessFrameSeconds = 1.0 / HeadlessFramesPerSecond;

    readonly FileLogSink? fileLog;
    readonly DataFolderLock? folderLock;

    /// <summary>
    /// Sets up a host. With a data folder, it throws <see cref="DataFolderInUseException"/> when another copy of the game
    /// holds the folder and <see cref="DataFolderUnlockableException"/> when it cannot be locked but could be saved in;
    /// any other trouble with the folder (read-only, full, odd files) is logged, told and played through.
    /// </summary>
    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        var terminal = options.Terminal ?? Console.Error;
        Log = new EngineLog();
        Notices = new PlayerNotices(terminal);
        if (options.LogToStandardError) Log.AddSink(new TextLogSink(Console.Error));
        if (options.DataFolder != null)
        {
            // Taken before the log rotates: a second copy must leave the first one's log alone.
            folderLock = DataFolderLock.Take(options.DataFolder);
            fileLog = new FileLogSink(options.DataFolder, terminal);
            Log.AddSink(fileLog);
        }
        if (options.FirstLogLine != null) Log.Info(options.FirstLogLine);
        Settings = options.DataFolder != null ? new StoredSettings(Log, options.DataFolder, Notices, scheduler: options.SettingsWrites) : new StoredSettings(Log);
        // Nothing can be saved in such a folder now; should that change during the run, this copy still must not.
        if (folderLock is { Held: false }) Settings.KeepInMemory(folderLock.WhyNotHeld!);
        Clock = new Clock();
        Physics = new PhysicsWorld();
        Input = new Input(options.InputSource ?? new ScriptedInput());
        Audio = options.AudioOutput ?? new SilentAudioOutput();
        Audio.Open(Log);
        Device = new DeviceServices(Log, options.UrlOpener ?? (options.UseDesktopUrlOpener ? new DesktopUrlOpener(Log) : new RecordingUrlOpener()), options.Seed, options.MemoryMegabytes, options.ApplicationId);
        BackgroundLoadFrames = options.BackgroundLoadFrames;
        Lifecycle = new Lifecycle(this);
        DelayedCalls = new DelayedCalls(this);
        Routines = new Routines(this);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
    }

    public EngineLog Log { get; }
    /// <summary>What the host must tell the player itself, such as that progress cannot be saved.</summary>
    public PlayerNotices Notices { get; }
    public StoredSettings Settings { get; }
    public Clock Clock { get; }
    /// <summary>Rigid bodies, colliders, triggers and rays.</summary>
    public PhysicsWorld Physics { get; }
    public Input Input { get; }
    public DeviceServices Device { get; }
    public IAudioOutput Audio { get; }
    /// <summary>Told of every clip a source starts; none by default.</summary>
    public ISoundWatcher? SoundWatcher { get; set; }
    public Lifecycle Lifecycle { get; }
    public DelayedCalls DelayedCalls { get; }
    public Routines Routines { get; }
    public SceneManager Scenes { get; }
    /// <summary>Services the game adds, such as analytics and the ad network.</summary>
    public ServiceRegistry Services { get; } = new();
    public UiSystem Ui { get; }
    internal int BackgroundLoadFrames { get; }

    /// <summary>Runs at the physics step of every fixed step, after the components' fixed steps.</summary>
    public event Action<float>? PhysicsStep;
    /// <summary>Runs right after the physics step, to report trigger enters and exits.</summary>
    public event Action? TriggerReports;

    /// <summary>
    /// Steps one frame of this much real time. This is the frame's order, the one place it is written; every
    /// component, service and test relies on it (<c>FrameOrderTests</c> records every step):
    /// <list type="number">
    /// <item>a background scene load that has become ready replaces the scene;</item>
    /// <item>what became live wakes (<see cref="Component.Awake"/>, then <see cref="Component.OnEnable"/>), then
    ///   starts (<see cref="Component.Start"/>);</item>
    /// <item>input is sampled, then the UI pass: the pointer and the buttons' keys, whose clicks run their bindings here;</item>
    /// <item>fixed steps of 0.02 s of game time (none while the time scale is 0), each: every
    ///   <see cref="Component.FixedUpdate"/>, then the physics step (<see cref="PhysicsStep"/>), then trigger enter
    ///   and exit reports (<see cref="TriggerReports"/>);</item>
    /// <item>every <see cref="Component.Update"/>;</item>
    /// <item>due delayed calls, then resumed routines;</item>
    /// <item>every <see cref="Component.LateUpdate"/> (cameras follow here);</item>
    /// <item>the destroys asked for during the frame (<see cref="Component.OnDisable"/>,
    ///   <see cref="Component.OnDestroy"/>); the audio output's update; a requested scene load; the stored settings
    ///   saved if they changed;</item>
    /// <item>(window only, after this call) drawing: the scene from the main camera, then every canvas.</item>
    /// </list>
    /// Ties go by the order components were added, so every run is the same.
    /// </summary>
    public void RunFrame(double realSeconds)
    {
        Scenes.AdvanceBackgroundLoad();
        Lifecycle.ActivatePending();
        Input.Sample(realSeconds);
        Ui.RunPass();
        Clock.BeginFrame(realSeconds);
        while (Clock.TakeFixedStep())
        {
            Clock.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            Physics.Step(Clock.FixedDeltaTime);
            PhysicsStep?.Invoke(Clock.FixedDeltaTime);
            Physics.ReportTriggers();
            TriggerReports?.Invoke();
            Clock.InFixedStep = false;
        }
        Lifecycle.RunUpdates();
        DelayedCalls.RunDue();
        Routines.Resume();
        Lifecycle.RunLateUpdates();
        Lifecycle.ApplyDestroys();
        Audio.Update(Clock.UnscaledDeltaTime);
        Scenes.ApplyPendingLoad();
        Settings.Save();
    }

    /// <summary>Steps frames of exactly <see cref="HeadlessFrameSeconds"/> until this much game-independent real time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Round(seconds * HeadlessFramesPerSecond);
        for (int i = 0; i < frames; i++) RunFrame(HeadlessFrameSeconds);
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) RunFrame(HeadlessFrameSeconds);
    }

    // ---------- objects ----------

    /// <summary>Makes a new object in the active scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null) =>
        (parent?.Scene ?? Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.")).Create(name, parent);

    /// <summary>Clones an object tree at a world pose, under a parent if one is given.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? Scenes.ActiveScene ?? original.Scene;
        return Cloner.Clone(original, scene, parent, position, rotation);
    }

    public SceneObject Instantiate(SceneObject original) => Instantiate(original, original.Position, original.Rotation);

    /// <summary>Moves the whole world by this offset at once: objects, bodies and colliders; see <see cref="OriginShift"/>.</summary>
    public void ShiftOrigin(Vector3 offset) => OriginShift.Apply(this, offset);

    /// <summary>Destroys an object and everything under it at the end of this frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o != null) Lifecycle.RequestDestroy(o);
    }

    public void Destroy(Component? c)
    {
        if (c != null) Lifecycle.RequestDestroy(c);
    }

    // ---------- searches (live objects only) ----------

    /// <summary>The first live component of that type in the loaded scenes, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        var all = Lifecycle.Components;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is T t && IsFindable(all[i])) return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        var all = Lifecycle.Components;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is T t && IsFindable(all[i])) into.Add(t);
    }

    /// <summary>The first live component whose class has that name (such as "InputControl").</summary>
    public Component? FindObjectOfTypeName(string typeName)
    {
        var all = Lifecycle.Components;
        for (int i = 0; i < all.Count; i++)
            if (IsFindable(all[i]) && all[i].GetType().Name == typeName) return all[i];
        return null;
    }

    public void FindObjectsOfTypeName(string typeName, List<Component> into)
    {
        var all = Lifecycle.Components;
        for (int i = 0; i < all.Count; i++)
            if (IsFindable(all[i]) && all[i].GetType().Name == typeName) into.Add(all[i]);
    }

    static bool IsFindable(Component c) => c.IsLive && !c.Object.IsDestroyed;

    /// <summary>The first active object with that tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var objects = Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && !objects[i].IsDestroyed && objects[i].CompareTag(tag)) return objects[i];
        return null;
    }

    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        var objects = Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && !objects[i].IsDestroyed && objects[i].CompareTag(tag)) into.Add(objects[i]);
    }

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public SceneObject? FindObject(string name)
    {
        var objects = Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && !objects[i].IsDestroyed && objects[i].Name == name) return objects[i];
        return null;
    }

    /// <summary>Saves what must survive, closes the log and lets go of the data folder; call once when the game ends.</summary>
    public void Dispose()
    {
        Settings.SaveBeforeQuitting();
        Audio.Dispose();
        Physics.Dispose();
        fileLog?.Dispose();
        folderLock?.Dispose();
    }
}
