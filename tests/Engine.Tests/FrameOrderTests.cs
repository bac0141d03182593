using System.Numerics;
using Roadworthy.Engine.Tests.Physics;

namespace Roadworthy.Engine.Tests;

/// <summary>
/// One frame in which every step of <see cref="GameHost.RunFrame"/> has work, with two fixed steps: the components
/// and the host's services (input, audio, the settings' writer) write each call into one list as it happens.
/// </summary>
public sealed class FrameOrderTests : IDisposable
{
    readonly List<string> calls = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "rw-frame-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    sealed class RecordingInput(ScriptedInput keys, List<string> calls) : IInputSource
    {
        public void Sample(InputFrame frame)
        {
            calls.Add("input sampled");
            keys.Sample(frame);
        }
    }

    sealed class RecordingAudio(List<string> calls) : IAudioOutput
    {
        readonly SilentAudioOutput silent = new();
        public void Open(EngineLog log) => silent.Open(log);
        public bool IsSilent => true;
        public float MasterVolume { get => silent.MasterVolume; set => silent.MasterVolume = value; }
        public AudioVoice Play(AudioClip clip, string source, float volume, float pitch, bool loop, bool oneShot) =>
            silent.Play(clip, source, volume, pitch, loop, oneShot);
        public void Stop(AudioVoice voice) => silent.Stop(voice);
        public void Pause(AudioVoice voice) => silent.Pause(voice);
        public void Resume(AudioVoice voice) => silent.Resume(voice);
        public void SetVolume(AudioVoice voice, float volume) => silent.SetVolume(voice, volume);
        public void SetPitch(AudioVoice voice, float pitch) => silent.SetPitch(voice, pitch);
        public void Update(float realSeconds) => calls.Add("audio updated");
        public void Dispose() => silent.Dispose();
    }

    /// <summary>Writes the settings at once, on the frame's thread, saying so.</summary>
    sealed class RecordingWrites(List<string> calls) : TaskScheduler
    {
        protected override void QueueTask(Task task)
        {
            calls.Add("settings saved");
            TryExecuteTask(task);
        }

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);
        protected override IEnumerable<Task> GetScheduledTasks() => [];
    }

    /// <summary>
    /// The scene a background load brings in at the frame's start: a newcomer whose trigger a crate is in, which the
    /// keeper destroys, and a button on the B key that calls the keeper.
    /// </summary>
    void BuildSecond(Scene scene, Recorder keeper)
    {
        calls.Add("Second built");
        var newcomer = PhysicsFixtures.Trigger(scene, "Newcomer", new Vector3(0f, 10f, 0f), size: 4f).Object.AddComponent<Recorder>();
        newcomer.Calls = calls;
        newcomer.Label = "newcomer";
        PhysicsFixtures.DynamicBox(scene, "Crate", new Vector3(0f, 10f, 0f), size: 0.5f);
        var canvas = scene.Create("Canvas").AddComponent<Canvas>();
        var button = scene.Create("Go", canvas.Object);
        button.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(10, 10), new Vector2(100, 40));
        button.AddComponent<Button>().Bind(keeper, nameof(Recorder.Click)).Key = Key.B;
    }

    [Fact]
    public void Every_step_of_a_frame_runs_in_its_place()
    {
        var keys = new ScriptedInput();
        using var test = new TestHost(new HostOptions
        {
            InputSource = new RecordingInput(keys, calls), AudioOutput = new RecordingAudio(calls),
            DataFolder = folder, SettingsWrites = new RecordingWrites(calls), BackgroundLoadFrames = 1,
        });
        var host = test.Host;
        Recorder keeper = null!;
        // Kept alive across loads, so its callbacks, its delayed call and its routine span the frame's loads.
        host.Scenes.Register(new SceneDefinition("First", 0, scene =>
        {
            keeper = scene.Create("Keeper").AddComponent<Recorder>();
            keeper.Calls = calls;
            keeper.Label = "keeper";
            scene.Host.Scenes.KeepAlive(keeper.Object);
        }));
        host.Scenes.Register(new SceneDefinition("Second", 1, scene => BuildSecond(scene, keeper)));
        host.Scenes.Register(new SceneDefinition("Third", 2, _ => calls.Add("Third built")));
        host.PhysicsStep += _ => calls.Add("physics step");
        host.TriggerReports += () => calls.Add("trigger reports");
        host.Scenes.LoadNow("First");
        host.RunFrame(0.02);

        // Work for every step of the next frame, asked for between frames or in its update.
        host.Scenes.LoadSceneInBackground("Second");
        keys.Tap(Key.B);
        keeper.Invoke(nameof(Recorder.Ping), 0f);
        keeper.StartRoutine(keeper.WaitAFrame());
        keeper.OnNextUpdate = () =>
        {
            host.Destroy(host.FindObject("Newcomer"));
            host.Scenes.LoadScene("Third");
            host.Settings.SetInt("Frames", 2);
        };
        calls.Clear();
        host.RunFrame(0.04);

        Assert.Equal(
        [
            "Second built",
            "newcomer.Awake", "newcomer.OnEnable", "newcomer.Start",
            "input sampled", "keeper.Click",
            "keeper.FixedUpdate", "newcomer.FixedUpdate", "physics step", "newcomer.OnTriggerEnter Crate", "trigger reports",
            "keeper.FixedUpdate", "newcomer.FixedUpdate", "physics step", "trigger reports",
            "keeper.Update", "newcomer.Update",
            "keeper.Delayed", "keeper.Resumed",
            "keeper.LateUpdate", "newcomer.LateUpdate",
            "newcomer.OnDisable", "newcomer.OnDestroy",
            "audio updated",
            "Third built",
            "settings saved",
        ], calls);
    }
}
