using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Roadworthy.Engine;

/// <summary>
/// Reads the settings file's two sections, "ints" and "floats", keeping every value that can be read without
/// guessing and noting everything else as a problem: a value refused (of no usable type, not finite, out of range),
/// a number in quotes (read as the number), a key or section twice (the last wins), a section the game does not know,
/// a name or text that is not valid Unicode (a lone surrogate escape, bytes that are not UTF-8).
/// A file that is not JSON at all throws <see cref="JsonException"/>.
/// </summary>
internal sealed class SettingsFileReader
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    /// <summary>Each problem found, as a line for the log.</summary>
    public List<string> Problems { get; } = new();
    /// <summary>The format version the file says it is written in, when it says so with a whole number.</summary>
    public long? Version { get; private set; }

    public static SettingsFileReader Read(ReadOnlySpan<byte> json)
    {
        var result = new SettingsFileReader();
        // Some editors start a UTF-8 file with a byte-order mark, which JSON readers do not expect.
        if (json.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("the file does not hold a JSON object");
        bool sawInts = false, sawFloats = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? name = TextOf(ref reader);
            string? unreadable = name == null ? RawText(ref reader) : null;
            reader.Read();
            if (name == "ints") result.ReadSection(ref reader, name, ref sawInts, result.ReadInt);
            else if (name == "floats") result.ReadSection(ref reader, name, ref sawFloats, result.ReadFloat);
            else if (name == "version") result.Version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long v) ? v : null;
            else if (name != null) result.Problems.Add($"\"{name}\" is not a section the game knows; it is not read.");
            else result.Problems.Add($"\"{unreadable}\" is not valid text, so not a section the game knows; it is not read.");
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
            string? key = TextOf(ref reader);
            if (key == null) Refuse(RawText(ref reader), section, "is not valid text");
            reader.Read();
            if (key != null)
            {
                if (Ints.ContainsKey(key) && section == "ints" || Floats.ContainsKey(key) && section == "floats")
                    Problems.Add($"\"{key}\" appears twice in \"{section}\"; the last value is used.");
                read(ref reader, key);
            }
            reader.Skip();
        }
    }

    void ReadInt(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt32(out int i) && StoredSettings.IsUsable(i)) Ints[key] = i;
            else if (reader.TryGetDouble(out double x) && x == Math.Floor(x) && StoredSettings.IsUsable(x)) Ints[key] = (int)x;
            else Refuse(key, "ints", $"is not a whole number within ±{StoredSettings.Limit:0e0}");
        }
        else if (reader.TokenType == JsonTokenType.String
                 && int.TryParse(TextOf(ref reader), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed)
                 && StoredSettings.IsUsable(parsed))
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
                 && double.TryParse(TextOf(ref reader), NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) && StoredSettings.IsUsable(parsed))
        {
            Floats[key] = (float)parsed;
            Problems.Add($"\"{key}\" in \"floats\" is a number in quotes; it is read as {(float)parsed}.");
        }
        else Refuse(key, "floats", $"is not a finite number within ±{StoredSettings.Limit:0e0}");
    }

    // A key given twice whose last value is refused keeps the earlier one.
    void Refuse(string key, string section, string why) => Problems.Add($"\"{key}\" in \"{section}\" {why}; it is not read.");

    /// <summary>The token's text, or null when it is not valid Unicode; the reader itself reads on past such a token.</summary>
    static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The token as it stands in the file, what is not UTF-8 shown as replacement characters, for the log.</summary>
    static string RawText(ref Utf8JsonReader reader) => Encoding.UTF8.GetString(reader.ValueSpan);
}
