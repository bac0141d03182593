using Roadworthy.Engine;

namespace Roadworthy.Game.Vehicle;

/// <summary>
/// The radio's five songs, composed here and synthesised on the spot: a rock riff, a synth-pop arpeggio, a country
/// waltz, a lo-fi loop and a blues shuffle, each in its own tempo and key. Chords are MIDI numbers (60 is middle C).
/// </summary>
internal static class RadioSongs
{
    static readonly Envelope Chug = new(0.003f, 0.08f, 0.6f, 0.03f);
    static readonly Envelope Bass = new(0.003f, 0.1f, 0.6f, 0.03f);
    static readonly Envelope Lead = new(0.01f, 0.1f, 0.7f, 0.06f);
    static readonly Envelope Bow = new(0.06f, 0.1f, 0.8f, 0.12f);
    static readonly Envelope ElectricPiano = new(0.01f, 1.2f, 0.35f, 0.4f);
    static readonly Envelope Organ = new(0.005f, 0.05f, 0.8f, 0.03f);

    /// <summary>E minor, 132 beats a minute: palm-muted power chords, a square-wave lead, a straight rock beat.</summary>
    public static AudioClip InterstateThunder(string title)
    {
        var s = new SongPad(132f, 32);
        int[] roots = [40, 40, 48, 50, 40, 40, 43, 45]; // E2 E2 C3 D3 E2 E2 G2 A2, one a bar
        for (int bar = 0; bar < roots.Length; bar++)
        {
            int r = roots[bar];
            for (int e = 0; e < 8; e++)
            {
                float beat = bar * 4 + e * 0.5f;
                s.Chord(Waveform.Saw, [r, r + 7, r + 12], beat, 0.45f, e == 0 ? 0.14f : 0.1f, Chug);
                s.Note(Waveform.Square, r - 12, beat, 0.45f, 0.12f, Bass);
                s.Hat(beat, e % 2 == 0 ? 0.1f : 0.06f);
            }
            s.Kick(bar * 4);
            s.Kick(bar * 4 + 2);
            s.Kick(bar * 4 + 2.5f, 0.6f);
            s.Snare(bar * 4 + 1);
            s.Snare(bar * 4 + 3);
        }
        s.Snare(31.5f, 0.3f); // a pickup into the top of the loop
        s.Snare(31.75f, 0.35f);
        s.Melody(Waveform.Square,
            "B4:1.5 A4:0.5 G4 E4  G4:0.5 A4:0.5 B4 D5 B4  C5:1.5 B4:0.5 A4 G4  A4:2 F#4 D4 " +
            "E5:1.5 D5:0.5 B4 G4  A4:0.5 B4:0.5 G4 E4:2  D5 B4 G4 B4  A4:1.5 B4:0.5 C#5 B4",
            0f, 0.08f, Lead);
        return s.Finish(title, 4500f);
    }

    /// <summary>A minor, 118 beats a minute: a sixteenth-note square arpeggio over saw pads, four on the floor.</summary>
    public static AudioClip NeonOverpass(string title)
    {
        var s = new SongPad(118f, 32);
        int[][] chords = [[57, 60, 64, 69], [53, 57, 60, 65], [60, 64, 67, 72], [55, 59, 62, 67]]; // Am F C G
        int[] pattern = [0, 1, 2, 3, 2, 1, 2, 3];
        for (int bar = 0; bar < 8; bar++)
        {
            // The last bar turns to E major, to lead back to A minor.
            int[] chord = bar == 7 ? [52, 56, 59, 64] : chords[bar % 4];
            for (int i = 0; i < 16; i++)
                s.Note(Waveform.Square, chord[pattern[i % 8]] + 12, bar * 4 + i * 0.25f, 0.25f, 0.06f, Envelope.Pluck);
            s.Chord(Waveform.Saw, [chord[0], chord[1], chord[2]], bar * 4, 4f, 0.035f, Envelope.Pad);
            for (int e = 0; e < 8; e++)
                s.Note(Waveform.Saw, chord[0] - (e % 2 == 0 ? 24 : 12), bar * 4 + e * 0.5f, 0.45f, 0.12f, Bass);
            for (int b = 0; b < 4; b++)
            {
                s.Kick(bar * 4 + b, 0.7f, 100f);
                s.Hat(bar * 4 + b + 0.5f, 0.12f);
            }
            s.Snare(bar * 4 + 1, 0.4f, 3000f);
            s.Snare(bar * 4 + 3, 0.4f, 3000f);
        }
        s.Melody(Waveform.Triangle, "E5:1.5 D5:0.5 C5 A4  C5:1.5 A4:0.5 F4:2  G4 C5 E5 G5  G#4:2 B4:2", 16f, 0.1f, Lead);
        return s.Finish(title, 6000f);
    }

    /// <summary>G major, a waltz at 100 beats a minute: a bass on one, strummed chords on two and three, a bowed tune.</summary>
    public static AudioClip DustOnTheDashboard(string title)
    {
        var s = new SongPad(100f, 24);
        int[][] chords = [[55, 59, 62], [48, 52, 55], [55, 59, 62], [50, 54, 57], [55, 59, 62], [48, 52, 55], [50, 54, 57], [55, 59, 62]];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int[] chord = chords[bar];
            float one = bar * 3;
            int bassNote = bar % 2 == 0 ? chord[0] - 12 : chord[2] - 24;
            s.Note(Waveform.Triangle, bassNote, one, 1f, 0.25f, Envelope.Pluck);
            for (int beat = 1; beat < 3; beat++)
                for (int n = 0; n < chord.Length; n++)
                    // A strum: each string a little after the one below it.
                    s.Note(Waveform.Saw, chord[n] + (n == 0 ? 12 : 0), one + beat + n * 0.02f, 0.9f, 0.045f, Envelope.Pluck);
            s.Kick(one, 0.35f, 80f);
            s.Hat(one + 1, 0.05f);
            s.Hat(one + 2, 0.05f);
        }
        const string tune = "B4:2 D5  E5:2 C5  D5 B4 G4  A4:3  B4 C5 D5  E5:1.5 D5:0.5 C5  B4 A4 F#4  G4:3";
        // A fiddle: a soft triangle for the body, a quiet saw for the bow's rasp.
        s.Melody(Waveform.Triangle, tune, 0f, 0.14f, Bow);
        s.Melody(Waveform.Saw, tune, 0f, 0.05f, Bow);
        return s.Finish(title, 5000f);
    }

    /// <summary>C major, 80 beats a minute: lazy electric-piano sevenths and ninths, a round sine bass, soft swung drums, tape hiss.</summary>
    public static AudioClip RestStopHaze(string title)
    {
        var s = new SongPad(80f, 16);
        int[][] chords = [[50, 53, 57, 60, 64], [55, 59, 64, 65], [48, 52, 55, 59, 62], [45, 57, 60, 64, 67]]; // Dm9 G13 Cmaj9 Am7
        int[] bassRoots = [38, 43, 36, 45];
        for (int bar = 0; bar < 4; bar++)
        {
            float one = bar * 4;
            // Struck on one and again, softer, on the "and" of three; each strike rings into the next.
            foreach (int n in chords[bar])
            {
                s.Note(Waveform.Sine, n, one, 2.5f, 0.07f, ElectricPiano);
                s.Note(Waveform.Sine, n, one + 2.5f, 2.5f, 0.045f, ElectricPiano);
            }
            s.Note(Waveform.Sine, bassRoots[bar], one, 2.5f, 0.3f, Bass);
            s.Note(Waveform.Sine, bassRoots[bar] + 7, one + 2.5f, 1.5f, 0.25f, Bass);
            s.Kick(one, 0.6f, 90f);
            s.Kick(one + 2.5f, 0.45f, 90f);
            s.Snare(one + 1, 0.25f, 2500f);
            s.Snare(one + 3, 0.25f, 2500f);
            for (int b = 0; b < 4; b++)
            {
                s.Hat(one + b, 0.05f);
                s.Hat(one + b + 2f / 3f, 0.035f);
            }
        }
        s.Melody(Waveform.Triangle, "r E5:0.5 D5:0.5 C5 A4  r:0.5 B4:0.5 D5 F5 E5  r G4:0.5 B4:0.5 D5:2  C5 B4:0.5 A4:0.5 G4:2",
            0f, 0.07f, Lead);
        s.Hiss(0.015f, 4000f, seed: 11);
        return s.Finish(title, 2000f);
    }

    /// <summary>A major, a twelve-bar shuffle at 152 beats a minute: boogie bass, organ stabs, harmonica licks.</summary>
    public static AudioClip MileMarkerBlues(string title)
    {
        var s = new SongPad(152f, 48);
        int[] roots = [45, 45, 45, 45, 50, 50, 45, 45, 52, 50, 45, 52]; // A A A A D D A A E D A E
        int[] walk = [0, 4, 7, 9, 10, 9, 7, 4];
        const float swing = 2f / 3f;
        for (int bar = 0; bar < roots.Length; bar++)
        {
            int r = roots[bar];
            float one = bar * 4;
            for (int e = 0; e < 8; e++)
            {
                float beat = one + e / 2 + (e % 2 == 0 ? 0f : swing);
                float length = e % 2 == 0 ? swing : 1f - swing;
                s.Note(Waveform.Saw, r + walk[e] - 12, beat, length * 0.95f, 0.14f, Bass);
                s.Hat(beat, e % 2 == 0 ? 0.09f : 0.05f);
            }
            int[] seventh = [r + 16, r + 19, r + 22];
            s.Chord(Waveform.Triangle, seventh, one + 1 + swing, 0.4f, 0.06f, Organ);
            s.Chord(Waveform.Triangle, seventh, one + 3 + swing, 0.4f, 0.06f, Organ);
            s.Kick(one);
            s.Kick(one + 2, 0.6f);
            s.Snare(one + 1, 0.35f);
            s.Snare(one + 3, 0.35f);
        }
        const string lick = "C5:0.667 C#5:0.333 E5 G5:0.667 E5:0.333 A5";
        s.Melody(Waveform.Square, lick, 12f, 0.07f, Lead);
        s.Melody(Waveform.Square, lick, 28f, 0.07f, Lead);
        s.Melody(Waveform.Square, "E5:0.667 D5:0.333 C5:0.667 B4:0.333 A4 G#4", 44f, 0.07f, Lead);
        return s.Finish(title, 3500f);
    }
}
