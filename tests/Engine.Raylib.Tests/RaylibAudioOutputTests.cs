/*
 * Drives RaylibAudioOutput through playing, pitch changes, stopping and updates, first on whatever
 * sound device the machine has, then on Linux with a null sink or a missing card set up by
 * AlsaDevice. Open returns the output with a log sink that shows which warnings were raised. No
 * game loop runs here, so the tests call Update themselves, directly or through WaitFor.
 */
namespace Roadworthy.Engine.Raylib.Tests;

// One class, so the tests that open raylib's single sound device run one after another.
public class RaylibAudioOutputTests
{
    static readonly AudioClip Beep = new Synth(0.3f).Tone(Waveform.Square, 660f, volume: 0.5f).ToClip("beep");
    static readonly AudioClip Tick = new Synth(0.01f).Noise(envelope: Envelope.Hit).ToClip("tick");
    /// <summary>
    /// 55 Hz for one second is 55 whole cycles, and the flat envelope holds the level to the end,
    /// so the end of the loop meets its start without a click.
    /// </summary>
    static readonly AudioClip Hum = Synth.ForLoop(1f).Tone(Waveform.Saw, Synth.WholeCycles(55f, 1f), volume: 0.5f, envelope: Envelope.Flat).ToClip("hum");

    static (RaylibAudioOutput Output, CapturingLogSink Log) Open()
    {
        var log = new EngineLog();
        var lines = new CapturingLogSink();
        // The sink must be in place before Open, or a warning raised while the device is opened
        // would be missed. The caller owns the returned output and disposes it.
        log.AddSink(lines);
        var output = new RaylibAudioOutput();
        output.Open(log);
        return (output, lines);
    }

    [Fact]
    public void OnThisMachineItPlaysOrSaysOnceThatItIsSilent()
    {
        var (output, log) = Open();
        using (output)
        {
            var voice = output.Play(Beep, "Speaker", 1f, 1f, loop: false, oneShot: true);
            output.Update(1f / 60f);

            Assert.True(voice.IsValid);
            if (output.IsSilent)
            {
                Assert.Equal(new[] { RaylibAudioOutput.NoDeviceMessage }, log.Of(LogLevel.Warning));
                Assert.False(output.Preload(Hum));
                var sounding = new List<SoundingVoice>();
                output.StandIn!.GetSounding(sounding);
                Assert.Equal("beep", Assert.Single(sounding).Clip);
            }
            else
            {
                Assert.Empty(log.Of(LogLevel.Warning));
                Assert.True(output.Preload(Hum));
            }
        }
    }

    [LinuxFact]
    public void WithADeviceEachClipIsUploadedOnceAndItsSoundReachesTheMix()
    {
        // The environment must be changed before Open, since the device is chosen when it is
        // opened. The output's using block sits inside this one's scope, so the output closes
        // before the old environment returns.
        using var device = new AlsaDevice(AlsaDevice.NullSink);
        var (output, log) = Open();
        using (output)
        {
            Assert.False(output.IsSilent);
            MixMeter.Attach();
            try
            {
                var first = output.Play(Beep, "Gun", 1f, 1f, loop: false, oneShot: true);
                var second = output.Play(Beep, "Gun", 1f, 1.2f, loop: false, oneShot: true);
                var hum = output.Play(Hum, "Engine", 0.8f, 1.5f, loop: true, oneShot: false);
                Assert.True(first.IsValid && second.IsValid && hum.IsValid);
                // Two shots of one clip are separate voices, even though they share its upload.
                Assert.NotEqual(first, second);
                // The beep is uploaded once for both shots; the looping hum is streamed from its samples.
                Assert.Equal(1, output.UploadedClips);
                Assert.True(WaitFor(() => MixMeter.Peak > 0.2f, output), $"the mix stayed quiet: {MixMeter.Peak}");

                output.SetPitch(hum, 0.7f);
                output.Pause(hum);
                output.Resume(hum);
                output.Stop(hum);
                // The second stop meets a voice that has already ended, and must pass without a
                // warning.
                output.Stop(hum);
                Assert.Empty(log.Of(LogLevel.Warning));
            }
            finally
            {
                // Runs before the output is disposed, even after a failed assertion, so the audio
                // thread stops calling the meter while the device is still open.
                MixMeter.Detach();
            }
        }
    }

    [LinuxFact]
    public void VoicesComeBackWhenTheirSoundsEnd()
    {
        using var device = new AlsaDevice(AlsaDevice.NullSink);
        var (output, log) = Open();
        using (output)
        {
            // Voices that were not handed back after their sound ended could pile up over the
            // hundred ticks until Play found none free.
            for (int i = 0; i < 100; i++)
            {
                var voice = output.Play(Tick, "Footsteps", 1f, 1f, loop: false, oneShot: true);
                Assert.True(voice.IsValid, $"tick {i} found no voice");
                // A tick lasts 10 ms; the null sink plays it at once or the wait covers it.
                Thread.Sleep(12);
                output.Update(0.012f);
            }
            Assert.Equal(1, output.UploadedClips);
            Assert.Empty(log.Of(LogLevel.Warning));
        }
    }

    [LinuxFact]
    public void ALongClipIsStreamedAndEndsByItselfWhileALoopGoesOn()
    {
        using var device = new AlsaDevice(AlsaDevice.NullSink);
        var (output, log) = Open();
        using (output)
        {
            var song = new Synth(6f, 22050);
            song.Melody(Waveform.Triangle, 120f, "C4 E4 G4 C5 G4 E4 C4:6", volume: 0.5f);
            var once = output.Play(song.ToClip("song"), "Radio", 1f, 1f, loop: false, oneShot: false);
            var hum = output.Play(Hum, "Engine", 1f, 1f, loop: true, oneShot: false);
            Assert.True(once.IsValid && hum.IsValid);
            // Neither clip is uploaded: the song is streamed for its length, the hum because it
            // loops.
            Assert.Equal(0, output.UploadedClips);

            // The null sink drains streams as fast as they are fed, so the song runs out within these updates.
            Assert.True(WaitFor(() => output.VoicesInUse == 1, output), "the song did not end");
            output.Stop(hum);
            Assert.Equal(0, output.VoicesInUse);
            Assert.Empty(log.Of(LogLevel.Warning));
        }
    }

    [LinuxFact]
    public void WithNoDeviceTheGameRunsSilentlyAndSaysSoOnce()
    {
        using var device = new AlsaDevice(AlsaDevice.MissingCard);
        var (output, log) = Open();
        using (output)
        {
            var voice = output.Play(Hum, "Engine", 1f, 1.5f, loop: true, oneShot: false);
            output.SetPitch(voice, 2f);
            output.Update(0.2f);

            Assert.True(output.IsSilent);
            Assert.Equal(new[] { RaylibAudioOutput.NoDeviceMessage }, log.Of(LogLevel.Warning));
            var sounding = new List<SoundingVoice>();
            output.StandIn!.GetSounding(sounding);
            // The pitch changes before time passes, so 0.2 s at pitch 2 puts the position at 0.4
            // s; the first pitch of 1.5 leaves no trace.
            Assert.Equal(("hum", 2f, 0.4f), (sounding[0].Clip, sounding[0].Pitch, sounding[0].Position));
        }
    }

    /// <summary>
    /// Checks the condition, then sleeps 10 ms and updates the output, up to 200 times, so it gives
    /// up after roughly two seconds. Update has to be called here because it feeds the streams and
    /// takes back ended voices. The last check counts a condition met by the final update.
    /// </summary>
    static bool WaitFor(Func<bool> condition, RaylibAudioOutput output)
    {
        for (int i = 0; i < 200 && !condition(); i++)
        {
            Thread.Sleep(10);
            output.Update(0.01f);
        }
        return condition();
    }
}
