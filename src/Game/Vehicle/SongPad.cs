using Roadworthy.Engine;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// A radio song being written: a synth pad at a tempo, placed in beats, with a small drum kit. The pad runs a
/// little past the loop so held notes can ring over the seam; <see cref="Finish"/> folds that ring-out back onto
/// the start, so the loop plays round without a gap or a click. Songs repeat their notes and drum hits far more
/// than they vary, so each distinct sound is synthesised once and stamped wherever it recurs.
/// </summary>
internal sealed class SongPad
{
    const float RingOut = 0.6f;
    // Level while drawing; two layers folded together then stay within the clip's [-1, 1].
    const float DrawPeak = 0.5f;
    const float FinalPeak = 0.85f;
    const float KickLength = 0.22f, SnareLength = 0.16f, HatLength = 0.045f;

    static readonly Envelope KickEnvelope = new(0.001f, 0.2f, 0f, 0.02f);
    static readonly Envelope SnareEnvelope = new(0.001f, 0.14f, 0f, 0.02f);
    static readonly Envelope HatEnvelope = new(0.001f, 0.04f, 0f, 0.005f);

    enum Kind { Note, Kick, Snare, Hat }

    readonly record struct Sound(Kind Kind, Waveform Wave, float Frequency, float Seconds, float Volume, Envelope Envelope);

    readonly Dictionary<Sound, AudioClip> sounds = new();

    public SongPad(float beatsPerMinute, int beats)
    {
        BeatsPerMinute = beatsPerMinute;
        Beat = 60f / beatsPerMinute;
        Loop = beats * Beat;
        Synth = new Synth(Loop + RingOut);
    }

    public Synth Synth { get; }
    public float BeatsPerMinute { get; }
    /// <summary>Seconds per beat.</summary>
    public float Beat { get; }
    /// <summary>The loop's length in seconds.</summary>
    public float Loop { get; }

    public void Note(Waveform wave, int midi, float beat, float beats, float volume, Envelope envelope) =>
        Stamp(new Sound(Kind.Note, wave, Pitch.Frequency(midi), beats * Beat, volume, envelope), beat);

    /// <summary>Several notes struck together, given as MIDI numbers.</summary>
    public void Chord(Waveform wave, int[] midis, float beat, float beats, float volume, Envelope envelope)
    {
        foreach (int midi in midis) Note(wave, midi, beat, beats, volume, envelope);
    }

    /// <summary>A tune in the synth's note names, starting at a beat.</summary>
    public void Melody(Waveform wave, string notes, float beat, float volume, Envelope envelope) =>
        Synth.Melody(wave, BeatsPerMinute, notes, beat * Beat, volume, envelope);

    /// <summary>A bass drum: a sine that drops from a thump at <paramref name="from"/> Hz to a low boom.</summary>
    public void Kick(float beat, float volume = 0.8f, float from = 120f) =>
        Stamp(new Sound(Kind.Kick, Waveform.Sine, from, KickLength, volume, KickEnvelope), beat);

    /// <summary>A snare: a burst of noise, cut off at <paramref name="brightness"/> Hz, over a short body tone.</summary>
    public void Snare(float beat, float volume = 0.45f, float brightness = 5000f) =>
        Stamp(new Sound(Kind.Snare, Waveform.Triangle, brightness, SnareLength, volume, SnareEnvelope), beat);

    public void Hat(float beat, float volume = 0.12f) =>
        Stamp(new Sound(Kind.Hat, Waveform.Sine, 0f, HatLength, volume, HatEnvelope), beat);

    /// <summary>The finished loop: darkened if asked, ring-out folded onto the start, brought to a common level.</summary>
    public AudioClip Finish(string title, float lowPassHz)
    {
        if (lowPassHz > 0f) Synth.LowPass(lowPassHz);
        var drawn = Synth.Normalize(DrawPeak).ToClip(title);
        return new Synth(Loop).Mix(drawn).Mix(drawn, -Loop).Normalize(FinalPeak).ToClip(title);
    }

    void Stamp(Sound sound, float beat)
    {
        if (!sounds.TryGetValue(sound, out var clip))
        {
            clip = Draw(sound);
            sounds.Add(sound, clip);
        }
        Synth.Mix(clip, beat * Beat);
    }

    static AudioClip Draw(Sound s)
    {
        var pad = new Synth(s.Seconds);
        switch (s.Kind)
        {
            case Kind.Note:
                pad.Tone(s.Wave, s.Frequency, 0f, null, s.Volume, s.Envelope);
                break;
            case Kind.Kick:
                pad.Tone(Waveform.Sine, s.Frequency, 0f, null, s.Volume, s.Envelope, endFrequency: 42f);
                break;
            case Kind.Snare:
                pad.Noise(0f, null, s.Volume, s.Envelope, s.Frequency, seed: 7)
                    .Tone(Waveform.Triangle, 185f, 0f, 0.08f, s.Volume * 0.5f, s.Envelope);
                break;
            case Kind.Hat:
                pad.Noise(0f, null, s.Volume, s.Envelope, seed: 3);
                break;
        }
        return pad.ToClip(s.Kind.ToString());
    }
}
