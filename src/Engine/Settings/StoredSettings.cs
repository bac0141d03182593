using System.Text.Json;

namespace Roadworthy.Engine;

/// <summary>
/// The game's persisted key-value store: 32-bit integers and single floats by exact, case-sensitive key.
/// It lives in one JSON file, written atomically (temporary file, flushed to disk, renamed over the old one)
/// by <see cref="Save"/>, which the host calls at the end of every frame in which something changed and on quit.
/// Nothing is lost silently: a file that cannot be read at all is moved aside and the game starts from defaults;
/// a file with entries that cannot be read as they are is copied aside before the first save replaces it; while
/// the file cannot be written the values stay in memory, the player is told once and saving is tried again.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";
    /// <summary>No real settings file comes near this; a larger one is not read (a link to a device, say).</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;
    /// <summary>The largest magnitude a stored float may have: beyond it a value is a mistake, never a setting.</summary>
    public const float FloatLimit = 1e9f;
    /// <summary>What the player is told, once, when the settings cannot be saved.</summary>
    public const string CannotSaveHeadline = "Progress cannot be saved";

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    // Keys already logged for a refused write or for being read from the other section; asked before the line is
    // made, so a key read every frame costs nothing after the first.
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly EngineLog log;
    readonly PlayerNotices? notices;
    readonly TimeProvider time;
    readonly SaveFailures? failures;
    // Set when an unreadable file could not be moved aside: it must not be overwritten.
    bool readOnly;
    // Set when the file holds entries a save would not write back as they are.
    bool copyBeforeSave;

    /// <summary>A store that lives in memory only (tests, or a data folder that cannot be used).</summary>
    public StoredSettings(EngineLog log)
    {
        this.log = log;
        time = TimeProvider.System;
    }

    /// <summary>A store backed by the file in the data folder, read now; <paramref name="notices"/> tells the player when it cannot be saved.</summary>
    public StoredSettings(EngineLog log, string dataFolder, PlayerNotices? notices = null, TimeProvider? time = null)
    {
        this.log = log;
        this.notices = notices;
        this.time = time ?? TimeProvider.System;
        FilePath = Path.Combine(dataFolder, FileName);
        failures = new SaveFailures(FilePath, log, notices, this.time);
        Load();
    }

    public string? FilePath { get; }
    public bool HasChanges { get; private set; }
    /// <summary>True from a failed save until one succeeds.</summary>
    public bool CannotSave => readOnly || failures is { Failing: true };

    public int GetInt(string key, int defaultValue = 0)
    {
        if (ints.TryGetValue(key, out var v)) return v;
        // A whole number kept in the other section (a hand edit) is still the number meant.
        if (floats.TryGetValue(key, out var f) && f == MathF.Floor(f) && f >= int.MinValue && f < 2147483648f)
        {
            if (reported.Add(key)) log.Warning($"Stored settings: \"{key}\" is kept as a float; it is read as the whole number {(int)f}.");
            return (int)f;
        }
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (floats.TryGetValue(key, out var v)) return v;
        if (ints.TryGetValue(key, out var i))
        {
            if (reported.Add(key)) log.Warning($"Stored settings: \"{key}\" is kept as a whole number; it is read as the float {i}.");
            return i;
        }
        return defaultValue;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        HasChanges = true;
    }

    /// <summary>Stores a float; one that is not finite or beyond <see cref="FloatLimit"/> is refused and the old value kept.</summary>
    public void SetFloat(string key, float value)
    {
        if (!IsUsable(value))
        {
            if (reported.Add(key)) log.Warning($"Stored settings: refused to store {value} as \"{key}\"; it keeps its value.");
            return;
        }
        ints.Remove(key);
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats[key] = value;
        HasChanges = true;
    }

    internal static bool IsUsable(double value) => double.IsFinite(value) && Math.Abs(value) <= FloatLimit;

    /// <summary>Writes the store if it changed since the last save and no failed save asks to wait.</summary>
    public void Save()
    {
        if (HasChanges && failures is { MayTry: true } && !readOnly) TrySave(quitting: false);
    }

    /// <summary>The last save before the game ends: tried even while failed saves wait.</summary>
    public void SaveBeforeQuitting()
    {
        if (HasChanges && failures != null && !readOnly) TrySave(quitting: true);
    }

    void TrySave(bool quitting)
    {
        string path = FilePath!, tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (copyBeforeSave)
            {
                string copy = AsideName("unread");
                File.Copy(path, copy);
                log.Warning($"Stored settings: kept a copy of {path} as {copy} before saving over it, since it holds entries that are not read as they are.");
                copyBeforeSave = false;
            }
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            HasChanges = false;
            failures!.Succeeded();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the failed save left is incomplete; the file it was to replace is the last complete save.
            TryDelete(tmp);
            failures!.Failed(e.Message, quitting);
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
        string path = FilePath!;
        // A temporary file left by a save that never reached its rename is incomplete; the old file is the truth.
        if (FileKinds.Of(path + ".tmp", out _) is FileKind.Regular or FileKind.Other) TryDelete(path + ".tmp");
        var kind = FileKinds.Of(path, out long size);
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.Regular)
        {
            KeepAside(kind == FileKind.Directory ? "it is a folder, not a file" : "it is not a regular file", kind);
            return;
        }
        if (size > MaxFileBytes)
        {
            KeepAside($"it is larger than {MaxFileBytes / (1024 * 1024)} MB", kind);
            return;
        }
        SettingsFileReader content;
        try
        {
            content = Parse(RegularFile.ReadAtMost(path, MaxFileBytes));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            KeepAside(e.Message, kind);
            return;
        }
        foreach (var (k, v) in content.Ints) ints[k] = v;
        foreach (var (k, v) in content.Floats) floats[k] = v;
        ReportProblems(content.Problems);
    }

    static SettingsFileReader Parse(byte[] json)
    {
        try
        {
            return SettingsFileReader.Read(json);
        }
        catch (JsonException) when (NonFiniteLiterals.AsNulls(json) is { } withNulls)
        {
            return SettingsFileReader.Read(withNulls);
        }
    }

    void ReportProblems(List<string> problems)
    {
        if (problems.Count == 0) return;
        const int Shown = 10;
        for (int i = 0; i < problems.Count && i < Shown; i++) log.Warning($"Stored settings in {FilePath}: {problems[i]}");
        if (problems.Count > Shown) log.Warning($"Stored settings in {FilePath}: {problems.Count - Shown} more entries like these.");
        copyBeforeSave = true;
    }

    void KeepAside(string reason, FileKind kind)
    {
        string path = FilePath!, aside = AsideName("corrupt");
        try
        {
            if (kind == FileKind.Directory) Directory.Move(path, aside);
            else File.Move(path, aside);
            log.Error($"Stored settings in {path} could not be read ({reason}); kept it as {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings in {path} could not be read ({reason}) nor moved aside ({e.Message}); using defaults in memory only.");
            notices?.Tell(CannotSaveHeadline, $"{path} could not be read nor moved aside ({e.Message.TrimEnd('.')}). The game plays on from the start, in memory only.");
            readOnly = true;
        }
    }

    /// <summary>A free name beside the file, such as "settings.json.corrupt-20250101-120000".</summary>
    string AsideName(string why)
    {
        string stem = $"{FilePath}.{why}-{time.GetUtcNow():yyyyMMdd-HHmmss}", name = stem;
        for (int n = 1; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
