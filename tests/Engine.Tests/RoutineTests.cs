/*
 * Pins down when a routine's code runs relative to the host's frames and its clock. Setup builds a
 * started scene holding one Stepper and runs a frame; each test then starts iterators on that
 * component, moves the host on by frames or seconds and compares the recorded steps.
 */
using System.Collections;

namespace Roadworthy.Engine.Tests;

public class RoutineTests
{
    sealed class Stepper : Component
    {
        public List<string> Steps = new();
        /// <summary>
        /// Each step is added only once the wait before it is over, so the length of the list shows
        /// how far the routine has got.
        /// </summary>
        public IEnumerator Run()
        {
            Steps.Add("begin");
            yield return null;
            Steps.Add("next frame");
            yield return Wait.Seconds(0f);
            Steps.Add("zero wait");
            yield return Wait.Seconds(1f);
            Steps.Add("one second");
        }
    }

    static (GameHost, Stepper) Setup()
    {
        Stepper s = null!;
        var (host, _, _) = TestHost.Start(scene => s = scene.Create("o").AddComponent<Stepper>());
        host.RunFrame(1.0 / 60);
        return (host, s);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_a_zero_wait_is_one_frame()
    {
        var (host, s) = Setup();
        s.StartRoutine(s.Run());
        Assert.Equal(new[] { "begin" }, s.Steps);
        host.RunFrame(1.0 / 60);
        Assert.Equal(new[] { "begin", "next frame" }, s.Steps);
        host.RunFrame(1.0 / 60);
        Assert.Equal(new[] { "begin", "next frame", "zero wait" }, s.Steps);
        // 0.9 s falls short of the one-second wait and 0.2 s more makes 1.1 s, so neither check
        // depends on the exact frame in which the wait ends.
        host.RunSeconds(0.9);
        Assert.Equal(3, s.Steps.Count);
        host.RunSeconds(0.2);
        Assert.Equal("one second", s.Steps[^1]);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        var (host, s) = Setup();
        var r = s.StartRoutine(s.Run());
        s.Object.SetActive(false);
        Assert.False(r.IsRunning);
        // Two seconds outlast the waits in Run, so a routine that was only paused would have added
        // more steps by the check below.
        s.Object.SetActive(true);
        host.RunSeconds(2);
        Assert.Equal(new[] { "begin" }, s.Steps);
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero_but_a_real_time_wait_does_not()
    {
        var (host, s) = Setup();
        var steps = new List<string>();
        IEnumerator Waits(Wait w, string label) { yield return w; steps.Add(label); }
        s.StartRoutine(Waits(Wait.Seconds(0.5f), "game"));
        s.StartRoutine(Waits(Wait.Realtime(0.5f), "real"));
        // Both waits have begun by now, so the scale has to act on waits under way, not just on
        // new ones.
        host.Clock.TimeScale = 0f;
        host.RunSeconds(1);
        Assert.Equal(new[] { "real" }, steps);
        host.Clock.TimeScale = 1f;
        host.RunSeconds(0.6);
        Assert.Equal(new[] { "real", "game" }, steps);
    }

    [Fact]
    public void A_yielded_sequence_runs_nested_and_the_outer_routine_waits_for_it()
    {
        var (host, s) = Setup();
        var steps = new List<string>();
        IEnumerator Inner() { steps.Add("inner begins"); yield return Wait.Seconds(0.5f); steps.Add("inner ends"); }
        IEnumerator Outer() { steps.Add("outer begins"); yield return Inner(); steps.Add("outer ends"); }
        s.StartRoutine(Outer());
        Assert.Equal(new[] { "outer begins", "inner begins" }, steps);
        // At 0.4 s the inner wait of 0.5 s still holds both routines; by 0.6 s both have ended,
        // the inner one first.
        host.RunSeconds(0.4);
        Assert.Equal(2, steps.Count);
        host.RunSeconds(0.2);
        Assert.Equal(new[] { "outer begins", "inner begins", "inner ends", "outer ends" }, steps);
    }
}
