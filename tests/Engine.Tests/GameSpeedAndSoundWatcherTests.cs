/*
 * Runs a host at a reduced game speed and checks its clock and fixed-step count, then checks which
 * clip starts reach a sound watcher. Each test starts its own host, so no clock or list carries
 * over.
 */
namespace Roadworthy.Engine.Tests;

public class GameSpeedAndSoundWatcherTests
{
    [Fact]
    public void A_slower_game_runs_game_time_and_fixed_steps_slower_and_the_time_scale_still_pauses()
    {
        var (host, _, _) = TestHost.Start();
        host.Clock.GameSpeed = 0.75f;
        int steps = 0;
        host.PhysicsStep += _ => steps++;
        host.RunSeconds(2.0);
        Assert.Equal(1.5, host.Clock.GameTime, 0.05);
        // 2 real seconds at 0.75 make 1.5 game seconds, which hold 75 fixed steps of 0.02 s; one
        // either way is allowed.
        Assert.InRange(steps, 74, 76);
        Assert.Equal(1f, host.Clock.TimeScale);

        host.Clock.TimeScale = 0f;
        double paused = host.Clock.GameTime;
        host.RunSeconds(1.0);
        Assert.Equal(paused, host.Clock.GameTime);
        host.Clock.GameSpeed = 0.1f;
        // Speeds have a floor: 0.1 reads back as 0.5. Only the time scale reaches zero, so only it
        // pauses.
        Assert.Equal(0.5f, host.Clock.GameSpeed);
    }

    sealed class Watcher : ISoundWatcher
    {
        public readonly List<string> Heard = new();
        public void Started(AudioSource source, AudioClip clip) => Heard.Add(source.Object.Name + ":" + clip.Name);
    }

    [Fact]
    public void The_watcher_hears_every_clip_a_source_starts_and_nothing_a_source_could_not_play()
    {
        var (host, scene, _) = TestHost.Start();
        var watcher = new Watcher();
        host.SoundWatcher = watcher;
        var source = scene.Create("Speaker").AddComponent<AudioSource>();
        host.RunFrames(1);
        source.Clip = new Synth(0.2f).Tone(Waveform.Sine, 440f).ToClip("hum");
        source.Play();
        source.PlayOneShot(new Synth(0.1f).Tone(Waveform.Sine, 880f).ToClip("ping"));
        // Neither a null clip nor, below, a source on an inactive object may reach the watcher.
        source.PlayOneShot(null);
        source.Object.SetActive(false);
        host.RunFrames(1);
        source.Play();
        Assert.Equal(new[] { "Speaker:hum", "Speaker:ping" }, watcher.Heard);
    }
}
