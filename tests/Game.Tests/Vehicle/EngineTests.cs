/*
 * Checks the engine's life from starter to standstill: the delayed start, idling, the limits on
 * engine speed, the fall to zero without fuel, and the sound that follows it. StartEngine only
 * begins the starter; about a second later engineRunning is set and fuelInput becomes 1, and
 * several tests probe either side of that moment. Others call Drive for a car that is ready to go.
 * Time advances through the fixture's host, except where PhysicsStep is called directly to isolate
 * a single step.
 */
using Roadworthy.Engine;
using Roadworthy.Game.Platform.Vehicle;
using Roadworthy.Tests;

namespace Roadworthy.Game.Tests.Vehicle;

public class EngineTests
{
    /// <summary>Drains a level by the engine speed every physics step, as the game's consumables do.</summary>
    sealed class RpmConsumer : Component
    {
        public VehicleController? vehicle;
        public float level = 25f;
        /// <summary>
        /// The negative divisor makes this a drain: at 5000 rpm the level falls by 0.5 * 0.1 = 0.05
        /// a second. At 0 rpm it adds nothing, so the level stays exactly the same.
        /// </summary>
        protected override void FixedUpdate() => level += vehicle!.engineRPM / -10000f * 0.1f * Clock.FixedDeltaTime;
    }

    [Fact]
    public void An_engine_start_runs_the_engine_one_second_after_it_is_asked_and_not_before()
    {
        using var f = new VehicleFixture();
        f.Vehicle.StartEngine();
        Assert.Contains(f.Audio.Events, e => e.Kind == AudioEventKind.Play && e.Clip == "Engine start" && e.OneShot);

        // 0.95 s and then 0.1 s more bracket the one-second delay from both sides.
        f.Host.RunSeconds(0.95);
        Assert.False(f.Vehicle.engineRunning);
        Assert.Equal(0f, f.Vehicle.fuelInput);
        Assert.Equal(0f, f.Vehicle.engineRPM);

        f.Host.RunSeconds(0.1);
        Assert.True(f.Vehicle.engineRunning);
        Assert.Equal(1f, f.Vehicle.fuelInput);
    }

    [Fact]
    public void An_engine_start_does_nothing_to_a_running_engine()
    {
        using var f = new VehicleFixture();
        f.Vehicle.engineRunning = true;
        // A completed start sets fuelInput to 1, so the 0.5 works as a marker: if it is still
        // there after 1.5 s, no start ran.
        f.Vehicle.fuelInput = 0.5f;
        f.Audio.ClearEvents();

        f.Vehicle.StartEngine();

        Assert.False(f.Vehicle.IsStarting);
        Assert.DoesNotContain(f.Audio.Events, e => e.Clip == "Engine start");
        f.Host.RunSeconds(1.5);
        Assert.Equal(0.5f, f.Vehicle.fuelInput);
    }

    [Fact]
    public void Asking_twice_during_the_starter_plays_one_start_and_keeps_the_first_deadline()
    {
        using var f = new VehicleFixture();
        f.Vehicle.StartEngine();
        f.Host.RunSeconds(0.5);
        f.Vehicle.StartEngine();
        // This is 1.05 s after the first request but only 0.55 s after the second, so the engine
        // runs only if the second did not restart the delay.
        f.Host.RunSeconds(0.55);
        Assert.True(f.Vehicle.engineRunning);
        Assert.Single(f.Audio.Events, e => e.Clip == "Engine start");
    }

    [Fact]
    public void Stopping_during_the_starter_keeps_the_engine_off()
    {
        using var f = new VehicleFixture();
        f.Vehicle.StartEngine();
        f.Host.RunSeconds(0.5);
        f.Vehicle.KillEngine();
        // The wait goes on past the one-second mark, so a start that was still pending would show.
        f.Host.RunSeconds(1.5);
        Assert.False(f.Vehicle.engineRunning);
        Assert.Equal(0f, f.Vehicle.fuelInput);
    }

    [Fact]
    public void A_running_engine_with_no_throttle_idles_near_1000()
    {
        using var f = new VehicleFixture();
        f.Drive();
        // Starting from 0 makes the engine climb to its idle speed by itself.
        f.Vehicle.engineRPM = 0f;
        f.Host.RunSeconds(2.0);
        Assert.InRange(f.Vehicle.engineRPM, 950f, 1050f);
        Assert.True(f.Vehicle.Speed < 0.5f, "idling, the car stays where it is");
    }

    [Fact]
    public void Cutting_the_supply_lets_the_engine_speed_fall_to_0_and_the_drains_that_read_it_stop()
    {
        using var f = new VehicleFixture();
        var consumer = f.Vehicle.Object.AddComponent<RpmConsumer>();
        consumer.vehicle = f.Vehicle;
        f.Drive();
        f.Input.Hold(Key.W);
        f.Host.RunSeconds(3.0);
        float revving = f.Vehicle.engineRPM;
        Assert.True(revving > 3000f);

        f.Vehicle.fuelInput = 0f;
        f.Host.RunSeconds(0.2);
        // Still above 0 after 0.2 s, but lower than before: the engine runs down gradually instead
        // of stopping dead.
        Assert.InRange(f.Vehicle.engineRPM, 1f, revving - 1f);
        f.Host.RunSeconds(3.0);
        // The speed must reach exactly 0, not merely come close, or the consumer would go on
        // draining and the exact comparison at the end would fail.
        Assert.Equal(0f, f.Vehicle.engineRPM);

        float level = consumer.level;
        Assert.True(level < 25f);
        f.Host.RunSeconds(2.0);
        Assert.Equal(level, consumer.level);
    }

    [Theory]
    [InlineData(7000f, 1e6f, 7500f)]
    [InlineData(5000f, 1e6f, 5500f)]
    [InlineData(7000f, -300f, 0f)]
    public void The_engine_speed_is_kept_between_0_and_the_maximum_plus_500(float maxRpm, float forced, float expected)
    {
        using var f = new VehicleFixture();
        f.Vehicle.maxEngineRPM = maxRpm;
        f.Vehicle.engineRPM = forced;
        // One direct step is enough to apply the limits, even with the engine off. With a maximum
        // of 5000, a forced 1,000,000 comes out as 5500; a forced -300 comes out as 0.
        f.Vehicle.PhysicsStep(Clock.FixedDeltaTime);
        Assert.Equal(expected, f.Vehicle.engineRPM);
    }

    [Fact]
    public void Flat_out_through_every_gear_the_revs_never_pass_the_limit()
    {
        using var f = new VehicleFixture();
        f.Drive();
        f.Input.Hold(Key.W);
        float highest = 0f;
        for (int i = 0; i < 60 * 25; i++)
        {
            f.Host.RunFrames(1);
            highest = MathF.Max(highest, f.Vehicle.engineRPM);
        }
        // The lower bound of 5000 shows that the engine was worked hard enough for the upper limit
        // to mean something.
        Assert.InRange(highest, 5000f, f.Vehicle.maxEngineRPM + 500f);
        Assert.True(f.Vehicle.Gear >= 4, $"it shifted up to gear {f.Vehicle.Gear}");
    }

    [Fact]
    public void The_hum_follows_the_engine_speed_and_stops_with_the_engine()
    {
        using var f = new VehicleFixture();
        var sound = f.Vehicle.engineSound!;
        f.Drive();
        f.Host.RunSeconds(1.0);
        Assert.True(sound.IsPlaying);
        float idlePitch = sound.Pitch, idleVolume = sound.Volume;

        f.Input.Hold(Key.W);
        f.Host.RunSeconds(3.0);
        Assert.True(sound.Pitch > idlePitch);
        Assert.True(sound.Volume > idleVolume);

        f.Input.Release(Key.W);
        f.Vehicle.KillEngine();
        // The sound stops once the engine has run down, not at the moment it is killed, so the run
        // allows time for that.
        f.Host.RunSeconds(4.0);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void The_physics_step_allocates_nothing()
    {
        using var f = new VehicleFixture();
        f.Drive();
        f.Vehicle.throttleInput = 1f;
        f.Vehicle.steerInput = 0.5f;
        f.Host.RunSeconds(1.0);
        // These steps warm the code up, so that allocations made only on the first calls are not
        // counted among the 500 measured below.
        for (int i = 0; i < 50; i++) f.Vehicle.PhysicsStep(Clock.FixedDeltaTime);

        Allocations.AssertNoneIn(500, () => f.Vehicle.PhysicsStep(Clock.FixedDeltaTime), "physics steps");
    }
}
