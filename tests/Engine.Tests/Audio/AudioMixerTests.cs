/*
 * Plays one looping source on bus 0 and another on bus 3 through a silent test host, changes the
 * buses on the host's mixer, and reads the effect back from the audio output as the volume of each
 * sounding voice. The expected numbers are products: source volume times bus volume, and for a
 * one-shot its own scale as well.
 */
namespace Roadworthy.Engine.Tests.Audio;

/// <summary>The mixer's buses: each scales only the sources that play on it, at once, for what plays and what starts later.</summary>
public class AudioMixerTests
{
    static readonly AudioClip Loop = new Synth(1f, 8000).Tone(Waveform.Sine, 440f).ToClip("loop");

    static float Sounding(TestHost t, string source)
    {
        var voices = new List<SoundingVoice>();
        t.Audio.GetSounding(voices);
        // Single throws unless exactly one clip voice of that source is sounding, so a muted
        // source must stay listed, at volume 0, rather than vanish.
        return voices.Single(v => v.Source == source && !v.OneShot).Volume;
    }

    [Fact]
    public void A_buss_volume_and_mute_reach_its_own_sources_only_playing_or_started_later()
    {
        using var t = TestHost.Start(scene =>
        {
            foreach (var (name, bus) in new[] { ("On 0", 0), ("On 3", 3) })
            {
                var source = scene.Create(name).AddComponent<AudioSource>();
                (source.Bus, source.Loop, source.Clip, source.Volume) = (bus, true, Loop, 0.8f);
            }
        });
        t.RunFrame();
        foreach (var name in new[] { "On 0", "On 3" }) t.Host.FindObject(name)!.GetComponent<AudioSource>()!.Play();

        t.Host.Mixer.SetVolume(3, 0.5f);
        Assert.Equal((0.8f, 0.4f), (Sounding(t, "On 0"), Sounding(t, "On 3")));
        t.Host.Mixer.SetMuted(0, true);
        Assert.Equal((0f, 0.4f), (Sounding(t, "On 0"), Sounding(t, "On 3")));
        Assert.Equal(0.5f, t.Host.Mixer.Volume(3));

        var on3 = t.Host.FindObject("On 3")!.GetComponent<AudioSource>()!;
        on3.Volume = 0.6f;
        on3.PlayOneShot(Loop, 0.5f);
        var voices = new List<SoundingVoice>();
        t.Audio.GetSounding(voices);
        // Source 0.6 × bus 0.5 × shot 0.5 = 0.15: a shot started after the bus was turned down is
        // scaled too.
        Assert.Equal(0.15f, voices.Single(v => v.OneShot).Volume, 4);
        Assert.Equal(0.3f, Sounding(t, "On 3"), 4);
        // Buses count from 0, so the count itself is the first number out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Host.Mixer.SetVolume(AudioMixer.BusCount, 1f));
    }
}
