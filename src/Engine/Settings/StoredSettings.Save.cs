using System.Collections.Immutable;
using System.Text.Json;

namespace Roadworthy.Engine;

// Writing the file off the frame: one write at a time from a snapshot, its outcome taken up by the frame after it.
public sealed partial class StoredSettings
{
    /// <summary>The format the game writes; a file that says it is newer comes from a newer version of the game.</summary>
    const int FormatVersion = 1;

    readonly TaskScheduler scheduler;
    Task<WriteOutcome>? writing;
    long changesWriting;
    // Set when the file holds entries a save would not write back as they are: the first save keeps a copy first.
    bool copyBeforeSave;

    /// <summary>What one write is to put on disk: the values as they stood, and how many changes they hold.</summary>
    readonly record struct Snapshot(ImmutableSortedDictionary<string, int> Ints, ImmutableSortedDictionary<string, float> Floats, long Changes, bool CopyFirst);

    /// <summary>What came of one write: the copy it kept of the old file, if any, and why it failed, if it did.</summary>
    readonly record struct WriteOutcome(string? Copy, string? Failure);

    /// <summary>
    /// While values change in frame after frame (a slider dragged), the saves wait for the changes to stop, or at
    /// most this many frames since the last write began, so the file is not written every frame.
    /// </summary>
    public const int MostFramesBetweenWritesWhileChanging = 60;

    long changesSeen;
    int changingFrames, framesSinceWrite;

    /// <summary>
    /// Takes up a finished write, then, if something changed since and no failed save asks to wait, hands a snapshot
    /// to a worker to write. A change after a quiet frame is written at once; changes that go on frame after frame are
    /// written when they stop, or every <see cref="MostFramesBetweenWritesWhileChanging"/> frames meanwhile. Called
    /// once a frame; never waits for the disk.
    /// </summary>
    public void Save()
    {
        if (writing is { IsCompleted: true }) TakeUpWrite();
        changingFrames = changes != changesSeen ? changingFrames + 1 : 0;
        changesSeen = changes;
        framesSinceWrite++;
        bool batching = changingFrames > 1 && framesSinceWrite < MostFramesBetweenWritesWhileChanging;
        if (writing == null && HasChanges && !batching && failures is { MayTry: true } && !readOnly) StartWrite();
    }

    // On its own, so that the frames with nothing to save do not make the closure the write needs.
    void StartWrite()
    {
        framesSinceWrite = 0;
        var snapshot = TakeSnapshot();
        writing = Task.Factory.StartNew(() => Write(snapshot), CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);
        changesWriting = snapshot.Changes;
    }

    /// <summary>Waits for the write under way, if any, and takes up what came of it.</summary>
    public void Flush()
    {
        if (writing == null) return;
        writing.Wait();
        TakeUpWrite();
    }

    /// <summary>The last save before the game ends: waits for the write under way, then writes what is left, even while failed saves wait.</summary>
    public void SaveBeforeQuitting()
    {
        Flush();
        if (!HasChanges || failures == null || readOnly) return;
        var snapshot = TakeSnapshot();
        TakeUp(Write(snapshot), snapshot.Changes, quitting: true);
    }

    Snapshot TakeSnapshot() => new(ints, floats, changes, copyBeforeSave);

    void TakeUpWrite()
    {
        var outcome = writing!.Result;
        writing = null;
        TakeUp(outcome, changesWriting, quitting: false);
    }

    void TakeUp(WriteOutcome outcome, long changesWritten, bool quitting)
    {
        if (outcome.Copy != null)
        {
            log.Warning($"Stored settings: kept a copy of {FilePath} as {outcome.Copy} before saving over it, since it holds entries that are not read as they are.");
            copyBeforeSave = false;
        }
        if (outcome.Failure == null)
        {
            changesOnDisk = changesWritten;
            failures!.Succeeded();
        }
        else failures!.Failed(outcome.Failure, quitting);
    }

    // Runs on the worker: touches the disk and the snapshot only, and logs nothing (the frame that takes it up does).
    WriteOutcome Write(Snapshot snapshot)
    {
        string path = FilePath!, tmp = path + ".tmp";
        string? copy = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (snapshot.CopyFirst)
            {
                string aside = AsideName(path, "unread");
                File.Copy(path, aside);
                copy = aside;
            }
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) WriteJson(writer, snapshot);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return new WriteOutcome(copy, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the failed save left is incomplete; the file it was to replace is the last complete save.
            TryDelete(tmp);
            return new WriteOutcome(copy, e.Message);
        }
    }

    static void WriteJson(Utf8JsonWriter w, Snapshot snapshot)
    {
        w.WriteStartObject();
        w.WriteNumber("version", FormatVersion);
        w.WriteStartObject("ints");
        foreach (var (k, v) in snapshot.Ints) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var (k, v) in snapshot.Floats) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
