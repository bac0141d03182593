using System.Globalization;
using System.Text.Json;

namespace Roadworthy.Engine;

/// <summary>
/// Reads the settings file's two sections, "ints" and "floats", keeping every value that can be read without
/// guessing and noting everything else as a problem: a value refused (of no usable type, not finite, out of range),
/// a number in quotes (read as the number), a key or section twice (the last wins), a section the game does not know.
/// A file that is not JSON at all throws <see cref="JsonException"/>.
/// </summary>
internal sealed class SettingsFileReader
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    /// <summary>Each problem found, as a line for the log.</summary>
    public List<string> Problems { get; } = new();

    public static SettingsFileReader Read(ReadOnlySpan<byte> json)
    {
        var result = new SettingsFileReader();
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("the file does not hold a JSON object");
        bool sawInts = false, sawFloats = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            if (name == "ints") result.ReadSection(ref reader, name, ref sawInts, result.ReadInt);
            else if (name == "floats") result.ReadSection(ref reader, name, ref sawFloats, result.ReadFloat);
            else if (name != "version") result.Problems.Add($"\"{name}\" is not a section the game knows; it is not read.");
            reader.Skip();
        }
        // Anything after the object makes the reader throw here.
        while (reader.Read()) { }
        return result;
    }

    delegate void EntryReader(ref Utf8JsonReader reader, string key);

    void ReadSection(ref Utf8JsonReader reader, string section, ref bool seen, EntryReader read)
    {
        if (seen) Problems.Add($"\"{section}\" appears twice; the entries of both are read, the last value of a key winning.");
        seen = true;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            Problems.Add($"\"{section}\" is not an object; its entries read as absent.");
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            if (Ints.ContainsKey(key) && section == "ints" || Floats.ContainsKey(key) && section == "floats")
                Problems.Add($"\"{key}\" appears twice in \"{section}\"; the last value is used.");
            read(ref reader, key);
            reader.Skip();
        }
    }

    void ReadInt(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt32(out int i)) Ints[key] = i;
            else if (reader.TryGetDouble(out double x) && x == Math.Floor(x) && x >= int.MinValue && x <= int.MaxValue) Ints[key] = (int)x;
            else Refuse(key, "ints", "is not a whole number from -2147483648 to 2147483647");
        }
        else if (reader.TokenType == JsonTokenType.String
                 && int.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed))
        {
            Ints[key] = parsed;
            Problems.Add($"\"{key}\" in \"ints\" is the text \"{parsed}\"; it is read as the number {parsed}.");
        }
        else Refuse(key, "ints", "is not a whole number");
    }

    void ReadFloat(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out double x) && StoredSettings.IsUsable(x)) Floats[key] = (float)x;
        else if (reader.TokenType == JsonTokenType.String
                 && double.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) && StoredSettings.IsUsable(parsed))
        {
            Floats[key] = (float)parsed;
            Problems.Add($"\"{key}\" in \"floats\" is a number in quotes; it is read as {(float)parsed}.");
        }
        else Refuse(key, "floats", $"is not a finite number within ±{StoredSettings.FloatLimit:0e0}");
    }

    // A key given twice whose last value is refused keeps the earlier one.
    void Refuse(string key, string section, string why) => Problems.Add($"\"{key}\" in \"{section}\" {why}; it is not read.");
}
