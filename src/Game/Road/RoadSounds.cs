using Roadworthy.Engine;

namespace Roadworthy.Game.Road;

/// <summary>The road's own sounds, made once per process: a car's horn and the rain's hiss, a seamless loop.</summary>
public static class RoadSounds
{
    static readonly Lazy<AudioClip> horn = new(MakeHorn);
    static readonly Lazy<AudioClip> rain = new(MakeRain);

    /// <summary>Two tones a third apart, as a car's horn has, for half a second.</summary>
    public static AudioClip Horn => horn.Value;
    public static AudioClip Rain => rain.Value;

    static AudioClip MakeHorn()
    {
        var s = new Synth(0.6f);
        var blare = new Envelope(0.02f, 0.05f, 0.85f, 0.08f);
        s.Tone(Waveform.Square, 410f, 0f, 0.5f, 0.22f, blare);
        s.Tone(Waveform.Square, 512f, 0f, 0.5f, 0.2f, blare);
        s.LowPass(2600f);
        return s.Normalize(0.8f).ToClip("horn");
    }

    static AudioClip MakeRain()
    {
        var s = Synth.ForLoop(2f);
        s.Noise(0f, s.Length, 0.6f, lowPassHz: 3200f, seed: 61);
        s.Noise(0f, s.Length, 0.4f, lowPassHz: 600f, seed: 62);
        return s.Normalize(0.6f).ToClip("rain");
    }
}
