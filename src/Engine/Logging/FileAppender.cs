using System.Text;

namespace Roadworthy.Engine;

/// <summary>
/// Appends lines to one file off the caller's thread, so a disk that is slow or stops answering (a network folder, a
/// failing drive) never holds up a frame: <see cref="Append"/> only queues the line, and a thread of the pool writes
/// what is queued, one writer at a time. The file is opened with the first line, and only when it is a regular file
/// or none yet: a FIFO would wait for ever for a reader. A line that cannot be written (the file cannot be opened,
/// the disk is full, too many lines wait behind a write that does not return) is dropped and counted in
/// <see cref="Dropped"/>, which tells the terminal once, and the total when the appender is disposed.
/// </summary>
public sealed class FileAppender : IThreadPoolWorkItem, IDisposable
{
    /// <summary>Lines that may wait for the disk; more are dropped rather than kept without end.</summary>
    const int MostWaiting = 10_000;
    /// <summary>How long closing waits for the lines still queued to reach the disk.</summary>
    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(5);

    readonly string path;
    readonly FileMode mode;
    readonly Queue<string> waiting = new();
    bool writing, closed, opened;
    // Only the one writer touches these.
    FileStream? file;
    string? openFailure;
    // A line cut short by a failed write is ended before the next one, so the two cannot run together.
    bool lineCut;

    /// <param name="mode"><see cref="FileMode.Append"/> to go on after what the file holds, <see cref="FileMode.Create"/> to start it anew.</param>
    /// <param name="what">What the file is, for the terminal: "the log /path/roadworthy.log".</param>
    public FileAppender(string path, FileMode mode, string what, TextWriter terminal)
    {
        this.path = path;
        this.mode = mode;
        Dropped = new DroppedWrites(what, terminal);
    }

    public DroppedWrites Dropped { get; }

    /// <summary>Queues a line (with its own line end) for the file; never waits for the disk.</summary>
    public void Append(string line)
    {
        lock (waiting)
        {
            if (closed || waiting.Count >= MostWaiting)
            {
                Dropped.Drop(closed ? "it was closed" : $"{MostWaiting} lines wait for the disk");
                return;
            }
            waiting.Enqueue(line);
            if (writing) return;
            writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until every line queued so far is written or dropped; false when the time ran out first.</summary>
    public bool WaitUntilWritten(TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        lock (waiting)
        {
            while (writing)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(waiting, left)) return !writing;
            }
            return true;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            string line;
            lock (waiting)
            {
                if (waiting.Count == 0)
                {
                    writing = false;
                    Monitor.PulseAll(waiting);
                    return;
                }
                line = waiting.Dequeue();
            }
            Write(line);
        }
    }

    void Write(string line)
    {
        if (!opened) Open();
        if (file == null)
        {
            Dropped.Drop(openFailure!);
            return;
        }
        try
        {
            file.Write(Encoding.UTF8.GetBytes(lineCut ? "\n" + line : line));
            lineCut = false;
        }
        catch (IOException e)
        {
            lineCut = true;
            Dropped.Drop(e.Message);
        }
    }

    void Open()
    {
        opened = true;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            openFailure = RegularFile.Problem(path);
            if (openFailure == null) file = new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            openFailure = e.Message;
        }
    }

    /// <summary>Writes what is queued, waiting a few seconds at most; what the disk has not taken by then is dropped.</summary>
    public void Dispose()
    {
        lock (waiting) closed = true;
        bool done = WaitUntilWritten(ClosingPatience);
        lock (waiting)
        {
            while (waiting.Count > 0)
            {
                waiting.Dequeue();
                Dropped.Drop("the disk did not take it in time");
            }
        }
        // A write that never returned keeps its file; the process lets go of it as it ends.
        if (done) file?.Dispose();
        Dropped.ReportTotal();
    }
}
