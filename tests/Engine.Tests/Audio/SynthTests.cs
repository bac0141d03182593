/*
 * Checks synthesized sound by measuring its samples, since nothing here can listen. A synth is
 * drawn on with tones, noise, chords or a melody and turned into a clip, whose samples go to four
 * small helpers: jump at the seam, largest jump inside, peak, and rising zero crossings as a
 * measure of frequency. Loop tests draw the same sound on a loop pad and on a plain one and
 * compare the two. Where no rate is given, the sample positions used here count 44100 to the
 * second.
 */
namespace Roadworthy.Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData(1f, 44100, 44100)]
    [InlineData(0.2f, 22050, 4410)]
    [InlineData(2.5f, 48000, 120000)]
    public void AClipHasThePadsLengthWithAndWithoutALoopTail(float seconds, int rate, int frames)
    {
        var plain = new Synth(seconds, rate).Tone(Waveform.Sine, 300f).ToClip("plain");
        // The 0.05 s tail exists for the crossfade and must not lengthen the clip: 0.2 s at 22050
        // is 4410 frames either way.
        var loop = Synth.ForLoop(seconds, 0.05f, rate).Tone(Waveform.Sine, 300f).ToClip("loop");

        Assert.Equal(frames, plain.Frames);
        Assert.Equal(frames, loop.Frames);
        Assert.Equal(rate, loop.SampleRate);
        Assert.Equal(seconds, loop.Length, 3);
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Saw, 100f)]
    [InlineData(Waveform.Triangle, 330f)]
    public void AToneHasItsFrequency(Waveform wave, float hz)
    {
        var clip = new Synth(1f).Tone(wave, hz, envelope: Envelope.Flat).ToClip("tone");

        // Over one second the crossings equal the frequency. The margin of 2 covers a cycle lost
        // at the ends: a 440 Hz sine that starts at exactly 0 has no rising crossing there and
        // counts 439.
        Assert.InRange(RisingZeroCrossings(clip.Samples), hz - 2, hz + 2);
    }

    [Fact]
    public void AGlideEndsAtItsEndFrequency()
    {
        var clip = new Synth(2f).Tone(Waveform.Sine, 100f, endFrequency: 300f, envelope: Envelope.Flat).ToClip("glide");

        // 4410 samples are 0.1 s. With an even glide the frequency averages about 105 Hz in the
        // first tenth and 295 Hz in the last, giving 10 or 11 crossings and 29 or 30.
        int firstTenth = RisingZeroCrossings(clip.Samples[..4410]);
        int lastTenth = RisingZeroCrossings(clip.Samples[^4410..]);
        Assert.InRange(firstTenth, 9, 12);
        Assert.InRange(lastTenth, 28, 31);
    }

    // A click is a jump between two samples that the sound itself never makes.
    // The last flag says whether the same sound cut off without a loop pad clicks (a note cut short fades out instead).
    public static TheoryData<string, Func<Synth, Synth>, bool> ContinuousSounds => new()
    {
        { "sine that does not fit the loop", s => s.Tone(Waveform.Sine, 437.3f, envelope: Envelope.Flat), true },
        { "low triangle", s => s.Tone(Waveform.Triangle, 61.7f, envelope: Envelope.Flat), true },
        { "chord", s => s.Chord(Waveform.Sine, new[] { 261.6f, 329.6f, 392f }, volume: 0.3f, envelope: Envelope.Flat), true },
        { "rumble", s => s.Noise(volume: 0.8f, envelope: Envelope.Flat, lowPassHz: 200f), true },
        { "note over the seam", s => s.Tone(Waveform.Sine, 523.3f, start: 0.8f, length: 0.4f, envelope: Envelope.Pad), false },
    };

    [Theory]
    [MemberData(nameof(ContinuousSounds))]
    public void ALoopHasNoJumpAtItsSeam(string sound, Func<Synth, Synth> draw, bool cutClicks)
    {
        var loop = draw(Synth.ForLoop(1f)).ToClip(sound).Samples;
        var plain = draw(new Synth(1f)).ToClip(sound).Samples;

        // The sound's own steepest step is the yardstick, so a seam passes if it is no rougher
        // than the rest, with 5% to spare.
        Assert.True(SeamJump(loop) <= LargestInnerJump(loop) * 1.05f, $"the loop clicks: {SeamJump(loop)} against {LargestInnerJump(loop)}");
        // The same sound cut off without the crossfade clicks, which is what the loop pad is for.
        Assert.Equal(cutClicks, SeamJump(plain) > LargestInnerJump(plain) * 1.5f);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void AToneOfWholeCyclesLoopsUnchangedByTheCrossfade(Waveform wave)
    {
        // 87.3 Hz makes 43.65 cycles in half a second; rounded to 44 whole cycles that is 88 Hz.
        // The tail then repeats the beginning exactly, and blending the two changes nothing.
        float hz = Synth.WholeCycles(87.3f, 0.5f);
        var loop = Synth.ForLoop(0.5f, 0.05f).Tone(wave, hz, envelope: Envelope.Flat).ToClip("loop").Samples;
        var plain = new Synth(0.5f).Tone(wave, hz, envelope: Envelope.Flat).ToClip("plain").Samples;

        Assert.Equal(88f, hz * 0.5f * 2f, 3);
        for (int i = 0; i < loop.Length; i++)
            Assert.True(MathF.Abs(loop[i] - plain[i]) < 0.01f, $"sample {i}: {loop[i]} against {plain[i]}");
    }

    [Fact]
    public void AMelodyPlacesItsNotesRestsAndChordsOnTheBeat()
    {
        var synth = new Synth(3f);
        // At 120 beats per minute a beat is half a second.
        float end = synth.Melody(Waveform.Sine, 120f, "A4 r:2 C4+E4+G4:1.5", start: 0.25f, volume: 0.5f);
        var s = synth.ToClip("tune").Samples;

        // Start, A4 for one beat, a rest of two, and a chord of one and a half: the end returned
        // is 2.5 s.
        Assert.Equal(0.25f + 0.5f + 1f + 0.75f, end, 4);
        Assert.Equal(0f, Peak(s[..11025]));
        // Samples 11025 to 33075 are the half second of A4, where 440 Hz makes 220 cycles. The
        // silent stretches on both sides show that the note does not spill over.
        Assert.InRange(RisingZeroCrossings(s[11025..33075]), 218, 222);
        Assert.Equal(0f, Peak(s[33075..77175]));
        // Three notes at volume 0.5 could add up to 1.5, but the peak has to stay within 1.
        Assert.InRange(Peak(s[77175..110250]), 0.9f, 1f);
    }

    /// <summary>
    /// A note's number is 12 * (octave + 1) plus its semitone above C: Bb2 is 36 + 10 = 46. In
    /// "E-1" the minus belongs to the octave, which gives 0 + 4.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440f)]
    [InlineData("C4", 60, 261.63f)]
    [InlineData("C#4", 61, 277.18f)]
    [InlineData("Bb2", 46, 116.54f)]
    [InlineData("E-1", 4, 10.30f)]
    public void NotesAreNamedAsMusiciansNameThem(string name, int midi, float hz)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Frequency(name), 1);
    }

    /// <summary>
    /// H is no note letter here, and the other two lack an octave.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    public void AWrongNoteNameIsRefused(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));

    /// <summary>
    /// In a loop the last sample is followed by the first, so this is the step heard at the seam.
    /// The span must not be empty.
    /// </summary>
    static float SeamJump(ReadOnlySpan<float> s) => MathF.Abs(s[0] - s[^1]);

    /// <summary>
    /// Steps between neighbours only; the seam is left out. Fewer than two samples give 0.
    /// </summary>
    static float LargestInnerJump(ReadOnlySpan<float> s)
    {
        float max = 0f;
        for (int i = 1; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i] - s[i - 1]));
        return max;
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        float max = 0f;
        foreach (float x in s) max = MathF.Max(max, MathF.Abs(x));
        return max;
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, so a cycle counts once even when a sample
    /// lands exactly on 0.
    /// </summary>
    static int RisingZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }
}
