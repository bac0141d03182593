/*
 * Drives an AudioSource on a host whose output makes no sound but records events and lists the
 * voices now sounding. Most tests get a live source from Start, act on it, let game time pass by
 * running frames, and then compare the source's own state with what the output recorded. The two
 * views must agree: a clip that ended or was stopped is gone from the source's IsPlaying and from
 * the output's sounding voices alike.
 */
namespace Roadworthy.Engine.Tests.Audio;

public class AudioSourceTests
{
    static readonly AudioClip HalfSecond = new Synth(0.5f).Tone(Waveform.Sine, 440f).ToClip("beep");
    static readonly AudioClip Click = new Synth(0.05f).Noise(envelope: Envelope.Hit).ToClip("click");

    /// <summary>
    /// Hands out the output with the source, because the tests check what reached it and not only
    /// what the source says of itself. One frame has run by then, so the tests act on a source that
    /// has been through a frame.
    /// </summary>
    static (GameHost Host, SilentAudioOutput Output, AudioSource Source, TestLog Log) Start()
    {
        var output = new SilentAudioOutput();
        var (host, scene, log) = TestHost.Start(options: new HostOptions { AudioOutput = output });
        var source = scene.Create("Speaker").AddComponent<AudioSource>();
        host.RunFrames(1);
        return (host, output, source, log);
    }

    [Fact]
    public void OneShotsAreRecordedAtTheSourceVolumeAndLeaveTheClipAlone()
    {
        var (_, output, source, _) = Start();
        source.Volume = 0.8f;
        source.Pitch = 1.5f;

        source.PlayOneShot(Click, 0.5f);
        source.PlayOneShot(Click);

        // The shot's scale multiplies the source's volume: 0.8 × 0.5 = 0.4, and without a scale
        // 0.8 stays as it is. The pitch is the source's for both.
        Assert.Equal(
            new[] { ("click", "Speaker", 0.4f, 1.5f, true), ("click", "Speaker", 0.8f, 1.5f, true) },
            output.Events.Select(e => (e.Clip, e.Source, e.Volume, e.Pitch, e.OneShot)));
        Assert.All(output.Events, e => Assert.Equal(AudioEventKind.Play, e.Kind));
        // One-shots do not count as the source playing; IsPlaying speaks of its clip only.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseKeepsThePlaceAcrossFramesAndPlayResumesIt()
    {
        var (host, output, source, _) = Start();
        // Three seconds long, so the one second played in all never wraps round and the place can
        // be compared directly.
        source.Clip = new Synth(3f).Tone(Waveform.Saw, 110f).ToClip("track");
        source.Loop = true;

        source.Play();
        host.RunSeconds(0.5);
        source.Pause();
        float pausedAt = source.PlaybackTime;
        host.RunSeconds(1);
        Assert.False(source.IsPlaying);
        // Compared without tolerance: the place must not move at all during the paused second.
        Assert.Equal(pausedAt, source.PlaybackTime);

        source.Play();
        host.RunSeconds(0.5);
        Assert.True(source.IsPlaying);
        // 0.5 s before the pause and 0.5 s after it make 1.0; a restart would give 0.5, and
        // counting the paused second 2.0.
        Assert.Equal(1.0f, source.PlaybackTime, 3);

        source.Stop();
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(
            new[] { AudioEventKind.Play, AudioEventKind.Pause, AudioEventKind.Resume, AudioEventKind.Stop },
            output.Events.Select(e => e.Kind));
        Assert.True(output.Events[0].Loop);
        // Pausing and resuming keep the voice that Play started, so one number runs through all
        // four events.
        Assert.All(output.Events, e => Assert.Equal(output.Events[0].Voice, e.Voice));
    }

    /// <summary>
    /// The half-second clip lasts 0.5 s divided by the pitch: 0.5 s at pitch 1, 0.25 s at pitch 2.
    /// Each pair of rows looks shortly before and shortly after that end; the looping row looks
    /// after six rounds.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.45, true)]
    [InlineData(false, 1f, 0.55, false)]
    [InlineData(false, 2f, 0.2, true)]
    [InlineData(false, 2f, 0.3, false)]
    [InlineData(true, 1f, 3.0, true)]
    public void AClipThatDoesNotLoopEndsByItself(bool loop, float pitch, double seconds, bool stillPlaying)
    {
        var (host, output, source, _) = Start();
        source.Clip = HalfSecond;
        source.Loop = loop;
        source.Pitch = pitch;

        source.Play();
        host.RunSeconds(seconds);

        Assert.Equal(stillPlaying, source.IsPlaying);
        var sounding = new List<SoundingVoice>();
        output.GetSounding(sounding);
        Assert.Equal(stillPlaying, sounding.Count == 1);
    }

    [Fact]
    public void APitchChangeWhilePlayingKeepsThePlaceAndChangesTheRate()
    {
        var (host, output, source, _) = Start();
        source.Clip = new Synth(4f).Tone(Waveform.Sine, 220f).ToClip("hum");
        source.Play();
        host.RunSeconds(1);

        source.Pitch = 2f;
        host.RunSeconds(0.5);

        // One second at pitch 1 and half a second at pitch 2 make 1 + 0.5 × 2 = 2. Starting over
        // would give 1, and applying the new pitch to the time already played would give 3.
        Assert.Equal(2f, source.PlaybackTime, 3);
        var sounding = new List<SoundingVoice>();
        output.GetSounding(sounding);
        Assert.Equal(2f, Assert.Single(sounding).Pitch);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void ASourceThatStopsBeingLiveStopsItsClipAndOneShots(string how)
    {
        var (host, output, source, _) = Start();
        source.Clip = HalfSecond;
        source.Loop = true;
        source.Play();
        // The clip loops and this shot lasts two seconds, so neither can end by itself in the
        // single frame below: a Stop event can only come from the source ceasing to be live.
        source.PlayOneShot(new Synth(2f).Tone(Waveform.Square, 80f).ToClip("long shot"));

        switch (how)
        {
            case "deactivate": source.Object.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            case "destroy": host.Destroy(source.Object); break;
        }
        // The checks come after a frame, so this test does not settle whether the sound stops at
        // the call itself or during the frame.
        host.RunFrames(1);

        Assert.False(source.IsPlaying);
        // The order counts: the clip's voice is stopped first, then the one-shot's.
        Assert.Equal(new[] { "beep", "long shot" }, output.Events.Where(e => e.Kind == AudioEventKind.Stop).Select(e => e.Clip));
        var sounding = new List<SoundingVoice>();
        output.GetSounding(sounding);
        Assert.Empty(sounding);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipEachTimeTheObjectIsActivated()
    {
        var output = new SilentAudioOutput();
        var (host, scene, _) = TestHost.Start(options: new HostOptions { AudioOutput = output });
        var speaker = scene.Create("Radio");
        // Switched off before the source is added, so the first frame passes with PlayOnAwake set
        // but the object inactive, and nothing may start.
        speaker.SetActive(false);
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.PlayOnAwake = true;
        host.RunFrames(1);
        Assert.Empty(output.Events);

        speaker.SetActive(true);
        host.RunFrames(1);
        Assert.True(source.IsPlaying);
        // Off and on again with no frame between: the clip must still stop and start anew, not
        // play on as if nothing had happened.
        speaker.SetActive(false);
        speaker.SetActive(true);
        host.RunFrames(1);

        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play }, output.Events.Select(e => e.Kind));
    }

    [Fact]
    public void SilencingTheSourceSilencesTheOneShotsThatArePlaying()
    {
        var (_, output, source, _) = Start();
        source.PlayOneShot(HalfSecond, 0.5f);

        // The source's volume keeps acting on shots already started, so 0.5 × 0 leaves the voice
        // listed but silent.
        source.Volume = 0f;

        var sounding = new List<SoundingVoice>();
        output.GetSounding(sounding);
        Assert.Equal(0f, Assert.Single(sounding).Volume);
    }

    [Fact]
    public void GivingAnotherClipStopsTheOneThatPlays()
    {
        var (_, output, source, _) = Start();
        source.Clip = HalfSecond;
        source.Play();

        // Only assigned, never played: the last event must be the old clip's Stop, with no Play of
        // the new one after it.
        source.Clip = Click;

        Assert.False(source.IsPlaying);
        Assert.Equal(AudioEventKind.Stop, output.Events[^1].Kind);
        Assert.Equal("beep", output.Events[^1].Clip);
    }

    [Fact]
    public void PlayingWithNoClipOrOnAnInactiveObjectIsLoggedAndPlaysNothing()
    {
        var (_, output, source, log) = Start();
        // Refused for want of a clip. The second Play has a clip but an inactive object, so each
        // refusal accounts for one of the two warnings.
        source.Play();
        source.Clip = HalfSecond;
        source.Object.SetActive(false);
        source.Play();

        Assert.Empty(output.Events);
        Assert.Equal(2, log.Of(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("No sound device: the game runs silently.", 1)]
    public void OnlyAStandInForAMissingDeviceSaysThatTheGameIsSilent(string? reason, int warnings)
    {
        var log = new EngineLog();
        var lines = new CapturingLogSink();
        log.AddSink(lines);

        new SilentAudioOutput(reason).Open(log);

        Assert.Equal(warnings, lines.Of(LogLevel.Warning).Count(m => m == reason));
        // Counts lines of every level, so with no reason given opening the output must log nothing
        // whatever.
        Assert.Equal(warnings, lines.Lines.Count);
    }
}
