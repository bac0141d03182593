/*
 * Pins the order in which a host calls its components. Recorder components write "label.Callback"
 * into a list, and each test compares that list with an exact sequence, clearing it where only
 * later frames matter. Frame lengths are part of the tests: a fixed step falls due per 0.02 s of
 * accumulated time, so a frame's length decides whether FixedUpdate shows up.
 */
namespace Roadworthy.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_follow_the_frame_order_with_ties_in_insertion_order()
    {
        var calls = new List<string>();
        Recorder a = null!, b = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            var o = scene.Create("o");
            // Calls is assigned after AddComponent, yet the list must begin with a.Awake, so
            // waking may not happen inside AddComponent while the scene is being built.
            a = o.AddComponent<Recorder>(); a.Calls = calls; a.Label = "a";
            b = scene.Create("p").AddComponent<Recorder>(); b.Calls = calls; b.Label = "b";
        });
        host.PhysicsStep += _ => calls.Add("physics");
        host.TriggerReports += () => calls.Add("triggers");

        host.RunFrame(0.02);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start",
            "a.FixedUpdate", "b.FixedUpdate", "physics", "triggers",
            "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, calls);

        calls.Clear();
        a.Invoke("Ping", 0f);
        host.Destroy(a.Object);
        // Half a fixed step, so no FixedUpdate is expected. The object destroyed beforehand still
        // gets its whole frame, delayed call included, before OnDisable and OnDestroy.
        host.RunFrame(0.01);
        Assert.Equal(new[] { "a.Update", "b.Update", "a.Delayed", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy" }, calls);
    }

    [Fact]
    public void Delayed_calls_run_after_updates_and_before_late_updates()
    {
        var calls = new List<string>();
        Recorder r = null!;
        var (host, _, _) = TestHost.Start(scene => { r = scene.Create("o").AddComponent<Recorder>(); r.Calls = calls; r.Label = "r"; });
        host.RunFrame(0.01);
        r.Invoke("Ping", 0f);
        calls.Clear();
        host.RunFrame(0.01);
        // The two frames of 0.01 s add up to one fixed step, whose entry is filtered out because
        // only the order of the rest is under test.
        Assert.Equal(new[] { "r.Update", "r.Delayed", "r.LateUpdate" }, calls.Where(c => !c.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Inactive_objects_get_nothing_until_activated_and_then_wake_and_start()
    {
        var calls = new List<string>();
        Recorder r = null!;
        SceneObject child = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            var parent = scene.Create("parent");
            parent.SetActive(false);
            child = scene.Create("child", parent);
            r = child.AddComponent<Recorder>(); r.Calls = calls; r.Label = "r";
        });
        host.RunFrames(5);
        Assert.Empty(calls);
        // The parent's flag silences the child without touching the child's own, which is why
        // activating the parent alone wakes it.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        child.Parent!.SetActive(true);
        host.RunFrame(0.01);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, calls);

        calls.Clear();
        child.Parent.SetActive(false);
        host.RunFrame(0.01);
        Assert.Equal(new[] { "r.OnDisable" }, calls);
    }

    [Fact]
    public void A_disabled_component_wakes_but_does_not_start_until_enabled()
    {
        var calls = new List<string>();
        Recorder r = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            r = scene.Create("o").AddComponent<Recorder>(); r.Calls = calls; r.Label = "r";
            r.Enabled = false;
        });
        host.RunFrame(0.01);
        // Awake depends on the object being active, OnEnable and Start on the component being
        // enabled as well.
        Assert.Equal(new[] { "r.Awake" }, calls);
        calls.Clear();
        r.Enabled = true;
        host.RunFrame(0.01);
        Assert.Equal(new[] { "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, calls.Where(c => !c.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void A_destroyed_object_is_no_longer_found_and_goes_at_the_end_of_the_frame()
    {
        var calls = new List<string>();
        Recorder r = null!;
        var (host, scene, _) = TestHost.Start(s => { r = s.Create("o").AddComponent<Recorder>(); r.Calls = calls; r.Label = "r"; r.Object.Tag = "T"; });
        host.RunFrame(0.01);
        host.Destroy(r.Object);
        // Lookups must skip the object as soon as Destroy is called, although it leaves the
        // scene's roots only when the next frame ends.
        Assert.Null(host.FindWithTag("T"));
        Assert.Null(host.FindObjectOfType<Recorder>());
        host.RunFrame(0.01);
        Assert.Empty(scene.Roots);
        Assert.True(r.IsDestroyed);
    }

    /// <summary>
    /// Shows its target from inside the update pass, once: the target is cleared afterwards so that
    /// later frames change nothing.
    /// </summary>
    sealed class Shower : Component
    {
        public SceneObject? Target;
        protected internal override void Update()
        {
            Target?.SetActive(true);
            Target = null;
        }
    }

    [Fact]
    public void A_started_component_shown_again_during_a_frame_is_enabled_before_its_next_update()
    {
        var calls = new List<string>();
        Recorder r = null!;
        Shower shower = null!;
        var (host, _, _) = TestHost.Start(scene =>
        {
            // Added before the recorder, so its Update runs first and the recorder turns active in
            // the middle of the pass.
            shower = scene.Create("shower").AddComponent<Shower>();
            r = scene.Create("o").AddComponent<Recorder>(); r.Calls = calls; r.Label = "r";
        });
        host.RunFrame(0.01);
        r.Object.SetActive(false);
        calls.Clear();
        shower.Target = r.Object;
        // The frames last 0.01, 0.005 and 0.004 s, 0.019 s in all, so no fixed step falls due and
        // the lists need no filter.
        host.RunFrame(0.005);
        // The recorder gets no Update in the frame that shows it, because its OnEnable has to come
        // first, at the next frame.
        Assert.Equal(Array.Empty<string>(), calls);
        host.RunFrame(0.004);
        Assert.Equal(new[] { "r.OnEnable", "r.Update", "r.LateUpdate" }, calls);
    }
}
