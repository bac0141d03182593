using System.Collections.Immutable;

namespace Roadworthy.Engine;

/// <summary>
/// The game's persisted key-value store: 32-bit integers and single floats by exact, case-sensitive key.
/// It lives in one JSON file, written atomically (temporary file, flushed to disk, renamed over the old one) off the
/// frame: <see cref="Save"/>, which the host calls at the end of every frame in which something changed, hands a
/// snapshot to a worker and returns at once; <see cref="SaveBeforeQuitting"/> waits for it and writes what is left.
/// Nothing is lost silently: a file that cannot be read at all is moved aside and the game starts from defaults;
/// a file with entries that cannot be read as they are is copied aside before the first save replaces it; while
/// the file cannot be written the values stay in memory, the player is told once and saving is tried again.
/// </summary>
public sealed partial class StoredSettings
{
    public const string FileName = "settings.json";
    /// <summary>No real settings file comes near this; a larger one is not read (a link to a device, say).</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;
    /// <summary>
    /// The largest magnitude a stored value may have, whole or not: beyond it a value is a mistake (a balance that
    /// wrapped, a slider gone wild), never a setting, and is refused on reading and on storing alike.
    /// </summary>
    public const int Limit = 1_000_000_000;
    /// <summary>What the player is told, once, when the settings cannot be saved.</summary>
    public const string CannotSaveHeadline = "Progress cannot be saved";
    /// <summary>What the player is told when the settings file comes from a newer version of the game.</summary>
    public const string NewerFileHeadline = "Settings from a newer version";

    // Immutable, so a save takes its snapshot by reference, however many keys there are; kept in key order, as written.
    ImmutableSortedDictionary<string, int> ints = ImmutableSortedDictionary.Create<string, int>(StringComparer.Ordinal);
    ImmutableSortedDictionary<string, float> floats = ImmutableSortedDictionary.Create<string, float>(StringComparer.Ordinal);
    // Keys already logged for a refused write or for being read from the other section; asked before the line is
    // made, so a key read every frame costs nothing after the first.
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly EngineLog log;
    readonly PlayerNotices? notices;
    readonly TimeProvider time;
    readonly string newerHeadline = NewerFileHeadline;
    readonly SaveFailures? failures;
    // Counts every change; the count the file on disk holds tells whether anything is left to write.
    long changes, changesOnDisk;
    // Set when the file must not be written over: it could not be moved aside, or the folder is not this copy's alone.
    bool readOnly;

    /// <summary>A store that lives in memory only (tests, or a data folder that cannot be used).</summary>
    public StoredSettings(EngineLog log)
    {
        this.log = log;
        time = TimeProvider.System;
        scheduler = TaskScheduler.Default;
    }

    /// <summary>
    /// A store backed by the file in the data folder, read now; <paramref name="notices"/> tells the player when it
    /// cannot be saved, and its writes run on <paramref name="scheduler"/> (the thread pool when null).
    /// </summary>
    /// <remarks>
    /// The game keeps other stores of its own the same way (its saved journey): <paramref name="fileName"/> names the
    /// file, and <paramref name="newerHeadline"/> what the player is told of one from a newer version.
    /// </remarks>
    public StoredSettings(EngineLog log, string dataFolder, PlayerNotices? notices = null, TimeProvider? time = null, TaskScheduler? scheduler = null,
        string fileName = FileName, string newerHeadline = NewerFileHeadline)
    {
        this.log = log;
        this.notices = notices;
        this.time = time ?? TimeProvider.System;
        this.scheduler = scheduler ?? TaskScheduler.Default;
        this.newerHeadline = newerHeadline;
        FilePath = Path.Combine(dataFolder, fileName);
        failures = new SaveFailures(FilePath, log, notices, this.time);
        Load();
    }

    public string? FilePath { get; }
    /// <summary>
    /// Where the file read at start was kept aside, when it was: moved away as it could not be read, or copied as it
    /// came from a newer version of the game; null when it was read as it is (or there was none).
    /// </summary>
    public string? KeptAside { get; private set; }
    /// <summary>Whether <see cref="KeptAside"/> is a copy of a file from a newer version, rather than one that could not be read.</summary>
    public bool KeptAsideAsNewer { get; private set; }
    /// <summary>True while a change has not reached the file yet, also while it is being written.</summary>
    public bool HasChanges => changes != changesOnDisk;
    /// <summary>True from a failed save until one succeeds, and for good where the file must not be written.</summary>
    public bool CannotSave => readOnly || failures is { Failing: true };

    public int GetInt(string key, int defaultValue = 0)
    {
        if (ints.TryGetValue(key, out var v)) return v;
        // A whole number kept in the other section (a hand edit) is still the number meant.
        if (floats.TryGetValue(key, out var f) && f == MathF.Floor(f))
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

    /// <summary>The keys of the whole numbers held, in order.</summary>
    public IEnumerable<string> IntKeys => ints.Keys;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    /// <summary>Stores a whole number; one beyond <see cref="Limit"/> is refused and the old value kept.</summary>
    public void SetInt(string key, int value)
    {
        if (!IsUsable(value))
        {
            Refused(key, value);
            return;
        }
        if (floats.ContainsKey(key)) floats = floats.Remove(key);
        else if (ints.TryGetValue(key, out var old) && old == value) return;
        ints = ints.SetItem(key, value);
        changes++;
    }

    /// <summary>Stores a float; one that is not finite or beyond <see cref="Limit"/> is refused and the old value kept.</summary>
    public void SetFloat(string key, float value)
    {
        if (!IsUsable(value))
        {
            Refused(key, value);
            return;
        }
        if (ints.ContainsKey(key)) ints = ints.Remove(key);
        else if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats = floats.SetItem(key, value);
        changes++;
    }

    /// <summary>Forgets every value: the file keeps them until the next save writes the empty store.</summary>
    public void Clear()
    {
        if (ints.IsEmpty && floats.IsEmpty) return;
        ints = ints.Clear();
        floats = floats.Clear();
        changes++;
    }

    internal static bool IsUsable(double value) => double.IsFinite(value) && Math.Abs(value) <= Limit;

    void Refused(string key, double value)
    {
        if (reported.Add(key)) log.Warning($"Stored settings: refused to store {value} as \"{key}\"; it keeps its value.");
    }

    /// <summary>
    /// Stops every save for the rest of the run, the values staying in memory, and tells the player once: for a
    /// data folder that is not locked, which a second copy of the game could be saving in too.
    /// </summary>
    internal void KeepInMemory(string why)
    {
        if (FilePath == null || readOnly) return;
        readOnly = true;
        string folder = Path.GetDirectoryName(FilePath)!;
        log.Warning($"Stored settings: nothing is saved in {folder} in this run, since it is not locked against a second copy of the game: {why}.");
        notices?.Tell(CannotSaveHeadline, $"{folder}: {why}. The game plays on from what it read, in memory only.");
    }
}
