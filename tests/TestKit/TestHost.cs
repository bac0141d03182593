using System.Numerics;
using Roadworthy.Engine;

namespace Roadworthy.TestKit;

/// <summary>
/// The tests' host: a headless <see cref="GameHost"/> with scripted input and every log line kept, stepped in frames
/// of exactly 1/60 s, whose keys and mouse the test works as a player does. <see cref="Start"/> loads a scene the
/// test builds; the game's tests set the host up as the game does first.
/// </summary>
public class TestHost : IDisposable
{
    /// <summary>The scene a test builds, clear of the build indices of the game's own scenes.</summary>
    public const string FixtureScene = "Fixture";
    public const int FixtureIndex = 50;
    public const double FrameSeconds = 1.0 / 60.0;

    readonly ScriptedInput? input;

    /// <summary>A host with nothing loaded yet. Options of the test's own replace the defaults, input source and all.</summary>
    public TestHost(HostOptions? options = null)
    {
        options ??= new HostOptions { InputSource = new ScriptedInput() };
        input = options.InputSource as ScriptedInput;
        Host = new GameHost(options);
        Host.Log.AddSink(Log);
    }

    /// <summary>A host with the scene <paramref name="build"/> makes loaded at once; no frame has run yet.</summary>
    public static TestHost Start(Action<Scene>? build = null, HostOptions? options = null)
    {
        var test = new TestHost(options);
        test.LoadFixture(build);
        return test;
    }

    public GameHost Host { get; }
    public TestLog Log { get; } = new();

    /// <summary>What the host played, as the silent output records it.</summary>
    public SilentAudioOutput Audio => Host.Audio as SilentAudioOutput ?? throw new InvalidOperationException("This host plays through an output its test gave it.");

    /// <summary>The keys, buttons and pointer the test works.</summary>
    public ScriptedInput Input => input ?? throw new InvalidOperationException("This host reads the input source its test gave it.");

    public void Deconstruct(out GameHost host, out Scene scene, out TestLog log)
    {
        host = Host;
        scene = Host.Scenes.ActiveScene!;
        log = Log;
    }

    /// <summary>Registers the scene <paramref name="build"/> makes as <see cref="FixtureScene"/> and loads it at once.</summary>
    protected Scene LoadFixture(Action<Scene>? build)
    {
        Host.Scenes.Register(new SceneDefinition(FixtureScene, FixtureIndex, build ?? (_ => { })));
        return Host.Scenes.LoadNow(FixtureScene);
    }

    // ---------- time ----------

    public void RunFrame() => Host.RunFrame(FrameSeconds);
    public void RunFrames(int frames) => Host.RunFrames(frames);
    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most for that long; says whether it came.</summary>
    public bool RunUntil(Func<bool> done, double seconds)
    {
        for (int frame = 0; frame < seconds * 60 && !done(); frame++) RunFrame();
        return done();
    }

    // ---------- a player's hands ----------

    /// <summary>A key held down for that many frames, let go, and one frame more: a press as a person makes it.</summary>
    public void Press(Key key, int frames = 1)
    {
        Input.Hold(key);
        RunFrames(frames);
        Input.Release(key);
        RunFrame();
    }

    /// <summary>A gamepad button held down for that many frames, let go, and one frame more.</summary>
    public void Press(PadButton button, int frames = 1)
    {
        Input.Hold(button);
        RunFrames(frames);
        Input.Release(button);
        RunFrame();
    }

    /// <summary>A key held down for that long, let go, and one frame more.</summary>
    public void Hold(Key key, double seconds)
    {
        Input.Hold(key);
        RunSeconds(seconds);
        Input.Release(key);
        RunFrame();
    }

    /// <summary>A key that goes down and up again before the next frame, as a quick finger taps it, and that frame.</summary>
    public void Tap(Key key)
    {
        Input.Tap(key);
        RunFrame();
    }

    /// <summary>A mouse button held down for that many frames, let go, and one frame more: a click where the pointer is.</summary>
    public void Press(MouseButton button, int frames = 1)
    {
        Input.Hold(button);
        RunFrames(frames);
        Input.Release(button);
        RunFrame();
    }

    /// <summary>The pointer moved to a screen point and the left button pressed there as <see cref="Press(MouseButton, int)"/> does.</summary>
    public void ClickAt(Vector2 screenPoint, int frames = 1)
    {
        Input.MoveMouseTo(screenPoint);
        Press(MouseButton.Left, frames);
    }

    // ---------- what is there ----------

    public T Find<T>() where T : class => Host.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No live {typeof(T).Name}.");

    /// <summary>The live object of that name, anywhere in the loaded scenes.</summary>
    public SceneObject Object(string name) => Host.FindObject(name) ?? throw new InvalidOperationException($"No live object {name}.");

    public Button Button(string name) => Object(name).GetComponent<Button>() ?? throw new InvalidOperationException($"{name} is no button.");

    /// <summary>Whether a live object of that name is in the loaded scenes.</summary>
    public bool Shows(string name) => Host.FindObject(name) != null;

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
