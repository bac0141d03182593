/*
 * Schedules a component's method by name with Invoke, advances the host's clock by running frames,
 * and counts how often the method ran. Calls are timed in game time, and the host's DelayedCalls
 * holds them until they run or until their object or scene goes away.
 */
namespace Roadworthy.Engine.Tests;

public class DelayedCallTests
{
    sealed class Counter : Component
    {
        public int Pings;
        public int Frames;
        /// <summary>
        /// Called only through the string "Ping", so renaming it breaks the tests without a compile
        /// error. It is private, which Invoke must cope with.
        /// </summary>
        void Ping() => Pings++;
        protected internal override void Update() => Frames++;
    }

    static (GameHost, Counter, TestLog) Setup()
    {
        Counter c = null!;
        var (host, _, log) = TestHost.Start(s => c = s.Create("o").AddComponent<Counter>());
        host.RunFrame(1.0 / 60);
        return (host, c, log);
    }

    [Fact]
    public void A_call_waits_its_delay_in_game_time_and_stands_still_while_paused()
    {
        var (host, c, _) = Setup();
        c.Invoke("Ping", 1f);
        host.RunSeconds(0.5);
        host.Clock.TimeScale = 0f;
        host.RunSeconds(10);
        Assert.Equal(0, c.Pings);
        host.Clock.TimeScale = 1f;
        // 0.5 + 0.45 = 0.95 s of game time, just short of the delay; the next 0.1 s passes it. The
        // ten seconds at time scale 0 add nothing.
        host.RunSeconds(0.45);
        Assert.Equal(0, c.Pings);
        host.RunSeconds(0.1);
        Assert.Equal(1, c.Pings);
    }

    [Fact]
    public void Several_pending_calls_of_one_name_all_run()
    {
        var (host, c, _) = Setup();
        c.Invoke("Ping", 0.1f);
        c.Invoke("Ping", 0.2f);
        // Same name and same delay as the call before, so neither may replace or swallow the
        // other.
        c.Invoke("Ping", 0.2f);
        host.RunSeconds(0.5);
        Assert.Equal(3, c.Pings);
    }

    [Fact]
    public void A_call_survives_deactivation_but_dies_with_its_object()
    {
        var (host, c, _) = Setup();
        c.Invoke("Ping", 0.1f);
        c.Object.SetActive(false);
        host.RunSeconds(0.2);
        // An inactive object still receives its call; only destroying it cancels one.
        Assert.Equal(1, c.Pings);

        c.Invoke("Ping", 0.1f);
        host.Destroy(c.Object);
        host.RunSeconds(0.2);
        Assert.Equal(1, c.Pings);
        // The call must be removed from the queue, not merely skipped when it falls due.
        Assert.Equal(0, host.DelayedCalls.PendingCount);
    }

    [Fact]
    public void A_call_is_dropped_when_its_scene_unloads()
    {
        var (host, c, _) = Setup();
        host.Scenes.Register(new SceneDefinition("Other", 1, _ => { }));
        c.Invoke("Ping", 0.5f);
        host.Scenes.LoadScene("Other");
        host.RunFrame(1.0 / 60);
        // Runs well past the 0.5 s delay, so a call that outlived its scene would have shown
        // itself.
        host.RunSeconds(1);
        Assert.Equal(0, c.Pings);
        Assert.Equal(0, host.DelayedCalls.PendingCount);
    }

    [Fact]
    public void A_name_without_operation_logs_one_warning_and_does_nothing()
    {
        var (host, c, log) = Setup();
        c.Invoke("Pong", 0f);
        // Three frames but one warning: the failed call is dropped and not tried again in each
        // frame.
        host.RunFrames(3);
        Assert.Single(log.Of(LogLevel.Warning));
        Assert.Contains("Pong", log.Of(LogLevel.Warning).Single());
        Assert.Equal(0, c.Pings);
    }
}
