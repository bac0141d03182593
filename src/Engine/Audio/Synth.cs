namespace Roadworthy.Engine;

/// <summary>
/// A mono sketch pad for sounds made in code: tones, glides, noise, chords and tunes are mixed into a buffer of a
/// fixed length, then turned into an <see cref="AudioClip"/>. A pad made with <see cref="ForLoop"/> has a short
/// extra tail that is crossfaded into its start, so the clip loops without a click whatever is drawn on it.
/// Times and lengths are seconds; a layer without a length runs to the end of the pad, tail included.
/// </summary>
public sealed class Synth
{
    public const int DefaultSampleRate = 44100;

    readonly float[] buffer;
    readonly int frames;
    readonly int tailFrames;

    public Synth(float seconds, int sampleRate = DefaultSampleRate) : this(seconds, 0f, sampleRate) { }

    Synth(float seconds, float crossfadeSeconds, int sampleRate)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds));
        SampleRate = sampleRate;
        frames = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        tailFrames = (int)MathF.Round(crossfadeSeconds * sampleRate);
        if (tailFrames > frames) throw new ArgumentOutOfRangeException(nameof(crossfadeSeconds), "The crossfade is longer than the loop.");
        buffer = new float[frames + tailFrames];
    }

    /// <summary>A pad for a clip that loops every <paramref name="seconds"/>; draw a little past the end to fill the crossfade.</summary>
    public static Synth ForLoop(float seconds, float crossfadeSeconds = 0.05f, int sampleRate = DefaultSampleRate) =>
        new(seconds, crossfadeSeconds, sampleRate);

    /// <summary>The frequency nearest to <paramref name="frequency"/> that fits a whole number of cycles in <paramref name="seconds"/>.</summary>
    public static float WholeCycles(float frequency, float seconds) => MathF.Max(1f, MathF.Round(frequency * seconds)) / seconds;

    /// <summary>One oscillator sample at a phase in [0, 1); every shape starts at 0 (square at +1) and rises.</summary>
    public static float Oscillator(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(2.0 * Math.PI * phase)),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2.0 * ((phase + 0.5) % 1.0) - 1.0),
        Waveform.Triangle => (float)(1.0 - 4.0 * Math.Abs((phase + 0.25) % 1.0 - 0.5)),
        _ => 0f,
    };

    public int SampleRate { get; }
    /// <summary>The clip's length in seconds (without the loop tail).</summary>
    public float Length => (float)frames / SampleRate;
    /// <summary>The pad's length in seconds, loop tail included: where a layer without a length ends.</summary>
    public float Extent => (float)buffer.Length / SampleRate;

    /// <summary>
    /// A tone of one shape; with <paramref name="endFrequency"/> it glides there over its length (engine starts, motors).
    /// </summary>
    public Synth Tone(Waveform wave, float frequency, float start = 0f, float? length = null, float volume = 1f,
        Envelope? envelope = null, float? endFrequency = null)
    {
        var (first, count) = Span(start, length);
        var env = envelope ?? Envelope.Smooth;
        float seconds = (float)count / SampleRate;
        double f0 = frequency, f1 = endFrequency ?? frequency;
        double span = Math.Max(1, count - 1);
        for (int i = 0; i < count; i++)
        {
            // The phase is the integral of a frequency gliding linearly from f0 to f1, so rounding does not build up.
            double cycles = (f0 * i + (f1 - f0) * i * (double)i / (2.0 * span)) / SampleRate;
            float t = (float)i / SampleRate;
            buffer[first + i] += volume * env.GainAt(t, seconds) * Oscillator(wave, cycles - Math.Floor(cycles));
        }
        return this;
    }

    /// <summary>Several tones struck together.</summary>
    public Synth Chord(Waveform wave, float[] frequencies, float start = 0f, float? length = null, float volume = 1f, Envelope? envelope = null)
    {
        foreach (float f in frequencies) Tone(wave, f, start, length, volume, envelope);
        return this;
    }

    /// <summary>
    /// Noise, white or, with <paramref name="lowPassHz"/>, darkened (rumble, pours, hiss). The same seed gives the same noise.
    /// </summary>
    public Synth Noise(float start = 0f, float? length = null, float volume = 1f, Envelope? envelope = null, float lowPassHz = 0f, int seed = 1)
    {
        var (first, count) = Span(start, length);
        var env = envelope ?? Envelope.Smooth;
        float seconds = (float)count / SampleRate;
        float smoothing = lowPassHz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * lowPassHz / SampleRate) : 1f;
        // A darkened noise is quieter; bring it back towards the asked volume.
        float makeUp = lowPassHz > 0f ? MathF.Min(8f, MathF.Sqrt(1f / smoothing)) : 1f;
        uint state = (uint)seed * 2654435761u | 1u;
        float filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            filtered += smoothing * (white - filtered);
            float t = (float)i / SampleRate;
            buffer[first + i] += volume * makeUp * env.GainAt(t, seconds) * filtered;
        }
        return this;
    }

    /// <summary>
    /// A tune at a tempo in beats per minute, written as space-separated notes: "C4" (one beat), "E4:0.5" (half a beat),
    /// "C4+E4+G4:2" (a chord), "r:1" (a rest). Returns the time the tune ends, to chain the next part.
    /// </summary>
    public float Melody(Waveform wave, float beatsPerMinute, string notes, float start = 0f, float volume = 0.3f, Envelope? envelope = null)
    {
        float beat = 60f / beatsPerMinute;
        float time = start;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            string pitches = colon < 0 ? token : token[..colon];
            float beats = colon < 0 ? 1f : float.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            float length = beats * beat;
            if (pitches != "r")
                foreach (var pitch in pitches.Split('+'))
                    Tone(wave, Pitch.Frequency(pitch), time, MathF.Min(length, Extent - time), volume, envelope);
            time += length;
        }
        return time;
    }

    /// <summary>Mixes a clip in at a time (drums, a click under a tone); a stereo clip is mixed as mono.</summary>
    public Synth Mix(AudioClip clip, float start = 0f, float volume = 1f)
    {
        if (clip.SampleRate != SampleRate) throw new ArgumentException("The clip's sample rate differs from the pad's.", nameof(clip));
        int first = (int)MathF.Round(start * SampleRate);
        var samples = clip.Samples;
        int channels = clip.Channels;
        for (int i = 0; i < clip.Frames && first + i < buffer.Length; i++)
        {
            if (first + i < 0) continue;
            float s = channels == 1 ? samples[i] : 0.5f * (samples[2 * i] + samples[2 * i + 1]);
            buffer[first + i] += volume * s;
        }
        return this;
    }

    /// <summary>Darkens everything drawn so far with a one-pole low-pass filter.</summary>
    public Synth LowPass(float cutoffHz)
    {
        float smoothing = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
        float y = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            y += smoothing * (buffer[i] - y);
            buffer[i] = y;
        }
        return this;
    }

    /// <summary>Scales everything so the loudest sample reaches <paramref name="peak"/>.</summary>
    public Synth Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return this;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return this;
    }

    /// <summary>The finished clip; a loop pad's tail is crossfaded into its start. Samples are limited to [-1, 1].</summary>
    public AudioClip ToClip(string name)
    {
        var samples = new float[frames];
        Array.Copy(buffer, samples, frames);
        for (int i = 0; i < tailFrames; i++)
        {
            // The start fades in as the tail, which continues the end, fades out.
            float w = (float)i / tailFrames;
            samples[i] = w * buffer[i] + (1f - w) * buffer[frames + i];
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, SampleRate);
    }

    (int First, int Count) Span(float start, float? length)
    {
        int first = Math.Clamp((int)MathF.Round(start * SampleRate), 0, buffer.Length);
        int count = length is float l ? (int)MathF.Round(l * SampleRate) : buffer.Length - first;
        return (first, Math.Clamp(count, 0, buffer.Length - first));
    }
}
