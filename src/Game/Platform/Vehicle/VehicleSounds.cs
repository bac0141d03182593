using Roadworthy.Engine;

namespace Roadworthy.Game.Platform.Vehicle;

/// <summary>The vehicle's sounds, synthesised once and shared by every vehicle: the engine's hum and its start.</summary>
public static class VehicleSounds
{
    const float HumLength = 1f;

    static readonly Lazy<AudioClip> engineHum = new(MakeHum);
    static readonly Lazy<AudioClip> engineStart = new(MakeStart);

    /// <summary>A low, rough hum that loops; the engine plays it faster as it revs.</summary>
    public static AudioClip EngineHum => engineHum.Value;

    /// <summary>The starter cranking for most of a second, then the engine catching.</summary>
    public static AudioClip EngineStart => engineStart.Value;

    static AudioClip MakeHum()
    {
        var pad = Synth.ForLoop(HumLength);
        pad.Tone(Waveform.Saw, Synth.WholeCycles(55f, HumLength), volume: 0.5f, envelope: Envelope.Flat)
            .Tone(Waveform.Square, Synth.WholeCycles(110f, HumLength), volume: 0.15f, envelope: Envelope.Flat)
            .Tone(Waveform.Sine, Synth.WholeCycles(27.5f, HumLength), volume: 0.4f, envelope: Envelope.Flat)
            .Noise(volume: 0.25f, envelope: Envelope.Flat, lowPassHz: 400f, seed: 7)
            .LowPass(1200f)
            .Normalize(0.8f);
        return pad.ToClip("Engine hum");
    }

    static AudioClip MakeStart()
    {
        var pad = new Synth(1.1f);
        // The starter: a whirring chatter that speeds up.
        for (int i = 0; i < 7; i++)
            pad.Noise(i * 0.11f, 0.07f, 0.5f, Envelope.Hit with { Decay = 0.06f }, lowPassHz: 900f, seed: 11 + i);
        pad.Tone(Waveform.Saw, 70f, 0f, 0.8f, 0.25f, Envelope.Pad, endFrequency: 95f);
        // The catch: a low roar that settles towards idle.
        pad.Tone(Waveform.Saw, 40f, 0.78f, 0.32f, 0.6f, new Envelope(0.01f, 0.1f, 0.6f, 0.1f), endFrequency: 60f)
            .Noise(0.78f, 0.32f, 0.4f, new Envelope(0.005f, 0.12f, 0.3f, 0.1f), lowPassHz: 500f, seed: 3)
            .LowPass(2500f)
            .Normalize(0.85f);
        return pad.ToClip("Engine start");
    }
}
