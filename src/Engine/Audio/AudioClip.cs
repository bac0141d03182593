namespace Roadworthy.Engine;

/// <summary>
/// A sound held in memory: float samples in [-1, 1] at a sample rate, interleaved when there are two channels.
/// Clips are made in code (see <see cref="Synth"/>) and never change once made, so outputs can upload them once.
/// </summary>
public sealed class AudioClip
{
    readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (samples.Length == 0) throw new ArgumentException("A clip needs at least one sample frame.", nameof(samples));
        if (samples.Length % channels != 0) throw new ArgumentException("A stereo clip needs a whole number of frames.", nameof(samples));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>Sample frames: one sample per channel each.</summary>
    public int Frames => samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;
    public ReadOnlySpan<float> Samples => samples;

    public override string ToString() => Name;
}
