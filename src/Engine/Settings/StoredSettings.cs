using System.Text.Json;
using System.Text.Json.Nodes;

namespace Roadworthy.Engine;

/// <summary>
/// The game's persisted key-value store: 32-bit integers and single floats by exact, case-sensitive key.
/// It lives in one JSON file, written atomically (temporary file, flushed to disk, renamed over the old one)
/// by <see cref="Save"/>, which the host calls at the end of every frame in which something changed and on quit.
/// A file that cannot be read is kept aside under a new name and the game starts from defaults; nothing is lost silently.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly EngineLog log;
    // Set when an unreadable file could not be moved aside: it must not be overwritten.
    bool readOnly;

    /// <summary>A store that lives in memory only (tests, or a data folder that cannot be used).</summary>
    public StoredSettings(EngineLog log) => this.log = log;

    /// <summary>A store backed by the file in the data folder, read now.</summary>
    public StoredSettings(EngineLog log, string dataFolder) : this(log)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        Load();
    }

    public string? FilePath { get; }
    public bool HasChanges { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        HasChanges = true;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats[key] = value;
        HasChanges = true;
    }

    /// <summary>Writes the store if it changed since the last save; a failure is logged and retried next time.</summary>
    public void Save()
    {
        if (!HasChanges || FilePath == null || readOnly) return;
        string tmp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
            HasChanges = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings could not be saved to {FilePath}: {e.Message}");
        }
    }

    void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber("version", 1);
        w.WriteStartObject("ints");
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var (k, v) in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    void Load()
    {
        // A temporary file left by a save that never reached its rename is incomplete; the old file is the truth.
        string tmp = FilePath + ".tmp";
        if (File.Exists(tmp)) TryDelete(tmp);
        if (!File.Exists(FilePath)) return;
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(FilePath!)) as JsonObject;
            if (root == null) throw new JsonException("the file does not hold a JSON object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            KeepAside(e.Message);
            return;
        }
        ReadSection(root, "ints", (key, node) =>
        {
            if (node is JsonValue v && v.TryGetValue(out int i)) { ints[key] = i; return true; }
            if (node is JsonValue d && d.TryGetValue(out double x) && x == Math.Floor(x) && x >= int.MinValue && x <= int.MaxValue)
            { ints[key] = (int)x; return true; }
            return false;
        });
        ReadSection(root, "floats", (key, node) =>
        {
            if (node is JsonValue v && v.TryGetValue(out double x) && double.IsFinite(x)) { floats[key] = (float)x; return true; }
            return false;
        });
    }

    void ReadSection(JsonObject root, string section, Func<string, JsonNode?, bool> read)
    {
        if (!root.TryGetPropertyValue(section, out var node) || node == null) return;
        if (node is not JsonObject entries)
        {
            log.Error($"Stored settings: \"{section}\" in {FilePath} is not an object; its entries read as absent.");
            return;
        }
        foreach (var (key, value) in entries)
            if (!read(key, value))
                log.Error($"Stored settings: \"{key}\" in {FilePath} is not a valid {section[..^1]}; it reads as absent.");
    }

    void KeepAside(string reason)
    {
        string aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{FilePath}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(FilePath!, aside);
            log.Error($"Stored settings in {FilePath} could not be read ({reason}); kept the file as {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings in {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); using defaults in memory only.");
            readOnly = true;
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
