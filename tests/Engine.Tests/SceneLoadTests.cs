/*
 * Checks when a scene change takes effect and which objects outlive it. TwoScenes registers two
 * scenes, each with a Counter that counts its updates, loads the menu at once and runs one frame.
 * The tests then ask for loads by name, by index or in the background, run frames, and read the
 * active scene, the counters and the log.
 */
namespace Roadworthy.Engine.Tests;

public class SceneLoadTests
{
    sealed class Counter : Component
    {
        public int Frames;
        protected internal override void Update() => Frames++;
    }

    static (GameHost Host, TestLog Log) TwoScenes()
    {
        var test = new TestHost();
        var host = test.Host;
        host.Scenes.Register(new SceneDefinition("MainMenu", 1, s => s.Create("menu").AddComponent<Counter>()));
        host.Scenes.Register(new SceneDefinition("GamePlay", 3, s => s.Create("game").AddComponent<Counter>()));
        host.Scenes.LoadNow("MainMenu");
        // This frame gives the menu's Counter its first update, which later frame counts include.
        host.RunFrame(1.0 / 60);
        return (host, test.Log);
    }

    [Fact]
    public void A_load_takes_effect_when_the_frame_ends_and_the_rest_of_the_frame_runs()
    {
        var (host, _) = TwoScenes();
        var menu = host.FindObjectOfType<Counter>()!;
        host.Scenes.LoadScene("GamePlay");
        Assert.Equal("MainMenu", host.Scenes.ActiveScene!.Name);
        host.RunFrame(1.0 / 60);
        // One update came from the setup frame and one from the frame that carried out the load,
        // so the old scene still got its full update after LoadScene was called.
        Assert.Equal(2, menu.Frames);
        Assert.True(menu.IsDestroyed);
        Assert.Equal("GamePlay", host.Scenes.ActiveScene!.Name);
        Assert.Equal(3, host.Scenes.ActiveScene.BuildIndex);
        Assert.Equal("game", host.FindObjectOfType<Counter>()!.Object.Name);
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void An_unknown_scene_logs_an_error_and_keeps_the_current_one(string? name, int index)
    {
        var (host, log) = TwoScenes();
        // A null name selects the overload by build index; 7 matches neither registered index, 1
        // nor 3. The index of -1 in the named case is not used.
        if (name != null) host.Scenes.LoadScene(name); else host.Scenes.LoadScene(index);
        host.RunFrame(1.0 / 60);
        Assert.Equal("MainMenu", host.Scenes.ActiveScene!.Name);
        Assert.Single(log.Of(LogLevel.Error));
    }

    [Fact]
    public void Keep_alive_objects_survive_every_load_with_their_children()
    {
        var (host, _) = TwoScenes();
        var manager = host.CreateObject("AdManager");
        var child = host.CreateObject("banner", manager);
        var counter = manager.AddComponent<Counter>();
        // Only the child is passed, yet the parent is expected to move to the keep-alive scene as
        // well, so the call covers the whole hierarchy.
        host.Scenes.KeepAlive(child);
        host.Scenes.LoadScene("GamePlay");
        host.RunFrames(2);
        host.Scenes.LoadScene("MainMenu");
        host.RunFrames(2);
        Assert.False(counter.IsDestroyed);
        Assert.Same(host.Scenes.KeepAliveScene, manager.Scene);
        Assert.Same(host.Scenes.KeepAliveScene, child.Scene);
        // Two runs of two frames make 4: the counter neither misses an update nor gets an extra
        // one across the two loads. It was added after the setup frame, so that one does not
        // count.
        Assert.Equal(4, counter.Frames);
    }

    [Fact]
    public void A_background_load_replaces_the_scene_when_it_is_ready()
    {
        var (host, _) = TwoScenes();
        var load = host.Scenes.LoadSceneInBackground("GamePlay")!;
        Assert.False(load.IsDone);
        host.RunFrames(5);
        Assert.True(load.IsDone);
        Assert.Equal("GamePlay", host.Scenes.ActiveScene!.Name);
    }
}
