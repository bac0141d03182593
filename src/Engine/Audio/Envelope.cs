namespace Roadworthy.Engine;

/// <summary>
/// The loudness of a note over its length: rise over <see cref="Attack"/> seconds, fall to <see cref="Sustain"/>
/// over <see cref="Decay"/> seconds, hold, and fade out over the last <see cref="Release"/> seconds of the note.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full loudness with 5 ms ramps at both ends, so a note starts and ends without a click.</summary>
    public static readonly Envelope Smooth = new(0.005f, 0f, 1f, 0.005f);
    /// <summary>No ramps at all: for layers that run through a loop's seam.</summary>
    public static readonly Envelope Flat = new(0f, 0f, 1f, 0f);
    /// <summary>A plucked string or a struck key.</summary>
    public static readonly Envelope Pluck = new(0.004f, 0.18f, 0.25f, 0.08f);
    /// <summary>A slow swell for chords held under a tune.</summary>
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.7f, 0.15f);
    /// <summary>A hit that dies away at once: clicks, shots, drums.</summary>
    public static readonly Envelope Hit = new(0.001f, 0.06f, 0f, 0.01f);

    /// <summary>The gain at <paramref name="t"/> seconds into a note of <paramref name="length"/> seconds.</summary>
    public float GainAt(float t, float length)
    {
        float gain;
        if (t < Attack) gain = t / Attack;
        else if (t < Attack + Decay) gain = 1f - (1f - Sustain) * (t - Attack) / Decay;
        else gain = Sustain;
        float untilEnd = length - t;
        if (untilEnd < Release) gain *= MathF.Max(0f, untilEnd / Release);
        return gain;
    }
}
