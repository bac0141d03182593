using Roadworthy.Engine;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// A radio song being written: sounds placed in beats on one time round the loop. A sound that runs past the end
/// carries on from the start, as it would when the loop plays round, so the loop has no seam to click or fall
/// silent at. Songs repeat their notes and drum hits far more than they vary, so each distinct sound is
/// synthesised once, at full volume, and laid down wherever it recurs at the volume asked.
/// </summary>
internal sealed class SongPad
{
    const int SampleRate = Synth.DefaultSampleRate;
    const float Peak = 0.85f;
    const float KickLength = 0.22f, SnareLength = 0.16f, HatLength = 0.045f;

    static readonly Envelope KickEnvelope = new(0.001f, 0.2f, 0f, 0.02f);
    static readonly Envelope SnareEnvelope = new(0.001f, 0.14f, 0f, 0.02f);
    static readonly Envelope HatEnvelope = new(0.001f, 0.04f, 0f, 0.005f);

    enum Kind { Note, Kick, Snare, Hat }

    readonly record struct Sound(Kind Kind, Waveform Wave, float Frequency, float Seconds, Envelope Envelope);

    readonly Dictionary<Sound, AudioClip> sounds = new();
    readonly float[] loop;
    readonly float beatsPerMinute;

    public SongPad(float beatsPerMinute, int beats)
    {
        this.beatsPerMinute = beatsPerMinute;
        Beat = 60f / beatsPerMinute;
        loop = new float[(int)MathF.Round(beats * Beat * SampleRate)];
    }

    /// <summary>Seconds per beat.</summary>
    public float Beat { get; }

    public void Note(Waveform wave, int midi, float beat, float beats, float volume, Envelope envelope) =>
        Stamp(new Sound(Kind.Note, wave, Pitch.Frequency(midi), beats * Beat, envelope), beat, volume);

    /// <summary>Several notes struck together, given as MIDI numbers.</summary>
    public void Chord(Waveform wave, int[] midis, float beat, float beats, float volume, Envelope envelope)
    {
        foreach (int midi in midis) Note(wave, midi, beat, beats, volume, envelope);
    }

    /// <summary>
    /// A tune from a beat on, written as the synth reads it ("C4" one beat, "E4:0.5" half a beat, "C4+E4:2" two
    /// notes at once, "r:1" a rest): the synth draws it on a pad of its own, which is laid into the loop from that beat.
    /// </summary>
    public void Melody(Waveform wave, string notes, float beat, float volume, Envelope envelope)
    {
        var tune = new Synth((float)loop.Length / SampleRate);
        tune.Melody(wave, beatsPerMinute, notes, 0f, volume, envelope);
        Add(tune.ToClip("tune").Samples, StartOf(beat), 1f);
    }

    /// <summary>A bass drum: a sine that drops from a thump at <paramref name="from"/> Hz to a low boom.</summary>
    public void Kick(float beat, float volume = 0.8f, float from = 120f) =>
        Stamp(new Sound(Kind.Kick, Waveform.Sine, from, KickLength, KickEnvelope), beat, volume);

    /// <summary>A snare: a burst of noise, cut off at <paramref name="brightness"/> Hz, over a short body tone.</summary>
    public void Snare(float beat, float volume = 0.45f, float brightness = 5000f) =>
        Stamp(new Sound(Kind.Snare, Waveform.Triangle, brightness, SnareLength, SnareEnvelope), beat, volume);

    public void Hat(float beat, float volume = 0.12f) =>
        Stamp(new Sound(Kind.Hat, Waveform.Sine, 0f, HatLength, HatEnvelope), beat, volume);

    /// <summary>Darkened noise under the whole loop, like a worn tape.</summary>
    public void Hiss(float volume, float lowPassHz, int seed)
    {
        var hiss = new Synth((float)loop.Length / SampleRate).Noise(0f, null, volume, Envelope.Flat, lowPassHz, seed).ToClip("hiss");
        Add(hiss.Samples, 0, 1f);
    }

    /// <summary>The finished loop, darkened if asked and brought to a common peak. The pad is spent after this.</summary>
    public AudioClip Finish(string title, float lowPassHz)
    {
        if (lowPassHz > 0f) LowPass(lowPassHz);
        float max = 0f;
        foreach (float s in loop) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > 0f ? Peak / max : 1f;
        for (int i = 0; i < loop.Length; i++) loop[i] *= gain;
        return new AudioClip(title, loop, SampleRate);
    }

    void Stamp(Sound sound, float beat, float volume)
    {
        if (!sounds.TryGetValue(sound, out var clip))
        {
            clip = Draw(sound);
            sounds.Add(sound, clip);
        }
        Add(clip.Samples, StartOf(beat), volume);
    }

    int StartOf(float beat) => (int)MathF.Round(beat * Beat * SampleRate);

    void Add(ReadOnlySpan<float> sound, int start, float volume)
    {
        int at = start % loop.Length;
        for (int i = 0; i < sound.Length; i++)
        {
            loop[at] += volume * sound[i];
            if (++at == loop.Length) at = 0;
        }
    }

    /// <summary>A one-pole low-pass filter round the loop; the first time round only settles it, so the start follows on from the end.</summary>
    void LowPass(float cutoffHz)
    {
        float smoothing = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
        float y = 0f;
        foreach (float x in loop) y += smoothing * (x - y);
        for (int i = 0; i < loop.Length; i++)
        {
            y += smoothing * (loop[i] - y);
            loop[i] = y;
        }
    }

    static AudioClip Draw(Sound s)
    {
        var pad = new Synth(s.Seconds);
        switch (s.Kind)
        {
            case Kind.Note:
                pad.Tone(s.Wave, s.Frequency, 0f, null, 1f, s.Envelope);
                break;
            case Kind.Kick:
                pad.Tone(Waveform.Sine, s.Frequency, 0f, null, 1f, s.Envelope, endFrequency: 42f);
                break;
            case Kind.Snare:
                pad.Noise(0f, null, 1f, s.Envelope, s.Frequency, seed: 7)
                    .Tone(Waveform.Triangle, 185f, 0f, 0.08f, 0.5f, s.Envelope);
                break;
            case Kind.Hat:
                pad.Noise(0f, null, 1f, s.Envelope, seed: 3);
                break;
        }
        return pad.ToClip(s.Kind.ToString());
    }
}
