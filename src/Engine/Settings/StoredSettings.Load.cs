using System.Collections.Immutable;
using System.Text.Json;

namespace Roadworthy.Engine;

// Reading the data folder as the game starts: never throws, and keeps aside whatever it cannot use.
public sealed partial class StoredSettings
{
    void Load()
    {
        string path = FilePath!;
        var kind = FileKinds.Of(path, out long size);
        if (ClearTemporary(path + ".tmp", fileMissing: kind == FileKind.Missing)) kind = FileKinds.Of(path, out size);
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
        bool copied = content.Version > FormatVersion && KeepNewerAside(content.Version.Value);
        ints = ImmutableSortedDictionary.CreateRange(StringComparer.Ordinal, content.Ints);
        floats = ImmutableSortedDictionary.CreateRange(StringComparer.Ordinal, content.Floats);
        ReportProblems(content.Problems, copied);
    }

    /// <summary>
    /// Deals with what a save left in the temporary file's place. A save that never reached its rename is incomplete,
    /// and the old file is the truth, except where there is no old file and the temporary one is complete: then it is
    /// the newest save and takes the file's place (true). A folder there is moved aside, so that saving works again.
    /// </summary>
    bool ClearTemporary(string tmp, bool fileMissing)
    {
        var kind = FileKinds.Of(tmp, out long size);
        if (kind == FileKind.Directory)
        {
            string aside = AsideName(tmp, "corrupt");
            try
            {
                Directory.Move(tmp, aside);
                log.Warning($"Stored settings: a folder stood where saves are written first ({tmp}); kept it as {aside}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Stored settings: a folder stands where saves are written first ({tmp}) and could not be moved aside ({e.Message}).");
            }
            return false;
        }
        if (kind == FileKind.Regular && fileMissing && size <= MaxFileBytes && IsComplete(tmp))
        {
            try
            {
                File.Move(tmp, FilePath!);
                log.Info($"Stored settings: {FilePath} was missing, and {tmp} holds a complete save that never reached its rename; it is used.");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Stored settings: {tmp} holds a complete save, which could not take the place of {FilePath} ({e.Message}).");
                return false;
            }
        }
        if (kind != FileKind.Missing) TryDelete(tmp);
        return false;
    }

    static bool IsComplete(string path)
    {
        try
        {
            Parse(RegularFile.ReadAtMost(path, MaxFileBytes));
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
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

    /// <summary>
    /// Keeps a copy of a file a newer version of the game wrote before this one reads it and, later, saves over it in
    /// its own format; true when the copy is made. Without a copy the file is not written over at all.
    /// </summary>
    bool KeepNewerAside(long version)
    {
        string path = FilePath!, copy = AsideName(path, "newer");
        try
        {
            File.Copy(path, copy);
            (KeptAside, KeptAsideAsNewer) = (copy, true);
            log.Warning($"Stored settings in {path} come from a newer version of the game (format {version}); kept a copy as {copy} and read what this version knows.");
            notices?.Tell(newerHeadline, $"{path} comes from a newer version of the game. A copy is kept as {copy}; this version plays on from what it can read.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings in {path} come from a newer version of the game (format {version}) and no copy could be kept ({e.Message}); nothing is saved over it.");
            notices?.Tell(CannotSaveHeadline, $"{path} comes from a newer version of the game and could not be copied aside ({e.Message.TrimEnd('.')}). The game plays on from what it can read, in memory only.");
            readOnly = true;
            return false;
        }
    }

    void ReportProblems(List<string> problems, bool alreadyCopied)
    {
        if (problems.Count == 0) return;
        const int Shown = 10;
        for (int i = 0; i < problems.Count && i < Shown; i++) log.Warning($"Stored settings in {FilePath}: {problems[i]}");
        if (problems.Count > Shown) log.Warning($"Stored settings in {FilePath}: {problems.Count - Shown} more entries like these.");
        copyBeforeSave = !alreadyCopied;
    }

    void KeepAside(string reason, FileKind kind)
    {
        string path = FilePath!, aside = AsideName(path, "corrupt");
        try
        {
            if (kind == FileKind.Directory) Directory.Move(path, aside);
            else File.Move(path, aside);
            KeptAside = aside;
            log.Error($"Stored settings in {path} could not be read ({reason}); kept it as {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings in {path} could not be read ({reason}) nor moved aside ({e.Message}); using defaults in memory only.");
            notices?.Tell(CannotSaveHeadline, $"{path} could not be read nor moved aside ({e.Message.TrimEnd('.')}). The game plays on from the start, in memory only.");
            readOnly = true;
        }
    }

    /// <summary>A free name beside a file, such as "settings.json.corrupt-20250101-120000".</summary>
    string AsideName(string path, string why)
    {
        string stem = $"{path}.{why}-{time.GetUtcNow():yyyyMMdd-HHmmss}", name = stem;
        for (int n = 1; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
