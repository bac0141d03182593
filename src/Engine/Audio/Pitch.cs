namespace Roadworthy.Engine;

/// <summary>Note pitches by name ("A4", "C#3", "Bb2") or MIDI number (60 is middle C, 69 is A4 at 440 Hz).</summary>
public static class Pitch
{
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a note name: a letter, an optional '#' or 'b', and an octave.</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2) throw new FormatException($"\"{name}\" is not a note name.");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"\"{name}\" is not a note name."),
        };
        int i = 1;
        if (name[i] == '#') { semitone++; i++; }
        else if (name[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(name.AsSpan(i), out int octave)) throw new FormatException($"\"{name}\" has no octave.");
        return (octave + 1) * 12 + semitone;
    }
}
